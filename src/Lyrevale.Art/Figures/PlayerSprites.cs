/*
 * Paints the musician as layers that share one canvas size: bodies with heads, separate hands, a
 * fire face and flames. Register stores a lambda per outfit, pose and frame. Body lines run
 * through Body, which calls Clothes, Collar and Head, and Head goes on to Shades or Eyes and then
 * Mouth; hand sprites run through RestHand or ComposeHand to Forearm and Hand or Shaka. The outfit
 * number indexes Outfits and also selects the branches in these methods, so the two must agree.
 * CatSprites uses FlamePath and Flames as well.
 */
using Lyrevale.Art.Drawing;
using Lyrevale.Game.Art;
using Lyrevale.Game.Room;
using SkiaSharp;

namespace Lyrevale.Art.Figures;

/// <summary>
/// The young musician, sitting at his desk facing the room. All parts share one 160 × 200 canvas
/// (1.6 × 2 world units): the head never moves between frames, so the fire face fits every frame.
/// The desk's front edge lies at y 142; the hands work on the desk top just behind it.
/// </summary>
internal static class PlayerSprites
{
    /// <summary>
    /// Eyes and Mouth switch on this separately. Values without a case of their own take the
    /// default there: open eyes and a plain smile.
    /// </summary>
    private enum Face { Calm, Blink, TalkSmall, TalkWide, Focus, Happy, Hum, Smug }

    /// <summary>
    /// Main colours the torso, Sleeve the arms and forearms, Trim the details such as drawstrings,
    /// collar or shirt.
    /// </summary>
    private sealed record Outfit(SKColor Main, SKColor Trim, SKColor Sleeve);

    /// <summary>
    /// The position in this array is the outfit number that the switches below test.
    /// SpriteNames.OutfitCount must not exceed its length, or painting would fail with an index out
    /// of range.
    /// </summary>
    private static readonly Outfit[] Outfits =
    [
        new(new SKColor(0x7F, 0x9C, 0xB6), new SKColor(0xF3, 0xEE, 0xE4), new SKColor(0x7F, 0x9C, 0xB6)),   // hoodie
        new(new SKColor(0xEC, 0xB8, 0x52), new SKColor(0xFF, 0xFF, 0xFF), new SKColor(0xEC, 0xB8, 0x52)),   // knit sweater
        new(new SKColor(0x4F, 0xB0, 0xA6), new SKColor(0xFF, 0xF6, 0xEA), new SKColor(0x4F, 0xB0, 0xA6)),   // aloha shirt
        new(new SKColor(0xFA, 0xF6, 0xEE), new SKColor(0x8A, 0x5C, 0xB0), new SKColor(0xFA, 0xF6, 0xEE)),   // white suit
    ];

    /// <summary>
    /// The centre that the head, the shades and the fire face are all placed from, so moving it
    /// keeps them aligned. The torso and arms use a literal 80 and would not follow.
    /// </summary>
    private const float HeadX = 80, HeadY = 60;

    /// <summary>
    /// Names must be new to the registry, so this runs once per registry.
    /// </summary>
    public static void Register(SpriteRegistry r)
    {
        var size = RoomLayout.PlayerSize;
        for (var o = 0; o < SpriteNames.OutfitCount; o++)
        {
            // Copied for the lambdas, as is each frame below: they are painted after the loops
            // have ended and would otherwise see the final counter values.
            var outfit = o;
            for (var f = 0; f < SpriteNames.PlayerIdleFrames; f++)
            {
                var frame = f;
                // Odd frames raise the shoulders and frame 2 blinks, so breathing and blinking do
                // not fall into the same frame.
                r.World(SpriteNames.PlayerIdle(o, f), size.X, size.Y, (c, w, h) => Body(c, outfit, frame % 2 == 1 ? 1 : 0, 0, frame == 2 ? Face.Blink : Face.Calm, false));
            }
            for (var f = 0; f < SpriteNames.PlayerTalkFrames; f++)
            {
                var frame = f;
                // The mouth opens a little, then wide, and is closed from frame 2 on.
                r.World(SpriteNames.PlayerTalk(o, f), size.X, size.Y, (c, w, h) => Body(c, outfit, 0, 0, frame switch { 0 => Face.TalkSmall, 1 => Face.TalkWide, _ => Face.Calm }, false));
            }
            for (var f = 0; f < SpriteNames.PlayerComposeFrames; f++)
            {
                var frame = f;
                r.World(SpriteNames.PlayerCompose(o, f), size.X, size.Y, (c, w, h) => ComposeBody(c, outfit, frame));
            }
            // The hands have the same size as the body sprites and use the same coordinates, so
            // they meet the sleeves when drawn at the same place.
            r.World(SpriteNames.PlayerHandLeft(o), size.X, size.Y, (c, w, h) => RestHand(c, outfit, -1));
            r.World(SpriteNames.PlayerHandRight(o), size.X, size.Y, (c, w, h) => RestHand(c, outfit, 1));
            for (var f = 0; f < SpriteNames.PlayerHandComposeFrames; f++)
            {
                var frame = f;
                r.World(SpriteNames.PlayerHandLeftCompose(o, f), size.X, size.Y, (c, w, h) => ComposeHand(c, outfit, -1, frame));
                r.World(SpriteNames.PlayerHandRightCompose(o, f), size.X, size.Y, (c, w, h) => ComposeHand(c, outfit, 1, frame));
            }
        }
        // One face serves all outfits and frames because Head ignores breath and sway.
        r.World(SpriteNames.PlayerFireFace, size.X, size.Y, (c, w, h) => FireFace(c));
        for (var f = 0; f < SpriteNames.FireEffectFrames; f++)
        {
            var frame = f;
            r.World(SpriteNames.FireEffect(f), size.X, size.Y, (c, w, h) => Flames(c, w, h, frame, 1f));
        }
    }

