/*
 * Draws the interface's pieces as vector shapes and registers them, by name and design size, with
 * a sprite registry. Register is the way in: it pairs each name with a painter that takes a
 * canvas, a width and a height, and wraps painters needing a colour or a state in lambdas that fix
 * it. Painters work back to front, usually shadow, body, outline, then highlights, so the order of
 * calls within one decides what is covered. They share no mutable state, only colour constants and
 * the palette. Some geometry is matched between separate sprites, such as a button and its
 * highlight, and has to change together.
 */
using Lyrevale.Art.Drawing;
using Lyrevale.Game.Art;
using SkiaSharp;

namespace Lyrevale.Art.Ui;

/// <summary>Panels, bars, buttons, cards and the small pieces of the interface, in design pixels.</summary>
internal static class UiSprites
{
    /// <summary>
    /// Rim is the body colour of the panel and the outline of the bars, cards, rows and tabs, while
    /// RimDark outlines the panel and the time bar frame, so a change to either shifts several
    /// sprites at once.
    /// </summary>
    private static readonly SKColor Rim = new(0xCB, 0xA2, 0x78);
    private static readonly SKColor RimDark = new(0xA9, 0x7F, 0x5A);

    /// <summary>
    /// The match is exact and case-sensitive, and a name without an arm gets cream instead of an
    /// exception. A colour added to the name lists but not here therefore still registers, as a
    /// cream button.
    /// </summary>
    public static SKColor ButtonColour(string name) => name switch
    {
        "green" => new SKColor(0x86, 0xC3, 0x73),
        "teal" => Pal.Teal,
        "coral" => Pal.Coral,
        "yellow" => new SKColor(0xF5, 0xC4, 0x52),
        "purple" => new SKColor(0x9E, 0x7F, 0xC9),
        "grey" => new SKColor(0xB9, 0xB1, 0xA8),
        _ => Pal.Cream,
    };

