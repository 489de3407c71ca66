using Lyrevale.Engine.Audio;
using Lyrevale.Engine.Core;

namespace Lyrevale.Game.Sound;

/// <summary>The sound manager as far as the celebrations call it; the sound issue brings the real manager.</summary>
public sealed partial class SeManager : Behaviour
{
    public static SeManager? instance => InstanceSlot<SeManager>.Value;

    /// <summary>Plays the fanfare of a success.</summary>
    public void PlayFanfare() => Scene.Services.TryGet<IAudioService>()?.PlayOneShot(SoundClips.Fanfare);
}