    /// <summary>
    /// Chooses breath, sway and expression for a composing frame; ComposeHand makes the matching
    /// choice for the hands.
    /// </summary>
    private static void ComposeBody(SKCanvas c, int outfit, int frame)
    {
        switch (outfit)
        {
            // All the movement here is sway, going -3, 0, 3, 0 with no breath. The eyes are closed
            // arcs in both faces used.
            case 2:
                // "CreateAloha": a happy sway, eyes closed to the beat.
                Body(c, outfit, 0, frame switch { 0 => -3, 1 => 0, 2 => 3, _ => 0 }, frame % 2 == 0 ? Face.Happy : Face.Hum, true);
                break;
            // Leans to one side for two frames and to the other for the rest. Head covers the eyes
            // with the shades when composing, so the face value shows in the mouth alone.
            case 3:
                // "CreateTycoon": leaning back behind his shades.
                Body(c, outfit, frame % 2, frame < 2 ? -1.5f : 1.5f, frame == 3 ? Face.TalkSmall : Face.Smug, true);
                break;
            // Outfits 0 and 1 keep the torso upright and move by breath and expression.
            default:
                Body(c, outfit, frame % 2, 0, frame switch { 0 => Face.Focus, 1 => Face.Hum, 2 => Face.Focus, _ => Face.Happy }, true);
                break;
        }
    }

    /// <summary>
    /// The body: torso, upper arms, neck and head. <paramref name="breath"/> lifts the shoulders a
    /// pixel; <paramref name="sway"/> tilts the torso sideways (the head stays put).
    /// </summary>
    private static void Body(SKCanvas c, int outfit, float breath, float sway, Face face, bool composing)
    {
        var o = Outfits[outfit];
        // Negative because y grows downward: a breath of 1 raises the shoulders by 1.2 units.
        var lift = -breath * 1.2f;

        // Chair shadow and a soft shadow behind the torso.
        c.Shadow(80, 150, 44, 10, 0.12f);

        // Upper arms (sleeves) from the shoulders to the elbows on the desk top.
        for (var side = -1; side <= 1; side += 2)
        {
            // The arms come before the torso, which covers their inner edges. Lift is added to the
            // shoulder points and not to the lower ones, so the elbows stay on the desk while he
            // breathes.
            using var arm = new SKPath();
            // Side is -1 or 1 and mirrors the offsets: without sway the shoulders are centred at x
            // 49 and 111.
            var sx = 80 + side * 31 + sway;
            arm.MoveTo(sx - side * 6, 100 + lift);
            arm.CubicTo(sx + side * 14, 102 + lift, sx + side * 16, 118, sx + side * 10, 130);
            arm.LineTo(sx - side * 6, 132);
            arm.CubicTo(sx - side * 4, 120, sx - side * 8, 112, sx - side * 10, 106 + lift);
            arm.Close();
            c.Blob(arm, o.Sleeve.Darken(0.04f), 2.4f, 0.06f);
        }

        // Torso.
        using var torso = new SKPath();
        torso.MoveTo(52 + sway, 104 + lift);
        torso.CubicTo(56 + sway, 94 + lift, 104 + sway, 94 + lift, 108 + sway, 104 + lift);
        // The middle takes 0.6 of the sway and the hem at y 150 none, so the torso bends from the
        // waist and does not slide along the desk.
        torso.CubicTo(114 + sway * 0.6f, 124, 112, 140, 110, 150);
        torso.LineTo(50, 150);
        torso.CubicTo(48, 140, 46 + sway * 0.6f, 124, 52 + sway, 104 + lift);
        torso.Close();
        c.Blob(torso, o.Main, 2.4f, 0.08f);
        // Clothes draws past the edge of the torso and relies on this clip. The Restore must come
        // before the neck and head, which lie outside the clip.
        c.Save();
        c.ClipPath(torso, antialias: true);
        Clothes(c, outfit, sway, lift);
        c.Restore();

        // Neck.
        using (var neck = Ink.RR(72, 86, 16, 14, 6))
        {
            // Placed over the clothes and under the collar, so the collar, lei or bow tie wraps
            // around it.
            c.Blob(neck, Pal.SkinShade, 2, 0.05f);
        }
        Collar(c, outfit, sway, lift);
        // Gets neither sway nor lift, which keeps the head in the same spot in all body frames.
        Head(c, outfit, face, composing);
    }