    /// <summary>
    /// Painters taking just canvas, width and height are passed directly. RoundButton, Toggle and
    /// Grade are wrapped without their size because they draw at fixed coordinates, so changing the
    /// size registered for them would not rescale the drawing.
    /// </summary>
    public static void Register(SpriteRegistry r)
    {
        // The numbers after a painter are slice borders, one for all sides or four separate ones.
        // A border has to reach past the drawn corner, or the curve would stretch with the sprite.
        // Here the face starts at 6 with radius 30, so its corner ends at 36, inside the border of
        // 52.
        r.Ui(SpriteNames.Panel, 160, 160, Panel, 52);
        r.Ui(SpriteNames.PanelInner, 96, 96, PanelInner, 30);
        r.Ui(SpriteNames.PanelHeader, 240, 72, PanelHeader, 34);
        r.Ui(SpriteNames.Hud, 720, 120, Hud, 40);
        r.Ui(SpriteNames.Counter, 240, 56, Counter, 28, 24, 28, 24);
        r.Ui(SpriteNames.Footer, 720, 160, (c, w, h) => Footer(c, w, h, false), 48);
        r.Ui(SpriteNames.FooterSelling, 720, 160, (c, w, h) => Footer(c, w, h, true), 48);
        r.Ui(SpriteNames.SalesCard, 680, 150, SalesCard, 44);
        r.Ui(SpriteNames.ListRow, 640, 140, ListRow, 40);
        r.Ui(SpriteNames.IconFrame, 112, 112, IconFrame, 34);
        // The ribbon's tails and folds reach 96 pixels in from either end, so side borders of 104
        // keep them whole while the plain band between them stretches.
        r.Ui(SpriteNames.Banner, 520, 110, Banner, 104, 34, 104, 34);
        r.Ui(SpriteNames.TimeBarFrame, 400, 44, TimeBarFrame, 22, 20, 22, 20);
        r.Ui(SpriteNames.TimeBarFill, 388, 32, (c, w, h) => TimeBarFill(c, w, h, false), 16, 14, 16, 14);
        r.Ui(SpriteNames.TimeBarFillBonus, 388, 32, (c, w, h) => TimeBarFill(c, w, h, true), 16, 14, 16, 14);
        r.Ui(SpriteNames.Bubble, 120, 96, Bubble, 40);
        r.Ui(SpriteNames.BubbleTail, 40, 30, BubbleTail);

        foreach (var colour in SpriteNames.ButtonColours)
        {
            // Declared inside the loop so that both lambdas capture this pass's colour; a variable
            // shared across passes would leave painters that run later with the last colour.
            var fill = ButtonColour(colour);
            // The last border is 44 against 36 elsewhere because the bottom edge carries the lip
            // below the face as well as the rounded corner.
            r.Ui(SpriteNames.Button(colour), 200, 88, (c, w, h) => Button(c, w, h, fill, false), 36, 36, 36, 44);
            r.Ui(SpriteNames.ButtonPressed(colour), 200, 88, (c, w, h) => Button(c, w, h, fill, true), 36, 36, 36, 44);
        }
        r.Ui(SpriteNames.ButtonHighlight, 200, 88, ButtonHighlight, 36, 36, 36, 44);
        foreach (var colour in SpriteNames.RoundButtonColours)
        {
            var fill = ButtonColour(colour);
            r.Ui(SpriteNames.RoundButton(colour), 96, 102, (c, w, h) => RoundButton(c, fill, false));
            r.Ui(SpriteNames.RoundButtonPressed(colour), 96, 102, (c, w, h) => RoundButton(c, fill, true));
        }
        r.Ui(SpriteNames.RoundButtonHighlight, 96, 102, (c, w, h) =>
        {
            // Same centre and radius as the resting face in RoundButton, so the highlight covers
            // the face and leaves the lip alone. A pressed face sits 5 pixels lower and would not
            // line up.
            using var p = Ink.Circle(48, 46, 44);
            c.Fill(p, SKColors.White.Alpha(0.28f));
        });
        // The keyboard's focus: a sliced double ring, cream inside mustard, readable on every background.
        r.Ui(SpriteNames.FocusRing, 96, 96, (c, w, h) =>
        {
            using var outer = Ink.RR(5, 5, w - 10, h - 10, 26);
            // Three strokes build the ring. The dark one covers 0 to 10 pixels from the edge, the
            // mustard one on the same path covers 2 to 8, leaving 2 dark pixels on both sides, and
            // the pale line then runs over the inner dark edge.
            c.Stroke(outer, Pal.Ink.Alpha(0.55f), 10);
            c.Stroke(outer, Pal.Mustard, 6);
            using var inner = Ink.RR(10, 10, w - 20, h - 20, 21);
            c.Stroke(inner, Pal.Paper, 2.5f);
        }, 34);
        // The bottom border can be as small as 8 because Tab cuts the shape off straight there and
        // leaves no corner to protect.
        r.Ui(SpriteNames.TabOn, 200, 72, (c, w, h) => Tab(c, w, h, true), 34, 30, 34, 8);
        r.Ui(SpriteNames.TabOff, 200, 72, (c, w, h) => Tab(c, w, h, false), 34, 30, 34, 8);
        r.Ui(SpriteNames.ToggleOn, 96, 52, (c, w, h) => Toggle(c, true));
        r.Ui(SpriteNames.ToggleOff, 96, 52, (c, w, h) => Toggle(c, false));

        r.Ui(SpriteNames.CardFront, 150, 210, CardFront);
        r.Ui(SpriteNames.CardBack, 150, 210, CardBack);
        r.Ui(SpriteNames.CardSelect, 170, 230, CardSelect);
        r.Ui(SpriteNames.GradeGood, 120, 120, (c, w, h) => Grade(c, false));
        r.Ui(SpriteNames.GradeGreat, 120, 120, (c, w, h) => Grade(c, true));

        r.Ui(SpriteNames.Badge, 28, 28, (c, w, h) =>
        {
            // A white disc of radius 12.5 under a red one of 9.5 leaves a 3 pixel white ring,
            // which separates the badge from whatever lies behind it.
            c.Disc(14, 14, 12.5f, SKColors.White, 0, 0);
            c.Disc(14, 14, 9.5f, Pal.Red, 0, 0.12f);
            c.Dot(11.5f, 10.5f, 2.6f, SKColors.White.Alpha(0.55f));
        });
        r.Ui(SpriteNames.Shadow, 128, 48, (c, w, h) => c.Shadow(64, 24, 52, 15, 0.42f, 7));
        r.Ui(SpriteNames.Pixel, 8, 8, (c, w, h) => c.Clear(SKColors.White), 2);
        r.Ui(SpriteNames.Glow, 128, 128, (c, w, h) =>
        {
            using var p = Ink.Circle(64, 64, 64);
            // The gradient reaches zero alpha at radius 64, exactly the edge of the 128 pixel
            // sprite, so the glow ends without a visible rim.
            c.FillRadial(p, 64, 64, 64, SKColors.White, SKColors.White.Alpha(0.55f), SKColors.White.Alpha(0));
        });
        r.Ui(SpriteNames.Rays, 256, 256, Rays);
        r.Ui(SpriteNames.Arrow, 72, 88, Arrow);
        r.Ui(SpriteNames.Finger, 72, 96, Finger);
    }

