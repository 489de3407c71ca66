using Lyrevale.Engine.Core;

namespace Lyrevale.Engine.UI;

/// <summary>Fades a subtree and decides whether its buttons can be hit.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;

    public bool Interactable { get; set; } = true;

    private bool _blocksRaycasts = true;

    public bool BlocksRaycasts
    {
        get => _blocksRaycasts;
        set
        {
            _blocksRaycasts = value;
            Owner?.Scene.InvalidateHitTest();
        }
    }
}
