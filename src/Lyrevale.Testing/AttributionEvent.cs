namespace Lyrevale.Testing;

/// <summary>A custom attribution event: its name and value.</summary>
public sealed record AttributionEvent(string Name, string Value);