    /// <summary>
    /// Two nested rounded rectangles make a frame 7 pixels wide. The inner radius is the outer one
    /// less that width, 30 - 7 = 23, which keeps the frame even round the corners. The face stops
    /// 10 pixels above the sprite's bottom to leave room for the shadow.
    /// </summary>
    private static void Panel(SKCanvas c, float w, float h)
    {
        using var face = Ink.RR(6, 4, w - 12, h - 14, 30);
        c.ShadowOf(face, 0, 5, 4, 0.28f);
        c.Blob(face, Rim, 2.5f, 0.05f, RimDark);
        using var inner = Ink.RR(13, 11, w - 26, h - 28, 23);
        c.FillV(inner, Pal.Paper, Pal.Cream);
        c.Stroke(inner, Rim.Darken(0.05f).Alpha(0.55f), 1.5f);
        c.Line(32, 8.5f, w - 32, 8.5f, SKColors.White.Alpha(0.45f), 2);
    }

    /// <summary>
    /// The sunken look comes from the shadow of a strip lying across the top edge. The clip keeps
    /// that shadow inside the panel, and it is lifted before the outline is stroked, since
    /// otherwise the outer half of the line would be cut away.
    /// </summary>
    private static void PanelInner(SKCanvas c, float w, float h)
    {
        using var p = Ink.RR(2, 2, w - 4, h - 4, 20);
        c.FillV(p, new SKColor(0xEF, 0xE1, 0xC9), new SKColor(0xF6, 0xEC, 0xDB));
        c.Save();
        c.ClipPath(p, antialias: true);
        using var top = Ink.RR(-4, -8, w + 8, 18, 12);
        c.ShadowOf(top, 0, 0, 4, 0.16f);
        c.Restore();
        c.Stroke(p, new SKColor(0xDD, 0xC6, 0xA2), 2);
    }

    /// <summary>
    /// The lip is painted first and the face covers all but its foot: at height 72 the face ends at
    /// 60 and the lip at 68. The last outline runs round both, so they read as one raised piece.
    /// </summary>
    private static void PanelHeader(SKCanvas c, float w, float h)
    {
        using var lip = Ink.RR(4, 8, w - 8, h - 12, 26);
        c.Blob(lip, Pal.TealDark, 0, 0);
        using var face = Ink.RR(4, 3, w - 8, h - 15, 26);
        c.Blob(face, Pal.Teal, 2.5f, 0.08f, Pal.TealDark.Darken(0.25f));
        c.Gloss(face, 0.35f, 0.5f);
        c.Line(30, 10, w - 30, 10, SKColors.White.Alpha(0.5f), 2.5f);
        using var outline = Ink.RR(4, 3, w - 8, h - 8, 26);
        c.Stroke(outline, Pal.TealDark.Darken(0.3f), 2.5f);
    }

    /// <summary>
    /// The bar overshoots the sprite by 40 pixels at the top and sides, which puts its 36 pixel
    /// corners out of view. Only the lower edge shows, at height - 12, with the shadow in the strip
    /// beneath.
    /// </summary>
    private static void Hud(SKCanvas c, float w, float h)
    {
        using var bar = Ink.RR(-40, -40, w + 80, h + 28, 36);
        c.ShadowOf(bar, 0, 4, 6, 0.22f);
        c.FillV(bar, new SKColor(0xF8, 0xEC, 0xD8), new SKColor(0xF1, 0xDF, 0xC2));
        c.Stroke(bar, Rim, 3);
        c.Line(40, h - 16, w - 40, h - 16, SKColors.White.Alpha(0.5f), 2);
    }

    /// <summary>
    /// The radius is half the shape's height, which makes the ends full semicircles. At height 56
    /// the radius is 24 and the curve ends at 26, just inside the side border of 28 used at
    /// registration. The fill is slightly see-through, the outline solid.
    /// </summary>
    private static void Counter(SKCanvas c, float w, float h)
    {
        using var p = Ink.RR(2, 4, w - 4, h - 8, (h - 8) / 2);
        c.FillV(p, new SKColor(0x6D, 0x53, 0x44).Alpha(0.88f), new SKColor(0x5A, 0x43, 0x36).Alpha(0.88f));
        c.Stroke(p, new SKColor(0x4A, 0x36, 0x2B), 2);
        c.Line(h / 2, 9, w - h / 2, 9, SKColors.White.Alpha(0.18f), 2);
    }

