namespace Lyrevale.Testing;

/// <summary>One share the game handed to the platform.</summary>
public sealed record ShareRecord(string Text, string Url, string ImagePath);
