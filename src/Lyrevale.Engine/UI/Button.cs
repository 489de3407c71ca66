using Lyrevale.Engine.Core;

namespace Lyrevale.Engine.UI;

/// <summary>A clickable element. A click fires when the pointer is released over the button it was pressed on.</summary>
public sealed class Button : Component
{
    private List<Action> _handlers = new();

    public bool Interactable { get; set; } = true;

    /// <summary>Sprite the button's own image shows while pressed (null: the renderer darkens the image).</summary>
    public string? PressedSprite { get; set; }

    /// <summary>Sprite drawn over the button's own image while hovered (null: the renderer lightens the image).</summary>
    public string? HoverOverlaySprite { get; set; }

    /// <summary>True while the pointer that pressed it is held (the renderer draws the pressed state).</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>True while the pointer is over it (the renderer draws the hover highlight).</summary>
    public bool IsHovered { get; internal set; }

    public void AddListener(Action handler) => _handlers.Add(handler);

    public void RemoveAllListeners() => _handlers.Clear();

    public int ListenerCount => _handlers.Count;

    /// <summary>Whether a player could press it now: shown, enabled, interactable and not in a non-interactable group.</summary>
    public bool IsClickable
    {
        get
        {
            if (!Enabled || !Interactable || !Owner.ActiveInHierarchy)
            {
                return false;
            }

            for (var o = Owner; o is not null; o = o.Parent)
            {
                var g = o.GetComponent<CanvasGroup>();
                if (g is not null && !g.Interactable)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>Runs the click handlers in the order they were added.</summary>
    public void Click()
    {
        foreach (var h in _handlers.ToArray())
        {
            h();
        }
    }

    protected override void OnCloned()
    {
        // A cloned button starts without handlers: its template's handlers act on the template.
        _handlers = new List<Action>();
        IsPressed = false;
        IsHovered = false;
    }
}
