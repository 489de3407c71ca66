using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.UI;

namespace Lyrevale.Engine.Rendering;

/// <summary>
/// The scene camera looking down -z at the room. Orthographic: <see cref="OrthographicSize"/> is half the view's
/// height in world units. Perspective: <see cref="FieldOfView"/> (vertical, degrees) at the camera's distance from z = 0.
/// Viewport coordinates run 0..1 from the lower left.
/// </summary>
public sealed class Camera : Component
{
    public bool Orthographic { get; set; } = true;

    public float OrthographicSize { get; set; } = 5f;

    public float FieldOfView { get; set; } = 60f;

    public Color Background { get; set; } = new(0.16f, 0.13f, 0.12f);

    private const float DesignAspect = Canvas.DesignWidth / Canvas.DesignHeight;

    /// <summary>Width over height of the view; the design space is portrait.</summary>
    public float Aspect { get; set; } = DesignAspect;

    /// <summary>Half the view's height at z = 0, in world units.</summary>
    public float HalfHeight
    {
        get
        {
            if (Orthographic)
            {
                return OrthographicSize;
            }

            var distance = Math.Abs(Transform.Position.Z);
            return distance * MathF.Tan(FieldOfView * MathF.PI / 360f);
        }
    }

    /// <summary>
    /// The projection of the plane z = 0 onto the design screen (pixels, origin lower left, y up) as one scale and
    /// offset per axis: screen = world.xy × <c>PixelsPerUnit</c> + <c>Origin</c>. It is the map of
    /// <see cref="WorldToScreenPoint"/> in the form the renderer applies to whole matrices (the two differ only
    /// in float rounding, so the pictures and the game's own placements stay as they always were).
    /// </summary>
    public (Vector2 PixelsPerUnit, Vector2 Origin) ScreenProjection
    {
        get
        {
            var vertical = Canvas.DesignHeight / (2 * HalfHeight);

            // A view narrower or wider than the design space squeezes the room horizontally.
            var scale = new Vector2(vertical * (DesignAspect / Aspect), vertical);
            var eye = Transform.Position;
            var origin = new Vector2(Canvas.DesignWidth / 2, Canvas.DesignHeight / 2) - (new Vector2(eye.X, eye.Y) * scale);
            return (scale, origin);
        }
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var c = Transform.Position;
        var h = HalfHeight;
        var w = h * Aspect;
        return new Vector3(0.5f + ((world.X - c.X) / (2 * w)), 0.5f + ((world.Y - c.Y) / (2 * h)), world.Z - c.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector2 viewport)
    {
        var c = Transform.Position;
        var h = HalfHeight;
        var w = h * Aspect;
        return new Vector3(c.X + ((viewport.X - 0.5f) * 2 * w), c.Y + ((viewport.Y - 0.5f) * 2 * h), 0);
    }

    /// <summary>Design-space screen pixels (origin lower left) to world, on the plane z = 0.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen) =>
        ViewportToWorldPoint(new Vector2(screen.X / Canvas.DesignWidth, screen.Y / Canvas.DesignHeight));

    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector2(v.X * Canvas.DesignWidth, v.Y * Canvas.DesignHeight);
    }
}