    /// <summary>
    /// The mirror of Hud: the shape runs off the sides and bottom so only a straight top edge
    /// shows, and the shadow is cast upwards. The selling flag changes colours and adds the stave,
    /// not the shape, so the two sprites can be swapped in place.
    /// </summary>
    private static void Footer(SKCanvas c, float w, float h, bool selling)
    {
        using var bar = Ink.RR(-40, 6, w + 80, h + 40, 40);
        c.ShadowOf(bar, 0, -4, 6, 0.24f);
        var top = selling ? new SKColor(0xCF, 0xEB, 0xE4) : new SKColor(0xF8, 0xEC, 0xD8);
        var bottom = selling ? new SKColor(0xB5, 0xDD, 0xD4) : new SKColor(0xEE, 0xDB, 0xBD);
        c.FillV(bar, top, bottom);
        c.Stroke(bar, selling ? Pal.TealDark.Lighten(0.2f) : Rim, 3);
        c.Line(40, 12, w - 40, 12, SKColors.White.Alpha(0.6f), 2.5f);
        if (selling)
        {
            // A light stave across the bar says "your song is playing".
            for (var i = 0; i < 3; i++) c.Line(48, 30 + i * 8, w - 48, 30 + i * 8, Pal.TealDark.Alpha(0.12f), 1.5f);
        }
    }

    /// <summary>
    /// The coral stripe and its pale edge are plain rectangles, so the clip to the card is what
    /// rounds their left corners. The outline comes after the clip is lifted, to lie whole over the
    /// stripe's edge.
    /// </summary>
    private static void SalesCard(SKCanvas c, float w, float h)
    {
        using var card = Ink.RR(6, 4, w - 12, h - 14, 26);
        c.ShadowOf(card, 0, 5, 4, 0.25f);
        c.FillV(card, Pal.Paper, new SKColor(0xFB, 0xF1, 0xE2));
        c.Save();
        c.ClipPath(card, antialias: true);
        c.FillRect(6, 4, 14, h, Pal.Coral);
        c.FillRect(20, 4, 3, h, Pal.Coral.Lighten(0.45f));
        c.Restore();
        c.Stroke(card, Rim, 2.5f);
    }

    private static void ListRow(SKCanvas c, float w, float h)
    {
        using var row = Ink.RR(5, 3, w - 10, h - 12, 24);
        c.ShadowOf(row, 0, 4, 3, 0.22f);
        c.FillV(row, Pal.Paper, new SKColor(0xFA, 0xF0, 0xDF));
        c.Stroke(row, Rim, 2.5f);
        c.Line(30, 7, w - 30, 7, SKColors.White, 2);
    }

    /// <summary>
    /// The gradient's centre sits at 40% of the height instead of the middle, so the frame looks
    /// lit from slightly above.
    /// </summary>
    private static void IconFrame(SKCanvas c, float w, float h)
    {
        using var p = Ink.RR(3, 3, w - 6, h - 6, 24);
        c.FillRadial(p, w / 2, h * 0.4f, w * 0.7f, new SKColor(0xFF, 0xF8, 0xEA), new SKColor(0xF0, 0xE0, 0xC4));
        c.Stroke(p, new SKColor(0xE0, 0xC7, 0xA0), 2.5f);
    }

    /// <summary>
    /// Painted from back to front: tails, folds, then the band. The tails run to 90 pixels from
    /// either end and the band starts at 70, so their inner ends are hidden beneath it. At height
    /// 110 the band ends at 86 and the tails at 98, and the dark folds fill the step between them.
    /// </summary>
    private static void Banner(SKCanvas c, float w, float h)
    {
        var band = Pal.Coral;
        var back = Pal.CoralDark.Darken(0.1f);
        // Tails behind the band ends.
        using (var left = Ink.Poly(6, 34, 90, 34, 90, h - 12, 6, h - 12, 30, (34 + h - 12) / 2))
        {
            c.ShadowOf(left, 0, 4, 3, 0.2f);
            c.Blob(left, back, 2.5f, 0.05f);
        }
        using (var right = Ink.Poly(w - 6, 34, w - 90, 34, w - 90, h - 12, w - 6, h - 12, w - 30, (34 + h - 12) / 2))
        {
            c.ShadowOf(right, 0, 4, 3, 0.2f);
            c.Blob(right, back, 2.5f, 0.05f);
        }
        using (var fold = Ink.Poly(70, h - 24, 96, h - 12, 96, h - 24))
        {
            c.Fill(fold, back.Darken(0.3f));
        }
        using (var fold = Ink.Poly(w - 70, h - 24, w - 96, h - 12, w - 96, h - 24))
        {
            c.Fill(fold, back.Darken(0.3f));
        }
        using var main = Ink.RR(70, 12, w - 140, h - 36, 10);
        c.ShadowOf(main, 0, 4, 3, 0.2f);
        c.Blob(main, band, 2.5f, 0.08f);
        c.Gloss(main, 0.3f, 0.45f);
        c.Line(84, 20, w - 84, 20, SKColors.White.Alpha(0.45f), 2);
        c.Line(84, h - 32, w - 84, h - 32, band.Darken(0.15f), 2);
    }

