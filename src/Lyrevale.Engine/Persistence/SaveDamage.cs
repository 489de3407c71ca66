namespace Lyrevale.Engine.Persistence;

/// <summary>The save found damaged at start: why, and where the damaged file was moved.</summary>
public sealed record SaveDamage(string Cause, string MovedTo);
