using Lyrevale.Engine.Core;

namespace Lyrevale.Game.Ads;

/// <summary>Stand-in for the video-reward manager until the ads issue lands; its version replaces this file.</summary>
public sealed partial class VideoAdManager : Behaviour
{
    public static VideoAdManager? instance => InstanceSlot<VideoAdManager>.Value;

    /// <summary>Shows the diamonds-received panel with the count.</summary>
    public void ShowDiaGetPanel(int num)
    {
        _ = num;
    }
}