    /// <summary>
    /// Draws the details on the torso. Call it with the canvas clipped to the torso, since the
    /// patterns overrun its outline.
    /// </summary>
    private static void Clothes(SKCanvas c, int outfit, float sway, float lift)
    {
        var o = Outfits[outfit];
        switch (outfit)
        {
            case 0:
            {
                // Hoodie pocket and drawstrings.
                using var pocket = Ink.RR(60 + sway * 0.5f, 128, 40, 20, 8);
                c.Blob(pocket, o.Main.Darken(0.06f), 1.8f, 0);
                // The upper end rises with the breath and the lower end does not, so the cord
                // stretches slightly and still meets its dot at y 121.
                c.Line(73 + sway, 102 + lift, 72 + sway, 120, o.Trim, 2.4f);
                c.Line(87 + sway, 102 + lift, 88 + sway, 120, o.Trim, 2.4f);
                c.Dot(72 + sway, 121, 2.6f, o.Trim);
                c.Dot(88 + sway, 121, 2.6f, o.Trim);
                break;
            }
            case 1:
            {
                // Cable knit.
                for (var x = 58; x <= 102; x += 11)
                {
                    // Rows run from y 108 to 148 in steps of 8, six per column. The last row dips
                    // past the hem at 150 and is trimmed by the clip.
                    for (var y = 108; y < 150; y += 8)
                    {
                        c.Curve(x + sway - 3, y, x + sway, y + 4, x + sway + 3, y, o.Main.Darken(0.14f), 1.5f);
                    }
                }
                c.Line(48, 144, 112, 144, o.Main.Darken(0.12f), 3);
                break;
            }
            case 2:
            {
                // Hibiscus print.
                var rng = new Rng(42);
                // The generator is seeded afresh with 42 on each call, so the flowers keep their
                // places from frame to frame and just shift with the sway. Three numbers are drawn
                // per flower in a fixed order; changing that order rearranges the print.
                for (var i = 0; i < 9; i++)
                {
                    var x = 52 + rng.Range(0, 58) + sway;
                    var y = 104 + rng.Range(0, 44);
                    Hibiscus(c, x, y, rng.Range(5, 7.5f), i % 3 == 0 ? Pal.Cream : Pal.Coral.Lighten(0.1f));
                }
                c.Line(80 + sway, 100 + lift, 80 + sway * 0.5f, 150, o.Main.Darken(0.2f), 1.6f);
                // Four buttons, at y 112, 124, 136 and 148. They take a middling 0.6 of the sway
                // because the seam beside them goes from full sway at the top to half at the hem.
                for (var y = 112; y < 150; y += 12) c.Dot(84 + sway * 0.6f, y, 1.8f, Pal.Cream);
                break;
            }
            default:
            {
                // White suit: lapels over a plum shirt, a gold chain.
                using var shirt = Ink.Poly(68 + sway, 98 + lift, 92 + sway, 98 + lift, 86 + sway * 0.5f, 150, 74 + sway * 0.5f, 150);
                // The shirt goes down first so that the lapels overlap its sides.
                c.Blob(shirt, o.Trim, 1.6f, 0.06f);
                using var lapelL = Ink.Poly(66 + sway, 98 + lift, 76 + sway, 126, 70 + sway, 134, 58 + sway, 106 + lift);
                using var lapelR = Ink.Poly(94 + sway, 98 + lift, 84 + sway, 126, 90 + sway, 134, 102 + sway, 106 + lift);
                c.Blob(lapelL, Pal.Cream.Darken(0.06f), 1.6f, 0.05f);
                c.Blob(lapelR, Pal.Cream.Darken(0.06f), 1.6f, 0.05f);
                using var chain = new SKPath();
                chain.MoveTo(70 + sway, 100 + lift);
                // A quadratic curve passes halfway between its ends and its control point: with
                // ends at y 100 and control at 126 the chain hangs to 113. The pendant at 119 with
                // radius 5 begins just below that.
                chain.QuadTo(80 + sway, 126, 90 + sway, 100 + lift);
                c.Stroke(chain, Pal.GoldDark, 3.2f);
                c.Stroke(chain, Pal.Gold, 1.8f);
                c.Disc(80 + sway, 119, 5, Pal.Gold, 1.4f, 0.1f);
                c.Box(58 + sway, 112, 10, 4, 1.5f, Pal.Coral, 1, 0);
                break;
            }
        }
    }

