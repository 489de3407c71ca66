using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;

namespace Lyrevale.Engine.UI;

/// <summary>Something drawn in a rect: has a colour and may catch the pointer.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    private bool _raycastTarget = true;

    /// <summary>Whether the pointer can hit this graphic (and so the button it belongs to).</summary>
    public bool RaycastTarget
    {
        get => _raycastTarget;
        set
        {
            _raycastTarget = value;
            Owner?.Scene.InvalidateHitTest();
        }
    }
}
