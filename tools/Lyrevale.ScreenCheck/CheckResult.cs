namespace Lyrevale.ScreenCheck;

/// <summary>Whether a screenshot passed, and what was found.</summary>
public readonly record struct CheckResult(bool Ok, string Message);
