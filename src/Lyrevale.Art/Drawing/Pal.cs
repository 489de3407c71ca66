/*
 * Holds the fixed colours and the arithmetic that derives shades from them. The named colours are
 * opaque and independent of one another, while the extension methods return new colours and leave
 * their input as it was. OutlineOf chains Darken and Mix, and Ink's drawing helpers use these
 * methods for shading, outlines and shadows. Factors are fractions from 0 to 1; the byte casts
 * drop the decimals and do not clamp, so factors outside that range give unusable channels.
 */
using SkiaSharp;

namespace Lyrevale.Art.Drawing;

/// <summary>The game's palette: warm creams and woods, muted teal and coral accents.</summary>
internal static class Pal
{
    // Neutrals
    public static readonly SKColor Ink = new(0x5A, 0x43, 0x36);
    public static readonly SKColor InkSoft = new(0x7A, 0x62, 0x52);
    public static readonly SKColor Cream = new(0xFB, 0xF3, 0xE4);
    public static readonly SKColor CreamDeep = new(0xF1, 0xE2, 0xC8);
    public static readonly SKColor Paper = new(0xFF, 0xFC, 0xF6);
    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);
    public static readonly SKColor Sand = new(0xE6, 0xCF, 0xAE);
    public static readonly SKColor Stone = new(0xB9, 0xB1, 0xA6);
    public static readonly SKColor StoneDark = new(0x8D, 0x86, 0x7E);
    public static readonly SKColor Charcoal = new(0x4A, 0x47, 0x4D);
    public static readonly SKColor Night = new(0x35, 0x35, 0x48);

    // Woods
    public static readonly SKColor WoodLight = new(0xE2, 0xB8, 0x86);
    public static readonly SKColor Wood = new(0xC8, 0x91, 0x5C);
    public static readonly SKColor WoodDark = new(0x98, 0x62, 0x3C);
    public static readonly SKColor WoodDeep = new(0x6E, 0x45, 0x2C);

    // Accents
    public static readonly SKColor Teal = new(0x5E, 0xAE, 0xA8);
    /// <summary>
    /// A value of its own, not a Darken of Teal: red drops by a third but blue by about a fifth.
    /// Changing Teal therefore does not move it.
    /// </summary>
    public static readonly SKColor TealDark = new(0x3F, 0x86, 0x84);
    public static readonly SKColor TealLight = new(0xA6, 0xD8, 0xD0);
    public static readonly SKColor Coral = new(0xF0, 0x8A, 0x6E);
    public static readonly SKColor CoralDark = new(0xD1, 0x65, 0x4E);
    public static readonly SKColor CoralLight = new(0xF9, 0xC0, 0xAC);
    public static readonly SKColor Mustard = new(0xF2, 0xC1, 0x4E);
    public static readonly SKColor MustardDark = new(0xD3, 0x9A, 0x2E);
    public static readonly SKColor Sage = new(0xA9, 0xC4, 0x95);
    public static readonly SKColor SageDark = new(0x74, 0x9A, 0x68);
    public static readonly SKColor Leaf = new(0x6F, 0xAE, 0x6A);
    public static readonly SKColor LeafDark = new(0x4B, 0x86, 0x53);
    public static readonly SKColor Plum = new(0x8E, 0x6A, 0x9E);
    public static readonly SKColor PlumDark = new(0x6A, 0x4C, 0x7C);
    public static readonly SKColor Sky = new(0xBF, 0xE4, 0xF2);
    public static readonly SKColor SkyDeep = new(0x7C, 0xBF, 0xE0);
    public static readonly SKColor Rose = new(0xF4, 0xB4, 0xB8);
    public static readonly SKColor Red = new(0xE2, 0x5B, 0x55);
    public static readonly SKColor Gold = new(0xF6, 0xC8, 0x4C);
    public static readonly SKColor GoldDark = new(0xC9, 0x93, 0x2C);
    public static readonly SKColor GoldLight = new(0xFF, 0xE8, 0x9A);
    public static readonly SKColor Diamond = new(0x7F, 0xD8, 0xF0);
    public static readonly SKColor DiamondDark = new(0x3F, 0x9E, 0xCF);
    public static readonly SKColor Navy = new(0x4A, 0x5B, 0x86);
    public static readonly SKColor Water = new(0x6C, 0xC8, 0xDE);

    // Figures
    public static readonly SKColor Skin = new(0xFA, 0xD9, 0xBE);
    public static readonly SKColor SkinShade = new(0xEE, 0xBE, 0x9E);
    public static readonly SKColor Blush = new(0xF6, 0xA3, 0x95);
    public static readonly SKColor Hair = new(0x5B, 0x40, 0x33);

    /// <summary>
    /// Scales the three colour channels toward black and keeps alpha: 240 darkened by 0.42 is
    /// 139.2, stored as 139.
    /// </summary>
    public static SKColor Darken(this SKColor c, float f) =>
        new((byte)(c.Red * (1 - f)), (byte)(c.Green * (1 - f)), (byte)(c.Blue * (1 - f)), c.Alpha);

    /// <summary>
    /// Moves each channel by a share of its distance to 255, so it cannot overshoot: 100 lightened
    /// by 0.1 becomes 115.
    /// </summary>
    public static SKColor Lighten(this SKColor c, float f) =>
        new((byte)(c.Red + (255 - c.Red) * f), (byte)(c.Green + (255 - c.Green) * f), (byte)(c.Blue + (255 - c.Blue) * f), c.Alpha);

    /// <summary>
    /// Goes from a at t = 0 to b at t = 1, alpha included. In OutlineOf, a fill with alpha 128
    /// mixed 0.35 toward the opaque Ink therefore gets an outline of alpha 172, more solid than the
    /// fill.
    /// </summary>
    public static SKColor Mix(this SKColor a, SKColor b, float t) =>
        new((byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
            (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// Replaces the alpha rather than multiplying it, so any transparency the colour had is lost;
    /// 0.5 gives 127.
    /// </summary>
    public static SKColor Alpha(this SKColor c, float a) => c.WithAlpha((byte)(255 * a));

    /// <summary>The soft outline colour of a fill: darker, pulled toward the warm ink.</summary>
    public static SKColor OutlineOf(this SKColor fill) => fill.Darken(0.42f).Mix(Ink, 0.35f);
}
