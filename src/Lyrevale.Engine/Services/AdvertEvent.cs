namespace Lyrevale.Engine.Services;

/// <summary>One report of an advert service.</summary>
/// <param name="Format">The kind of advert it concerns.</param>
/// <param name="Kind">What happened.</param>
/// <param name="UnitId">The advert unit it concerns; empty for <see cref="AdvertEventKind.Initialized"/>.</param>
/// <param name="Error">Why a load or a display failed, for the log; null otherwise.</param>
public readonly record struct AdvertEvent(AdvertFormat Format, AdvertEventKind Kind, string UnitId, string? Error = null);
