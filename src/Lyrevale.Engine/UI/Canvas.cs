using Lyrevale.Engine.Core;

namespace Lyrevale.Engine.UI;

/// <summary>
/// Root of an interface layer drawn over the room, in the portrait design space (720 × 1280 pixels, y up,
/// origin at the centre). Canvases draw in ascending <see cref="SortingOrder"/>.
/// </summary>
public sealed class Canvas : Component
{
    public const float DesignWidth = 720f;
    public const float DesignHeight = 1280f;

    private int _sortingOrder;

    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            _sortingOrder = value;
            Owner?.Scene.InvalidateHitTest();
        }
    }
}