    /// <summary>
    /// The dark track is inset by 6 on every side, so at 400 by 44 it measures 388 by 32 with
    /// radius 16. That is the size and rounding of the TimeBarFill sprites, so a change to the
    /// inset or size here needs the same change there.
    /// </summary>
    private static void TimeBarFrame(SKCanvas c, float w, float h)
    {
        using var outer = Ink.RR(1.5f, 1.5f, w - 3, h - 3, (h - 3) / 2);
        c.FillV(outer, Pal.Cream, Pal.CreamDeep);
        c.Stroke(outer, RimDark, 2.5f);
        using var track = Ink.RR(6, 6, w - 12, h - 12, (h - 12) / 2);
        c.FillV(track, new SKColor(0x5E, 0x48, 0x3B), new SKColor(0x7A, 0x62, 0x52));
    }

    /// <summary>
    /// The fill runs to the sprite's edges with no margin for a shadow or outline, because it has
    /// to cover the track in TimeBarFrame exactly. The bonus flag changes the gradient alone.
    /// </summary>
    private static void TimeBarFill(SKCanvas c, float w, float h, bool bonus)
    {
        using var p = Ink.RR(0, 0, w, h, h / 2);
        if (bonus)
        {
            c.FillV(p, new SKColor(0xFF, 0xD5, 0x5C), new SKColor(0xF2, 0x6B, 0x3A));
        }
        else
        {
            c.FillV(p, new SKColor(0x9F, 0xE0, 0xC8), new SKColor(0x4F, 0xA9, 0x9B));
        }
        c.Gloss(p, 0.5f, 0.5f);
        c.Line(h / 2, 7, w - h / 2, 7, SKColors.White.Alpha(0.55f), 3);
    }

    /// <summary>
    /// Shared by Bubble and BubbleTail, whose outlines must match in colour and width for the two
    /// sprites to look joined.
    /// </summary>
    private static readonly SKColor BubbleLine = new(0x9C, 0x84, 0x72);

    private static void Bubble(SKCanvas c, float w, float h)
    {
        using var p = Ink.RR(4, 3, w - 8, h - 10, 30);
        c.ShadowOf(p, 0, 4, 3, 0.2f);
        c.Fill(p, SKColors.White);
        c.Stroke(p, BubbleLine, 2.5f);
    }

    /// <summary>
    /// The fill and the outline are separate paths on purpose. The fill is closed and reaches up to
    /// the top edge, while the outline is left open there, so when the tail overlaps a bubble its
    /// white top hides the bubble's line and draws none of its own across the join.
    /// </summary>
    private static void BubbleTail(SKCanvas c, float w, float h)
    {
        using var tail = new SKPath();
        tail.MoveTo(8, 0);
        tail.LineTo(8, 6);
        tail.QuadTo(16, 18, 10, h - 3);
        tail.QuadTo(26, 18, 32, 6);
        tail.LineTo(32, 0);
        tail.Close();
        c.Fill(tail, SKColors.White);
        using var edge = new SKPath();
        edge.MoveTo(8, 5.5f);
        edge.QuadTo(16, 18, 10, h - 3);
        edge.QuadTo(26, 18, 32, 5.5f);
        c.Stroke(edge, BubbleLine, 2.5f);
    }

