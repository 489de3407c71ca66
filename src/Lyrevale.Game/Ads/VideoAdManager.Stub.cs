using Lyrevale.Engine.Core;

namespace Lyrevale.Game.Ads;

/// <summary>
/// The video-reward manager as far as the gift box calls it. The ads issue brings the real manager and the
/// offer panel; until then no instance exists and a gift box is never shown.
/// </summary>
public sealed partial class VideoAdManager : Behaviour
{
    public static VideoAdManager? instance => InstanceSlot<VideoAdManager>.Value;

    /// <summary>Opens the video offer, or a notice when no video is ready.</summary>
    public void ShowVideoAdPanel() => Scene.Log.Warning("VideoAdManager: the video offer is not part of this build");
}