    /// <summary>
    /// Draws what sits around the neck. It runs after the clip is lifted, so it may reach beyond
    /// the torso.
    /// </summary>
    private static void Collar(SKCanvas c, int outfit, float sway, float lift)
    {
        var o = Outfits[outfit];
        switch (outfit)
        {
            case 0:
            {
                // The hood lying behind the neck.
                using var hood = new SKPath();
                hood.MoveTo(60 + sway, 100 + lift);
                hood.CubicTo(64 + sway, 90 + lift, 96 + sway, 90 + lift, 100 + sway, 100 + lift);
                hood.CubicTo(92 + sway, 106 + lift, 68 + sway, 106 + lift, 60 + sway, 100 + lift);
                c.Blob(hood, o.Main.Darken(0.1f), 2, 0);
                break;
            }
            case 1:
            {
                using var l = Ink.Poly(70 + sway, 96 + lift, 80 + sway, 104 + lift, 72 + sway, 108 + lift, 64 + sway, 100 + lift);
                using var r = Ink.Poly(90 + sway, 96 + lift, 80 + sway, 104 + lift, 88 + sway, 108 + lift, 96 + sway, 100 + lift);
                c.Blob(l, o.Trim, 1.6f, 0.04f);
                c.Blob(r, o.Trim, 1.6f, 0.04f);
                // Headphones resting on the neck.
                using var band = new SKPath();
                // The headphones follow the breath but have no sway term; that fits because outfit
                // 1 gets a sway of 0 in all its poses.
                band.MoveTo(60, 98 + lift);
                band.QuadTo(80, 112 + lift, 100, 98 + lift);
                c.Stroke(band, Pal.Charcoal, 4);
                c.Ellipse(58, 100 + lift, 8, 10, Pal.Teal, 1.8f, 0.1f);
                c.Ellipse(102, 100 + lift, 8, 10, Pal.Teal, 1.8f, 0.1f);
                c.Ellipse(58, 100 + lift, 4, 6, Pal.TealDark, 0, 0);
                c.Ellipse(102, 100 + lift, 4, 6, Pal.TealDark, 0, 0);
                break;
            }
            case 2:
            {
                // Flower lei.
                for (var i = 0; i <= 8; i++)
                {
                    // Nine flowers from x 60 to 100. The sine makes the chain sag by 9 units in
                    // the middle and by nothing at the ends, and the alternation by i puts a rose
                    // flower at both ends.
                    var t = i / 8f;
                    var x = 60 + t * 40 + sway;
                    var y = 100 + MathF.Sin(t * MathF.PI) * 9 + lift;
                    Hibiscus(c, x, y, 5, i % 2 == 0 ? Pal.Rose : Pal.Mustard);
                }
                break;
            }
            default:
            {
                // A plum bow tie at the open collar.
                using var l = Ink.SoftPoly(2, 80 + sway, 100 + lift, 69 + sway, 94 + lift, 69 + sway, 106 + lift);
                using var r = Ink.SoftPoly(2, 80 + sway, 100 + lift, 91 + sway, 94 + lift, 91 + sway, 106 + lift);
                c.Blob(l, Outfits[3].Trim.Darken(0.1f), 1.6f, 0.05f);
                c.Blob(r, Outfits[3].Trim.Darken(0.1f), 1.6f, 0.05f);
                c.Disc(80 + sway, 100 + lift, 3, Outfits[3].Trim.Darken(0.25f), 1.2f, 0);
                break;
            }
        }
    }

    /// <summary>
    /// Five petals 72 degrees apart, the first pointing up. Petals of radius 0.5 r on a ring of
    /// 0.55 r overlap their neighbours, so no gaps show, and the flower reaches 1.05 r from its
    /// centre.
    /// </summary>
    private static void Hibiscus(SKCanvas c, float x, float y, float r, SKColor colour)
    {
        for (var k = 0; k < 5; k++)
        {
            var a = k * MathF.PI * 2 / 5 - MathF.PI / 2;
            c.Dot(x + MathF.Cos(a) * r * 0.55f, y + MathF.Sin(a) * r * 0.55f, r * 0.5f, colour);
        }
        c.Dot(x, y, r * 0.25f, Pal.Mustard);
    }

    /// <summary>
    /// Builds the head from back to front: back hair, ears, face, fringe, then shades, eyes and
    /// mouth. Composing matters for outfit 3 alone, where it brings the shades down over the eyes.
    /// </summary>
    private static void Head(SKCanvas c, int outfit, Face face, bool composing)
    {
        // Hair behind the head.
        using (var back = Ink.Oval(HeadX, HeadY - 4, 38, 35))
        {
            c.Blob(back, Pal.Hair, 2.4f, 0.05f);
        }
        // Ears.
        c.Ellipse(HeadX - 34, HeadY + 6, 7, 9, Pal.Skin, 2, 0.05f);
        c.Ellipse(HeadX + 34, HeadY + 6, 7, 9, Pal.Skin, 2, 0.05f);
        // Face.
        using var head = Ink.Oval(HeadX, HeadY + 4, 34, 31);
        c.Blob(head, Pal.Skin, 2.4f, 0.04f);
        // Fringe: soft tufts falling over the forehead.
        using var fringe = new SKPath();
        // The two ends lie at the sides of the face. The cubic forms the crown from left to right,
        // and the five quadratic pieces return along the forehead as uneven tufts.
        fringe.MoveTo(HeadX - 37, HeadY + 4);
        fringe.CubicTo(HeadX - 40, HeadY - 34, HeadX + 40, HeadY - 36, HeadX + 37, HeadY + 4);
        fringe.QuadTo(HeadX + 30, HeadY - 6, HeadX + 22, HeadY - 8);
        fringe.QuadTo(HeadX + 16, HeadY - 2, HeadX + 8, HeadY - 10);
        fringe.QuadTo(HeadX - 2, HeadY - 1, HeadX - 8, HeadY - 11);
        fringe.QuadTo(HeadX - 18, HeadY - 3, HeadX - 24, HeadY - 9);
        fringe.QuadTo(HeadX - 30, HeadY - 4, HeadX - 37, HeadY + 4);
        fringe.Close();
        c.Blob(fringe, Pal.Hair, 2.4f, 0.08f);
        foreach (var side in new[] { -1, 1 })
        {
            // Narrow wedges at the temples that cover the joint between fringe and ears.
            using var tuft = Ink.Poly(HeadX + side * 36, HeadY - 2, HeadX + side * 30, HeadY + 14, HeadX + side * 27, HeadY - 4);
            c.Blob(tuft, Pal.Hair, 2, 0.05f);
        }
        c.Curve(HeadX - 18, HeadY - 26, HeadX - 4, HeadY - 32, HeadX + 12, HeadY - 28, Pal.Hair.Lighten(0.25f), 3);
        // Cowlick.
        c.Curve(HeadX + 4, HeadY - 33, HeadX + 10, HeadY - 46, HeadX + 20, HeadY - 40, Pal.Hair, 3.2f);

        // Sunglasses on the head for the last two outfits (the tycoon wears them while composing).
        var shadesOnEyes = outfit == 3 && composing;
        // Outfit 2 has its shades pushed up in all poses, outfit 3 while not composing. They are a
        // little smaller up there and must be drawn after the fringe to lie on it.
        if (outfit >= 2 && !shadesOnEyes) Shades(c, outfit, HeadY - 22, 0.85f);

        // Cheeks.
        c.Ellipse(HeadX - 20, HeadY + 16, 6.5f, 4, Pal.Blush.Alpha(0.6f), 0, 0);
        c.Ellipse(HeadX + 20, HeadY + 16, 6.5f, 4, Pal.Blush.Alpha(0.6f), 0, 0);

        if (shadesOnEyes)
        {
            Shades(c, outfit, HeadY + 5, 1f);
        }
        else
        {
            // Skipped behind the lenses, so neither eyes nor brows are drawn in that case.
            Eyes(c, face);
        }
        Mouth(c, face);
    }

