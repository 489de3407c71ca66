/*
 * Two tables map clip names to the methods that synthesise them, one for effects and one for
 * music. They hold delegates, so building them renders no sound; the work happens when a caller
 * invokes an entry.
 */
using Lyrevale.Game.Sound;

namespace Lyrevale.Desktop.Audio;

/// <summary>Which recipe makes each of the game's clips; music loops are made off the main thread.</summary>
internal static class ClipCatalog
{
    public static readonly IReadOnlyDictionary<string, Func<Synth>> Effects = new Dictionary<string, Func<Synth>>
    {
        [SoundClips.Button] = SoundEffectRecipes.Button,
        [SoundClips.Cancel] = SoundEffectRecipes.Cancel,
        [SoundClips.DrumRoll] = SoundEffectRecipes.DrumRoll,
        [SoundClips.CreateTap] = SoundEffectRecipes.CreateTap,
        [SoundClips.Stop] = SoundEffectRecipes.Stop,
        [SoundClips.Fanfare] = SoundEffectRecipes.Fanfare,
        [SoundClips.Complete] = SoundEffectRecipes.Complete,
        [SoundClips.Roulette] = SoundEffectRecipes.Roulette,
        [SoundClips.Coffee] = SoundEffectRecipes.Coffee,
    };

    /// <summary>
    /// Kept apart from Effects because these recipes render whole eight-bar loops. Each call builds
    /// a new Synth, so keep the result instead of invoking again.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<Synth>> Music = new Dictionary<string, Func<Synth>>
    {
        [SoundClips.MainBgm] = MusicRecipes.Room,
        [SoundClips.CreateBgm] = MusicRecipes.Compose,
    };
}
