namespace Lyrevale.Engine.Services;

/// <summary>Where a banner stands on the screen.</summary>
public enum BannerPosition
{
    BottomCenter = 0,
}
