using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;

namespace Lyrevale.Game.Room;

/// <summary>
/// Keeps the speech bubble inside the view: when the camera looks away from the musician (a glide to a bought
/// piece, a drag) the bubble slides sideways, its tail still towards the musician, so no word is cut by the
/// window's edge. A bubble wider than the view is centred in it.
/// </summary>
public sealed class BubbleInView : Behaviour
{
    /// <summary>Room between the bubble and the view's edge, as a share of the view's width.</summary>
    public const float Margin = 0.03f;

    public Camera? Camera;

    private Vector3? _home;

    // After the camera has moved and the bubble has taken its scale.
    public override int UpdateOrder => FrameOrder.ShowRoom + 2;

    protected override void Update()
    {
        if (Camera is null)
        {
            return;
        }

        _home ??= Transform.LocalPosition;
        Transform.LocalPosition = _home.Value;
        var width = BubbleWidth();
        if (width <= 0)
        {
            return;
        }

        var left = Camera.ViewportToWorldPoint(new Vector2(Margin, 0.5f)).X;
        var right = Camera.ViewportToWorldPoint(new Vector2(1 - Margin, 0.5f)).X;
        var p = Transform.Position;
        var x = width >= right - left
            ? (left + right) / 2
            : Math.Clamp(p.X, left + (width / 2), right - (width / 2));
        if (MathF.Abs(x - p.X) > 1e-4f)
        {
            Transform.Position = new Vector3(x, p.Y, p.Z);
        }
    }

    /// <summary>World width of the bubble's shown background (centred on the holder), 0 when none shows.</summary>
    private float BubbleWidth()
    {
        var scale = MathF.Abs(Transform.LossyScale.X);
        foreach (var child in Owner.Children)
        {
            if (child.ActiveSelf && child.GetComponent<SpriteRenderer>() is { } sr)
            {
                return sr.Size.X * scale;
            }
        }

        return 0;
    }
}
