/*
 * Gives SeManager and the audio platform one shared spelling for each clip key, with effects under
 * "se/" and looping music under "bgm/".
 */
namespace Lyrevale.Game.Sound;

/// <summary>Names of the game's sound clips; the desktop synthesises one for each.</summary>
public static class SoundClips
{
    public const string Button = "se/button";
    public const string Cancel = "se/cancel";
    public const string DrumRoll = "se/drumroll";
    public const string CreateTap = "se/tap";
    public const string Stop = "se/stop";
    public const string Fanfare = "se/fanfare";
    public const string Complete = "se/complete";
    public const string Roulette = "se/roulette";
    public const string Coffee = "se/coffee";
    public const string MainBgm = "bgm/room";
    public const string CreateBgm = "bgm/compose";

    /// <summary>
    /// Filled by hand: a constant added above is missing from any enumeration until it is listed
    /// here too.
    /// </summary>
    public static readonly IReadOnlyList<string> All =
    [
        Button, Cancel, DrumRoll, CreateTap, Stop, Fanfare, Complete, Roulette, Coffee, MainBgm, CreateBgm,
    ];
}
