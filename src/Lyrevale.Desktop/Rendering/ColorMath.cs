using EngineColor = Lyrevale.Engine.Rendering.Color;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Lyrevale.Desktop.Rendering;

/// <summary>Engine colours are straight alpha; the batch blends premultiplied colours.</summary>
internal static class ColorMath
{
    /// <summary>How much a held button darkens and a hovered one lightens its image.</summary>
    public const float PressedDarken = 0.15f;
    public const float HoverLighten = 0.08f;

    public static XnaColor Premultiply(EngineColor c, float alpha = 1f)
    {
        var a = Math.Clamp(c.A * alpha, 0, 1);
        return new XnaColor(Math.Clamp(c.R, 0, 1) * a, Math.Clamp(c.G, 0, 1) * a, Math.Clamp(c.B, 0, 1) * a, a);
    }

    public static EngineColor Pressed(EngineColor c) =>
        new(c.R * (1 - PressedDarken), c.G * (1 - PressedDarken), c.B * (1 - PressedDarken), c.A);

    /// <summary>The warm shade a face already near white takes while hovered (lightening it would change nothing).</summary>
    public static readonly EngineColor HoverWarm = new(0.97f, 0.93f, 0.84f, 1f);

    /// <summary>
    /// A hovered face: lighter, or, when it is already near white (list rows, cards, whose sprites carry their
    /// colour), a little warmer, so every button shows the pointer resting on it.
    /// </summary>
    public static EngineColor Hovered(EngineColor c)
    {
        if (c.R > 0.9f && c.G > 0.9f && c.B > 0.9f)
        {
            return new EngineColor(c.R * HoverWarm.R, c.G * HoverWarm.G, c.B * HoverWarm.B, c.A);
        }

        return new(c.R + ((1 - c.R) * HoverLighten), c.G + ((1 - c.G) * HoverLighten), c.B + ((1 - c.B) * HoverLighten), c.A);
    }
}