    /// <summary>
    /// Y is the height of the bridge line of sight and scale multiplies the lens shapes and their
    /// spacing, while line widths stay fixed.
    /// </summary>
    private static void Shades(SKCanvas c, int outfit, float y, float scale)
    {
        var rim = outfit == 3 ? Pal.GoldDark : Pal.Charcoal;
        var lens = outfit == 3 ? new SKColor(0x3A, 0x2E, 0x4A) : new SKColor(0x2F, 0x4E, 0x5A);
        for (var side = -1; side <= 1; side += 2)
        {
            using var l = Ink.RR(HeadX + side * 13 * scale - 11 * scale, y - 6 * scale, 22 * scale, 13 * scale, 5 * scale);
            c.Blob(l, lens, 2, 0.1f, rim);
            c.Glint(HeadX + side * 13 * scale - 6 * scale, y - 2 * scale, HeadX + side * 13 * scale - 2 * scale, y - 4 * scale, 2, 0.6f);
        }
        // The lens centres are 13 scaled units from the middle and the lenses 11 wide to each
        // side, so a gap of 4 remains, which this bridge spans exactly.
        c.Line(HeadX - 2 * scale, y - 2 * scale, HeadX + 2 * scale, y - 2 * scale, rim, 2.2f);
    }

    /// <summary>
    /// Draws both eyes and brows for an expression. Calm, both talking faces, Focus and Smug share
    /// the open eye in the default branch.
    /// </summary>
    private static void Eyes(SKCanvas c, Face face)
    {
        var ink = new SKColor(0x3B, 0x2C, 0x26);
        foreach (var side in new[] { -1, 1 })
        {
            var x = HeadX + side * 14;
            var y = HeadY + 6;
            switch (face)
            {
                // The lid arc of a blink sags, while the arc for Happy and Hum below bends upward
                // into a smiling eye.
                case Face.Blink:
                    c.Curve(x - 5, y + 1, x, y + 3, x + 5, y + 1, ink, 2.6f);
                    break;
                case Face.Happy:
                case Face.Hum:
                    c.Curve(x - 5, y + 2, x, y - 4, x + 5, y + 2, ink, 2.8f);
                    break;
                default:
                {
                    // A concentrating eye is slightly less tall, 5.5 against 6.5, as if narrowed.
                    var ry = face == Face.Focus ? 5.5f : 6.5f;
                    c.Ellipse(x, y, 4.6f, ry, ink, 0, 0);
                    // Both highlights keep the same offset in the left and the right eye, so the
                    // light comes from one direction.
                    c.Dot(x + 1.6f, y - 2.4f, 1.8f, SKColors.White);
                    c.Dot(x - 1.4f, y + 2.2f, 0.9f, SKColors.White.Alpha(0.8f));
                    break;
                }
            }
            // Brows.
            var browY = HeadY - 5;
            if (face == Face.Focus)
            {
                // The inner end lies 3 units lower than the outer one, which gives a frown of
                // concentration; side mirrors it for the other eye.
                c.Line(x - side * 6, browY + 1, x + side * 5, browY - 2, Pal.Hair, 2.4f);
            }
            else
            {
                c.Curve(x - 5, browY, x, browY - 3, x + 5, browY, Pal.Hair.Alpha(0.85f), 2.2f);
            }
        }
    }

