namespace Lyrevale.Engine.UI;

public enum FillMethod
{
    /// <summary>Fills from left to right.</summary>
    Horizontal,

    /// <summary>Fills from bottom to top.</summary>
    Vertical,
}