    /// <summary>
    /// Pressing moves the face, not the base. With height 88 the under shape starts at top + 2 +
    /// lip, which is 0 + 2 + 8 = 10 at rest and 6 + 2 + 2 = 10 when pressed, while the face drops
    /// from 2 to 8. The sum of top and lip must stay equal in both states, or the whole button
    /// would jump.
    /// </summary>
    private static void Button(SKCanvas c, float w, float h, SKColor fill, bool pressed)
    {
        var lip = pressed ? 2f : 8f;
        var top = pressed ? 6f : 0f;
        var faceH = h - 8;
        using (var shadowShape = Ink.RR(2, 4, w - 4, h - 4, 28))
        {
            c.ShadowOf(shadowShape, 0, 2, 2.5f, 0.22f);
        }
        using var under = Ink.RR(2, top + 2 + lip, w - 4, faceH - 2, 28);
        c.Blob(under, fill.Darken(0.24f), 2.5f, 0, fill.OutlineOf());
        using var face = Ink.RR(2, top + 2, w - 4, faceH - 2, 28);
        c.Blob(face, pressed ? fill.Darken(0.05f) : fill, 2.5f, 0.09f, fill.OutlineOf());
        c.Gloss(face, pressed ? 0.18f : 0.32f, 0.5f);
        c.Line(26, top + 10, w - 26, top + 10, SKColors.White.Alpha(pressed ? 0.3f : 0.55f), 3);
    }

    /// <summary>
    /// Traces the resting face of Button one pixel further in: the face spans 2 to 80 at height 88
    /// and this spans 3 to 79, with the radius reduced from 28 to 27 to match. It has to follow any
    /// change to that face.
    /// </summary>
    private static void ButtonHighlight(SKCanvas c, float w, float h)
    {
        using var face = Ink.RR(3, 3, w - 6, h - 12, 27);
        c.Fill(face, SKColors.White.Alpha(0.26f));
        c.Stroke(face, SKColors.White.Alpha(0.45f), 2);
    }

    /// <summary>
    /// Works like Button, on fixed coordinates: the under circle's centre is 46 + 0 + 7 = 53 at
    /// rest and 46 + 5 + 2 = 53 when pressed, so the base stays put while the face sinks by 5.
    /// </summary>
    private static void RoundButton(SKCanvas c, SKColor fill, bool pressed)
    {
        var dy = pressed ? 5f : 0f;
        var lip = pressed ? 2f : 7f;
        c.Shadow(48, 96, 38, 6, 0.3f, 3);
        using var under = Ink.Circle(48, 46 + dy + lip, 44);
        c.Blob(under, fill.Darken(0.24f), 2.5f, 0, fill.OutlineOf());
        using var face = Ink.Circle(48, 46 + dy, 44);
        c.Blob(face, pressed ? fill.Darken(0.05f) : fill, 2.5f, 0.1f, fill.OutlineOf());
        c.Gloss(face, pressed ? 0.18f : 0.32f, 0.5f);
        c.Curve(26, 26 + dy, 48, 10 + dy, 70, 26 + dy, SKColors.White.Alpha(0.55f), 3);
    }

    /// <summary>
    /// The shape is made 30 pixels taller than the sprite and clipped to it, so the lower corners
    /// and bottom outline fall outside. The tab is left with an open, straight foot that can meet
    /// the content below it.
    /// </summary>
    private static void Tab(SKCanvas c, float w, float h, bool on)
    {
        using var p = Ink.RR(3, 3, w - 6, h + 30, 24);
        var fill = on ? Pal.Paper : new SKColor(0xE8, 0xD3, 0xB2);
        c.Save();
        c.ClipRect(new SKRect(0, 0, w, h));
        c.Blob(p, fill, 2.5f, on ? 0.02f : 0.05f, Rim);
        if (on) c.Line(26, 10, w - 26, 10, Pal.Coral, 4);
        c.Restore();
    }

    /// <summary>
    /// The knob's two positions are mirrored about the middle of the track: with radius 17, centres
    /// 28 and 68 leave 7 pixels to the ends at 4 and 92.
    /// </summary>
    private static void Toggle(SKCanvas c, bool on)
    {
        using var track = Ink.RR(4, 6, 88, 40, 20);
        c.Blob(track, on ? Pal.Teal : new SKColor(0xC9, 0xBF, 0xB3), 2.5f, 0.08f);
        using (var inset = Ink.RR(8, 10, 80, 10, 5))
        {
            c.Fill(inset, SKColors.Black.Alpha(0.08f));
        }
        var x = on ? 68f : 28f;
        c.Shadow(x, 44, 16, 4, 0.25f, 2);
        c.Disc(x, 26, 17, SKColors.White, 2.5f, 0.06f);
    }

