namespace Lyrevale.Game.State;

/// <summary>One saved key: its name (or the stem of a computed name), value type and the default a read returns.</summary>
/// <param name="Default">int, float or string; null for keys whose absence means "nothing stored" (read with HasKey first).</param>
public sealed record SaveKeyInfo(string Name, SaveKeyType Type, object? Default, bool IsIndexed = false);