    /// <summary>
    /// Draws the mouth at a fixed height below HeadY. Calm and Blink have no case and get the smile
    /// of the default branch.
    /// </summary>
    private static void Mouth(SKCanvas c, Face face)
    {
        var ink = new SKColor(0x8A, 0x4A, 0x3E);
        var y = HeadY + 21;
        switch (face)
        {
            // Talking softly and humming share one small round mouth.
            case Face.TalkSmall:
            case Face.Hum:
            {
                using var m = Ink.Oval(HeadX, y, 3.6f, 3.2f);
                c.Blob(m, new SKColor(0xB8, 0x55, 0x4C), 1.6f, 0, ink);
                break;
            }
            case Face.TalkWide:
            {
                using var m = new SKPath();
                m.MoveTo(HeadX - 6, y - 2);
                m.QuadTo(HeadX, y - 3, HeadX + 6, y - 2);
                // The lower lip curve returns to the starting corner; its control point at y + 9
                // pulls the mouth open, and the ellipse that follows is the tongue.
                m.QuadTo(HeadX, y + 9, HeadX - 6, y - 2);
                m.Close();
                c.Blob(m, new SKColor(0xB8, 0x55, 0x4C), 1.6f, 0, ink);
                c.Ellipse(HeadX, y + 3, 2.8f, 1.6f, Pal.Rose, 0, 0);
                break;
            }
            case Face.Happy:
            {
                using var m = new SKPath();
                m.MoveTo(HeadX - 6, y - 2);
                m.QuadTo(HeadX, y + 7, HeadX + 6, y - 2);
                m.Close();
                c.Blob(m, new SKColor(0xB8, 0x55, 0x4C), 1.6f, 0, ink);
                break;
            }
            case Face.Smug:
                // One corner ends 3 units higher than the other starts, which makes the smile
                // lopsided.
                c.Curve(HeadX - 5, y, HeadX + 1, y + 3, HeadX + 7, y - 3, ink, 2.4f);
                break;
            case Face.Focus:
                c.Line(HeadX - 3, y + 1, HeadX + 3, y + 1, ink, 2.4f);
                break;
            default:
                c.Curve(HeadX - 5, y - 1, HeadX, y + 4, HeadX + 5, y - 1, ink, 2.4f);
                break;
        }
    }

    /// <summary>A hand at rest on the desk top, with its forearm from the elbow.</summary>
    private static void RestHand(SKCanvas c, int outfit, int side)
    {
        // The forearm goes first so that the hand covers its end. It runs from the elbow at 42
        // units off centre to 24, just short of the palm at 22.
        Forearm(c, outfit, side, 80 + side * 42, 128, 80 + side * 24, 134);
        Hand(c, 80 + side * 22, 134, side, 0);
    }

    /// <summary>
    /// Places one hand for a composing frame. The elbow is the same as in RestHand and close to
    /// where the sleeve in Body ends, so the arm joins up in all poses.
    /// </summary>
    private static void ComposeHand(SKCanvas c, int outfit, int side, int frame)
    {
        var elbowX = 80 + side * 42;
        const float elbowY = 128;
        switch (outfit)
        {
            case 2:
            {
                // Shaka waves, up by the shoulders, left and right out of step.
                var phase = (frame + (side > 0 ? 2 : 0)) % 4;
                // The right hand is two phases ahead of the left, so one is up while the other is
                // down. In frame 1 the left is in phase 1, at x 26 and y 90, and the right in
                // phase 3, at x 128 and y 100.
                var hx = 80 + side * (50 + (phase == 1 ? 4 : phase == 3 ? -2 : 0));
                var hy = 96 + phase switch { 0 => 0, 1 => -6, 2 => -2, _ => 4 };
                Forearm(c, outfit, side, elbowX, elbowY, hx, hy + 8);
                Shaka(c, hx, hy, side, phase == 1 ? 12 : phase == 3 ? -10 : 0);
                break;
            }
            // The guard restricts this to the right hand. The left hand of outfit 3 drops to the
            // default branch and keeps tapping the keys.
            case 3 when side > 0:
            {
                // The tycoon conducts with a golden baton.
                var angle = frame switch { 0 => -40, 1 => -15, 2 => 10, _ => -20 };
                var hx = 80 + side * 40;
                var hy = 104 + frame switch { 0 => -4, 1 => 0, 2 => 4, _ => 0 };
                Forearm(c, outfit, side, elbowX, elbowY, hx, hy + 6);
                c.Save();
                // The baton and the twinkle at its tip turn about the hand. The fist is painted
                // after the Restore, so it stays upright and covers the grip.
                c.RotateDegrees(angle, hx, hy);
                c.Line(hx, hy, hx + 8, hy - 40, Pal.GoldDark, 4.5f);
                c.Line(hx, hy, hx + 8, hy - 40, Pal.Gold, 2.6f);
                c.Twinkle(hx + 8, hy - 42, 6, SKColors.White);
                c.Restore();
                Hand(c, hx, hy, side, 0, fist: true);
                break;
            }
            default:
            {
                // Tapping the keys; the hands alternate.
                var down = (frame + (side > 0 ? 1 : 0)) % 2 == 0;
                // The sideways shift depends on the frame alone, so both hands move apart and
                // together: 22 units from the centre in even frames, 17 in odd ones. Which hand is
                // down depends on side as well: in frame 0 the left presses and the right is
                // raised.
                var hx = 80 + side * (20 + (frame % 2 == 0 ? 2 : -3));
                var hy = down ? 132f : 124f;
                Forearm(c, outfit, side, elbowX, elbowY, hx + side * 2, hy);
                Hand(c, hx, hy, side, down ? 0 : -8);
                break;
            }
        }
    }

