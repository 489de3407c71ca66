namespace Lyrevale.Engine.Services;

/// <summary>What an advert service reports.</summary>
public enum AdvertEventKind
{
    /// <summary>The service finished starting up (the game does not wait for it).</summary>
    Initialized = 0,

    /// <summary>An advert asked for with a load is ready to show.</summary>
    Loaded = 1,

    /// <summary>A load gave no advert (no fill, no network, adverts turned off).</summary>
    LoadFailed = 2,

    /// <summary>A ready advert could not be put on screen; it is used up.</summary>
    FailedToDisplay = 3,

    /// <summary>The advert is on screen.</summary>
    Displayed = 4,

    /// <summary>The player clicked the advert.</summary>
    Clicked = 5,

    /// <summary>The player closed the advert; it is used up.</summary>
    Hidden = 6,

    /// <summary>A rewarded video ran to its end; comes at most once per shown video.</summary>
    RewardReceived = 7,
}
