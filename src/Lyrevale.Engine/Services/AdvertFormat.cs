namespace Lyrevale.Engine.Services;

/// <summary>The kinds of advert an advert service offers.</summary>
public enum AdvertFormat
{
    /// <summary>A full-screen advert the player closes.</summary>
    Interstitial = 0,

    /// <summary>A video that rewards the player when it has run to its end.</summary>
    Rewarded = 1,

    /// <summary>A strip at the edge of the screen that stays for the whole run.</summary>
    Banner = 2,
}