    /// <summary>
    /// Draws a sleeve from the elbow (ex, ey) to the wrist (hx, hy) as a line of 17 in the outline
    /// colour under one of 12.5, leaving an edge of 2.25 per side.
    /// </summary>
    private static void Forearm(SKCanvas c, int outfit, int side, float ex, float ey, float hx, float hy)
    {
        var o = Outfits[outfit];
        c.Line(ex, ey, hx, hy, o.Sleeve.OutlineOf(), 17);
        c.Line(ex, ey, hx, hy, o.Sleeve.Darken(0.02f), 12.5f);
        // Cuff.
        var dx = hx - ex;
        var dy = hy - ey;
        // The floor of 1 prevents a division by zero when wrist and elbow coincide.
        var len = MathF.Max(1, MathF.Sqrt(dx * dx + dy * dy));
        var cx = hx - dx / len * 6;
        var cy = hy - dy / len * 6;
        // The cuff is a short line across the arm, centred 6 units back from the wrist. (-dy, dx)
        // over the length is the arm's direction turned by a quarter, and 6 units each way nearly
        // match the sleeve's width.
        c.Line(cx - dy / len * 6, cy + dx / len * 6, cx + dy / len * 6, cy - dx / len * 6,
            outfit == 3 ? Outfits[3].Trim : o.Sleeve.Darken(0.15f), 4);
    }

    private static void Hand(SKCanvas c, float x, float y, int side, float tilt, bool fist = false)
    {
        c.Save();
        // Multiplying by side mirrors the tilt, so the same value turns the left and the right
        // hand in opposite directions.
        c.RotateDegrees(tilt * side, x, y);
        using var palm = Ink.Oval(x, y, 8.5f, 7.5f);
        c.Blob(palm, Pal.Skin, 2.2f, 0.04f);
        if (!fist)
        {
            // The thumb points toward the middle of the body for either hand. A fist leaves it
            // out.
            using var thumb = Ink.Oval(x - side * 7, y - 2, 3.6f, 5);
            c.Blob(thumb, Pal.Skin, 2, 0.03f);
        }
        c.Line(x - 3, y + 3, x - 3, y + 6, Pal.SkinShade.Darken(0.1f), 1.2f);
        c.Line(x + 1, y + 3, x + 1, y + 6.5f, Pal.SkinShade.Darken(0.1f), 1.2f);
        c.Line(x + 5 * side, y + 2, x + 5 * side, y + 5, Pal.SkinShade.Darken(0.1f), 1.2f);
        c.Restore();
    }

    /// <summary>
    /// Here tilt is applied as given, without the mirroring by side that Hand does.
    /// </summary>
    private static void Shaka(SKCanvas c, float x, float y, int side, float tilt)
    {
        c.Save();
        c.RotateDegrees(tilt, x, y);
        // Thumb and little finger out.
        using var thumb = Ink.RR(x - 3 - side * 9, y - 9, 6, 13, 3);
        // Turns the path itself about the hand's centre, so the thumb splays inward on top of the
        // tilt already on the canvas. The little finger gets the opposite turn outward.
        thumb.Transform(SKMatrix.CreateRotationDegrees(-side * 35, x, y));
        c.Blob(thumb, Pal.Skin, 2, 0.03f);
        using var pinky = Ink.RR(x - 2.5f + side * 8, y - 10, 5, 12, 2.5f);
        pinky.Transform(SKMatrix.CreateRotationDegrees(side * 30, x, y));
        c.Blob(pinky, Pal.Skin, 2, 0.03f);
        // Comes after thumb and finger to cover their inner ends.
        using var fist = Ink.RR(x - 8, y - 7, 16, 14, 6);
        c.Blob(fist, Pal.Skin, 2.2f, 0.04f);
        c.Line(x - 3, y - 3, x + 3, y - 3, Pal.SkinShade.Darken(0.1f), 1.2f);
        c.Restore();
    }

    /// <summary>The fired-up face: burning eyes, a headband and a gritted grin, over any body frame.</summary>
    private static void FireFace(SKCanvas c)
    {
        // Cover the eyes, brows and mouth of the frame below.
        using (var skin = Ink.Oval(HeadX, HeadY + 12, 27, 17))
        {
            // Plain skin colour without an outline, so no edge shows on the face below. The oval
            // spans y 55 to 89, which takes in the eyes at 66 and the mouth at 81.
            c.Fill(skin, Pal.Skin);
        }
        // The patch above also hides most of the normal cheeks, so they are painted again at the
        // same spots in a stronger colour.
        c.Ellipse(HeadX - 20, HeadY + 16, 6.5f, 4, Pal.Coral.Alpha(0.7f), 0, 0);
        c.Ellipse(HeadX + 20, HeadY + 16, 6.5f, 4, Pal.Coral.Alpha(0.7f), 0, 0);
        // Headband over the fringe, its tails flying out to the side.
        using (var tails = Ink.Poly(HeadX + 30, HeadY - 10, HeadX + 54, HeadY - 22, HeadX + 50, HeadY - 12, HeadX + 58, HeadY - 4, HeadX + 32, HeadY - 3))
        {
            // The knot end of the tails lies under the band, which is drawn next.
            c.Blob(tails, Pal.Red, 2, 0.05f);
        }
        using (var band = new SKPath())
        {
            band.MoveTo(HeadX - 37, HeadY - 6);
            band.QuadTo(HeadX, HeadY - 20, HeadX + 37, HeadY - 6);
            band.LineTo(HeadX + 37, HeadY + 1);
            // The lower edge returns from right to left. At the centre the band runs from y 47 to
            // 54.5, and the disc at 51 sits in the middle of it.
            band.QuadTo(HeadX, HeadY - 12, HeadX - 37, HeadY + 1);
            band.Close();
            c.Blob(band, Pal.Red, 2.2f, 0.08f);
            c.Disc(HeadX, HeadY - 9, 4.5f, SKColors.White, 1.2f, 0, Pal.Red.Darken(0.3f));
        }
        var ink = new SKColor(0x3B, 0x2C, 0x26);
        foreach (var side in new[] { -1, 1 })
        {
            var x = HeadX + side * 14;
            var y = HeadY + 7;
            // Angled brows.
            c.Line(x - side * 7, HeadY - 0.5f, x + side * 6, HeadY + 2.5f, ink, 3.2f);
            c.Ellipse(x, y, 5.5f, 6, SKColors.White, 1.8f, 0, ink);
            // The flame stands inside the white of the eye: from y 71 up to 62, where the white
            // spans 61 to 73.
            using var flame = FlamePath(x, y + 4, 4.2f, 9);
            c.FillV(flame, Pal.Mustard, new SKColor(0xF2, 0x5C, 0x2E));
            c.Dot(x, y + 1.5f, 1.6f, SKColors.White);
        }
        // Determined grin with teeth.
        using var grin = new SKPath();
        grin.MoveTo(HeadX - 8, HeadY + 19);
        grin.QuadTo(HeadX, HeadY + 17, HeadX + 8, HeadY + 19);
        grin.QuadTo(HeadX, HeadY + 28, HeadX - 8, HeadY + 19);
        grin.Close();
        c.Blob(grin, SKColors.White, 2, 0, new SKColor(0x8A, 0x4A, 0x3E));
        // Divides the white shape into an upper and a lower row of teeth.
        c.Line(HeadX - 7, HeadY + 21, HeadX + 7, HeadY + 21, new SKColor(0x8A, 0x4A, 0x3E).Alpha(0.6f), 1.2f);
    }