    private static void CardFront(SKCanvas c, float w, float h)
    {
        using var card = Ink.RR(5, 4, w - 10, h - 12, 18);
        c.ShadowOf(card, 0, 4, 3, 0.25f);
        c.FillV(card, SKColors.White, new SKColor(0xFB, 0xF6, 0xEE));
        c.Stroke(card, new SKColor(0xC4, 0xA3, 0x84), 2.5f);
        using var inner = Ink.RR(13, 12, w - 26, h - 28, 11);
        c.Stroke(inner, new SKColor(0xE6, 0xD3, 0xB8), 2);
        // A small note crest on top and a stave flourish at the foot; the caption fills the middle.
        c.Note(w / 2 - 3, 40, 22, new SKColor(0xE8, 0x9A, 0x80));
        c.Twinkle(w / 2 - 28, 30, 5, new SKColor(0xF0, 0xC8, 0x6A));
        c.Twinkle(w / 2 + 28, 34, 4, new SKColor(0xF0, 0xC8, 0x6A));
        for (var i = 0; i < 3; i++)
        {
            // At height 210 the three lines start at 164, 170 and 176, above the inner frame's
            // foot at 194; the control point 8 pixels higher bows them upwards.
            var y = h - 46 + i * 6;
            c.Curve(28, y, w / 2, y - 8, w - 28, y, new SKColor(0xD9, 0xC3, 0xA4), 1.5f);
        }
    }

    private static void CardBack(SKCanvas c, float w, float h)
    {
        using var card = Ink.RR(5, 4, w - 10, h - 12, 18);
        c.ShadowOf(card, 0, 4, 3, 0.25f);
        c.FillV(card, Pal.Teal, Pal.TealDark);
        c.Save();
        c.ClipPath(card, antialias: true);
        // A lattice of little notes and diamonds.
        for (var row = 0; row < 9; row++)
        {
            for (var col = 0; col < 5; col++)
            {
                // Odd rows shift by half a column, 15 pixels, to stagger the pattern. It
                // deliberately runs past the card, as in row 1, column 4, where x = 18 + 120 + 15
                // = 153 and the card ends at 145, and the clip trims the excess.
                var x = 18 + col * 30 + (row % 2) * 15;
                var y = 22 + row * 24;
                if ((row + col) % 2 == 0) c.Note(x, y + 6, 10, SKColors.White.Alpha(0.18f));
                else c.Twinkle(x, y, 4.5f, SKColors.White.Alpha(0.22f));
            }
        }
        c.Restore();
        // The frames and the centre disc are painted after the clip is lifted, so they cover the
        // lattice and the card's outline keeps its full width.
        using var inner = Ink.RR(13, 12, w - 26, h - 28, 11);
        c.Stroke(inner, Pal.Cream.Alpha(0.8f), 3);
        c.Stroke(card, Pal.TealDark.Darken(0.35f), 2.5f);
        c.Disc(w / 2, h / 2 - 4, 24, Pal.Cream, 2.5f, 0.05f);
        c.Note(w / 2 - 4, h / 2 + 4, 24, Pal.Coral);
    }

