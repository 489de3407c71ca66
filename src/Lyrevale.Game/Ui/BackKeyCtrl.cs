using Lyrevale.Engine.Core;
using Lyrevale.Engine.UI;

namespace Lyrevale.Game.Ui;

/// <summary>
/// The back key (Escape on the desktop) closes the topmost open panel, by pressing that panel's own close,
/// cancel or "no" button, so closing by key does exactly what closing by click does. A panel without such a
/// button stays open.
/// </summary>
public sealed class BackKeyCtrl : Behaviour
{
    /// <summary>Layers searched for open panels, topmost first.</summary>
    public List<SceneObject> Layers = new();

    public override int UpdateOrder => FrameOrder.Controllers;

    protected override void Update()
    {
        if (!Scene.Input.BackPressed)
        {
            return;
        }

        foreach (var layer in Layers)
        {
            for (var i = layer.Children.Count - 1; i >= 0; i--)
            {
                var panel = layer.Children[i];
                if (!panel.ActiveInHierarchy || IsClosing(panel))
                {
                    continue;
                }

                var close = FindCloseButton(panel);
                if (close is not null)
                {
                    close.Click();
                    return;
                }
            }
        }
    }

    /// <summary>The panel's close-like button that a player could press now, nearest the panel first.</summary>
    public static Button? FindCloseButton(SceneObject panel)
    {
        foreach (var b in panel.GetComponentsInChildren<Button>())
        {
            if (b.IsClickable && (IsCloseName(b.Owner.Name) || b.Owner.GetComponent<BackKeyTarget>() is not null))
            {
                return b;
            }
        }

        return null;
    }

    private static bool IsCloseName(string name) =>
        name.Contains("Close", StringComparison.Ordinal)
        || name.EndsWith("NGBtn", StringComparison.Ordinal)
        || name.EndsWith("CancelBtn", StringComparison.Ordinal)
        || name.EndsWith("NoThanksBtn", StringComparison.Ordinal);

    private static bool IsClosing(SceneObject panel) =>
        panel.GetComponent<CanvasGroup>() is { BlocksRaycasts: false };
}