    /// <summary>A teardrop flame with its base at (x, y).</summary>
    public static SKPath FlamePath(float x, float y, float halfWidth, float height)
    {
        // The new path belongs to the caller, who has to dispose it.
        var p = new SKPath();
        p.MoveTo(x, y - height);
        p.CubicTo(x + halfWidth * 0.4f, y - height * 0.6f, x + halfWidth * 1.2f, y - height * 0.35f, x + halfWidth, y - height * 0.1f);
        // The rounded foot sinks slightly below y, by about 0.035 of the height, since its control
        // points lie under the base.
        p.CubicTo(x + halfWidth * 0.8f, y + height * 0.08f, x - halfWidth * 0.8f, y + height * 0.08f, x - halfWidth, y - height * 0.1f);
        // The left side uses slightly different factors from the right, so the flame leans a
        // little and is not a perfect mirror image.
        p.CubicTo(x - halfWidth * 1.2f, y - height * 0.35f, x - halfWidth * 0.3f, y - height * 0.55f, x, y - height);
        p.Close();
        return p;
    }

    /// <summary>Flames licking up behind a figure, centred on the canvas; frames flicker.</summary>
    public static void Flames(SKCanvas c, float w, float h, int frame, float scale)
    {
        // The seed comes from the frame alone: painting a frame again gives the same flames, and
        // another frame gives another flicker.
        var rng = new Rng((ulong)(frame * 977 + 13));
        var cx = w / 2;
        var baseY = h * 0.78f;
        using (var glow = Ink.Oval(cx, h * 0.5f, w * 0.48f, h * 0.46f))
        {
            // The glow and the sparks below ignore scale; it affects the spread and size of the
            // flames.
            c.FillRadial(glow, cx, h * 0.55f, w * 0.5f, new SKColor(0xFF, 0xC8, 0x5A).Alpha(0.55f), new SKColor(0xFF, 0x7A, 0x3A).Alpha(0));
        }
        // From large and red to small and yellow. All layers stand on the same base line, so the
        // larger ones remain visible as rims around the smaller.
        var layers = new[] { (new SKColor(0xF2, 0x5C, 0x2E), 1f), (new SKColor(0xF8, 0x9A, 0x3A), 0.78f), (new SKColor(0xFF, 0xD8, 0x5E), 0.52f) };
        foreach (var (colour, size) in layers)
        {
            for (var i = 0; i < 7; i++)
            {
                // Runs from -1 to 1 across the seven flames, with 0 for the middle one.
                var t = (i - 3) / 3f;
                var x = cx + t * w * 0.34f * scale + rng.Range(-3, 3);
                // Flames are tallest in the middle. With h = 200 and scale 1, the largest layer
                // reaches 124 units there and 80 at the edges, before the random factor.
                var height = (h * 0.62f - MathF.Abs(t) * h * 0.22f) * size * scale * rng.Range(0.86f, 1.08f);
                var half = w * 0.1f * size * scale;
                using var flame = FlamePath(x, baseY, half, height);
                c.Fill(flame, colour.Alpha(0.92f));
            }
        }
        for (var i = 0; i < 5; i++)
        {
            // The sparks draw from the same generator after the flames, so a change to the number
            // of flames or their random calls also moves the sparks.
            var x = cx + rng.Range(-w * 0.4f, w * 0.4f);
            var y = rng.Range(h * 0.08f, h * 0.4f);
            c.Dot(x, y, rng.Range(1.5f, 3.2f), new SKColor(0xFF, 0xD8, 0x5E).Alpha(0.9f));
        }
    }
}