    /// <summary>
    /// At 170 by 230 this is 20 pixels larger each way than a card sprite. Centred on a card, the
    /// ring runs 6 pixels outside its left, right and top edges and 8 below, so it surrounds the
    /// card without covering it.
    /// </summary>
    private static void CardSelect(SKCanvas c, float w, float h)
    {
        using var ring = Ink.RR(9, 8, w - 18, h - 18, 22);
        using var paint = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = Pal.Gold.Alpha(0.55f),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4),
        };
        // The wide blurred stroke must come first: the solid gold line and the thin white one
        // follow the same path and would be dulled by a glow laid over them.
        c.DrawPath(ring, paint);
        c.Stroke(ring, Pal.Gold, 4);
        c.Stroke(ring, SKColors.White.Alpha(0.6f), 1.5f);
    }

    /// <summary>
    /// The ribbon tails go first so that the rosette hides their upper ends. Both grades share one
    /// layout; the better one has gold and coral colours, a larger star and two twinkles.
    /// </summary>
    private static void Grade(SKCanvas c, bool great)
    {
        var main = great ? Pal.Gold : Pal.Teal;
        var tails = great ? Pal.Coral : Pal.Coral.Mix(Pal.Teal, 0.2f);
        using (var l = Ink.Poly(42, 70, 30, 114, 42, 106, 50, 116, 58, 74))
        {
            c.Blob(l, tails, 2, 0.05f);
        }
        using (var rr = Ink.Poly(78, 70, 90, 114, 78, 106, 70, 116, 62, 74))
        {
            c.Blob(rr, tails, 2, 0.05f);
        }
        // Scalloped rosette.
        using var rosette = new SKPath();
        for (var i = 0; i < 16; i++)
        {
            var a = i * MathF.PI * 2 / 16;
            // Circles of radius 10 sit 22.5 degrees apart on a circle of radius 40. Neighbouring
            // centres are about 15.6 pixels apart, less than the 20 of their diameter, so they
            // overlap into a closed scalloped edge that reaches 50 from the centre.
            rosette.AddCircle(60 + MathF.Cos(a) * 40, 54 + MathF.Sin(a) * 40, 10);
        }
        rosette.AddCircle(60, 54, 42);
        // Merges the overlapping circles into one contour, since stroking them unmerged would draw
        // each circle's line across the rosette. If the merge yields null, a copy is used, so that
        // the two using declarations never own the same path.
        using var simple = rosette.Simplify() ?? new SKPath(rosette);
        c.ShadowOf(simple, 0, 3, 3, 0.25f);
        c.Blob(simple, main, 2.5f, 0.1f);
        c.Disc(60, 54, 32, main.Lighten(0.35f), 2, 0.05f);
        using var star = Ink.Star(60, 55, great ? 24 : 21, 0.47f);
        c.Blob(star, great ? Pal.Coral : SKColors.White, 2, 0.05f, great ? Pal.CoralDark : main.OutlineOf());
        if (great)
        {
            c.Twinkle(34, 22, 7, SKColors.White);
            c.Twinkle(92, 30, 5, SKColors.White);
        }
        c.Gloss(simple, 0.25f, 0.45f);
    }

    /// <summary>
    /// The 14 rays are thin triangles from the centre. Each step is 360 / 14, about 25.7 degrees,
    /// and a ray fills 40% of it, about 10.3, leaving the rest as a gap. The gradient fades to
    /// nothing at the rim, which hides the triangles' straight outer ends.
    /// </summary>
    private static void Rays(SKCanvas c, float w, float h)
    {
        var cx = w / 2;
        var cy = h / 2;
        using var rays = new SKPath();
        const int count = 14;
        for (var i = 0; i < count; i++)
        {
            var a0 = i * MathF.PI * 2 / count;
            var a1 = a0 + MathF.PI / count * 0.8f;
            rays.MoveTo(cx, cy);
            rays.LineTo(cx + MathF.Cos(a0) * cx, cy + MathF.Sin(a0) * cy);
            rays.LineTo(cx + MathF.Cos(a1) * cx, cy + MathF.Sin(a1) * cy);
            rays.Close();
        }
        c.FillRadial(rays, cx, cy, cx, SKColors.White.Alpha(0.95f), SKColors.White.Alpha(0.5f), SKColors.White.Alpha(0));
        using var core = Ink.Circle(cx, cy, cx * 0.45f);
        c.FillRadial(core, cx, cy, cx * 0.45f, SKColors.White.Alpha(0.8f), SKColors.White.Alpha(0));
    }

    /// <summary>
    /// The leading 6 is not a coordinate; the seven points follow it in pairs, round a shaft from x
    /// 22 to 50 and a head whose tip points down at (36, 82).
    /// </summary>
    private static void Arrow(SKCanvas c, float w, float h)
    {
        using var p = Ink.SoftPoly(6, 22, 6, 50, 6, 50, 44, 66, 44, 36, 82, 6, 44, 22, 44);
        c.ShadowOf(p, 0, 4, 3, 0.3f);
        c.Blob(p, Pal.Mustard, 3, 0.1f);
        c.Gloss(p, 0.4f, 0.4f);
        c.Line(28, 14, 28, 36, SKColors.White.Alpha(0.6f), 3.5f);
    }

    /// <summary>A hand seen from below, its index finger up to tap the screen.</summary>
    private static void Finger(SKCanvas c, float w, float h)
    {
        var skin = Pal.Skin;
        var line = new SKColor(0xB9, 0x7E, 0x62);
        using var finger = Ink.RR(27, 6, 20, 52, 10);
        using var fist = Ink.RR(14, 42, 46, 46, 18);
        // Both shadows come before both shapes, so neither falls on the other's skin. The fist
        // then covers the finger's lower end, and the line at 56 marks the joint again.
        c.ShadowOf(fist, 0, 4, 3, 0.25f);
        c.ShadowOf(finger, 0, 3, 3, 0.2f);
        c.Blob(finger, skin, 2.5f, 0.08f, line);
        c.Blob(fist, skin, 2.5f, 0.08f, line);
        c.Line(27, 56, 47, 56, line.Alpha(0.8f), 2);
        c.Line(24, 66, 50, 66, line.Alpha(0.5f), 2);
        c.Line(24, 76, 50, 76, line.Alpha(0.5f), 2);
        using var nail = Ink.RR(31, 9, 12, 11, 5);
        c.Fill(nail, SKColors.White.Alpha(0.55f));
    }
}
