using System.Runtime.InteropServices;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Lyrevale.Desktop.Rendering;

/// <summary>
/// Where a frame written as batch calls draws differently from the one before it, as a few rectangles of target
/// pixels. Calls are matched in order even where some were added or removed (a line of text that gains a glyph, an
/// outlined line that becomes one picture once it holds still), so a change in one place does not redraw
/// everything drawn after it. A pixel that no unmatched call of either frame touches is covered by the same calls
/// in the same order in both, so it shows the same colour and need not be drawn again.
/// </summary>
internal sealed class FrameDiff
{
    /// <summary>At most this many areas come out: more passes over the calls would cost more than they save.</summary>
    public const int MaxAreas = 6;

    // Changes this close together are drawn as one area, so a line of glyphs does not become a row of passes.
    private const int MergeSlack = 12;

    private readonly CallList _now = new();
    private readonly CallList _before = new();
    private readonly Dictionary<int, Anchor> _anchors = new();
    private readonly List<(int Now, int Before)> _candidates = new();
    private readonly List<(int Now, int Before)> _chain = new();
    private int[] _tails = new int[64];
    private int[] _links = new int[64];
    private List<Rectangle> _areas = new();
    private readonly Func<Microsoft.Xna.Framework.Graphics.Texture2D?, Microsoft.Xna.Framework.Graphics.Texture2D?, Rectangle?>? _changedTexels;

    /// <param name="changedTexels">
    /// Where two pictures of one size differ, in texels (empty when nowhere), or null when not known: a call that
    /// only swaps its picture for another (a flip-book's next frame) then redraws only where they differ.
    /// </param>
    public FrameDiff(Func<Microsoft.Xna.Framework.Graphics.Texture2D?, Microsoft.Xna.Framework.Graphics.Texture2D?, Rectangle?>? changedTexels = null)
    {
        _changedTexels = changedTexels;
    }

    /// <summary>
    /// Fills <paramref name="areas"/> with where <paramref name="now"/> draws differently from
    /// <paramref name="before"/>: empty when nowhere. Each call counts where its quad (a pixel wider) meets the clip it
    /// was written under.
    /// </summary>
    public void Areas(ReadOnlySpan<Painter.PaintCommand> now, ReadOnlySpan<Painter.PaintCommand> before, List<Rectangle> areas)
    {
        areas.Clear();
        _areas = areas;
        _now.Load(now);
        _before.Load(before);
        Gap(0, _now.Count, 0, _before.Count, anchored: true);
    }

    // Marks the calls of now[a0, a1) and before[b0, b1) that have no partner in the other frame.
    private void Gap(int a0, int a1, int b0, int b1, bool anchored)
    {
        while (a0 < a1 && b0 < b1 && Same(a0, b0))
        {
            a0++;
            b0++;
        }

        while (a0 < a1 && b0 < b1 && Same(a1 - 1, b1 - 1))
        {
            a1--;
            b1--;
        }

        if (a1 - a0 == b1 - b0)
        {
            // As many calls in both: matched one for one (what moved, recoloured or changed picture).
            for (int i = a0, j = b0; i < a1; i++, j++)
            {
                if (!Same(i, j) && !MarkSwappedPicture(i, j))
                {
                    Mark(_now, i);
                    Mark(_before, j);
                }
            }

            return;
        }

        if (!anchored || a0 == a1 || b0 == b1)
        {
            MarkAll(a0, a1, b0, b1);
            return;
        }

        // Calls that occur once in each frame pin the frames together; what lies between two pins is compared on its own.
        var chain = Anchors(a0, a1, b0, b1);
        int pa = a0, pb = b0;
        foreach (var (i, j) in chain)
        {
            Gap(pa, i, pb, j, anchored: false);
            pa = i + 1;
            pb = j + 1;
        }

        Gap(pa, a1, pb, b1, anchored: false);
    }

    private void MarkAll(int a0, int a1, int b0, int b1)
    {
        for (var i = a0; i < a1; i++)
        {
            Mark(_now, i);
        }

        for (var j = b0; j < b1; j++)
        {
            Mark(_before, j);
        }
    }

    // The longest run of calls unique to both ranges that appear in the same order in both.
    private List<(int Now, int Before)> Anchors(int a0, int a1, int b0, int b1)
    {
        _anchors.Clear();
        for (var i = a0; i < a1; i++)
        {
            ref var anchor = ref CollectionsMarshal.GetValueRefOrAddDefault(_anchors, _now.Hash(i), out _);
            anchor.InNow++;
            anchor.Now = i;
        }

        for (var j = b0; j < b1; j++)
        {
            ref var anchor = ref CollectionsMarshal.GetValueRefOrNullRef(_anchors, _before.Hash(j));
            if (!System.Runtime.CompilerServices.Unsafe.IsNullRef(ref anchor))
            {
                anchor.InBefore++;
                anchor.Before = j;
            }
        }

        _candidates.Clear();
        for (var i = a0; i < a1; i++)
        {
            var anchor = _anchors[_now.Hash(i)];
            if (anchor is { InNow: 1, InBefore: 1 } && anchor.Now == i && Same(i, anchor.Before))
            {
                _candidates.Add((i, anchor.Before));
            }
        }

        // Longest increasing run of the partners' positions (patience sorting), kept in place in the candidates.
        var n = _candidates.Count;
        if (_tails.Length < n)
        {
            _tails = new int[n * 2];
            _links = new int[n * 2];
        }

        var length = 0;
        for (var k = 0; k < n; k++)
        {
            int lo = 0, hi = length;
            var value = _candidates[k].Before;
            while (lo < hi)
            {
                var mid = (lo + hi) >>> 1;
                if (_candidates[_tails[mid]].Before < value)
                {
                    lo = mid + 1;
                }
                else
                {
                    hi = mid;
                }
            }

            _links[k] = lo > 0 ? _tails[lo - 1] : -1;
            _tails[lo] = k;
            if (lo == length)
            {
                length++;
            }
        }

        _chain.Clear();
        for (var k = length > 0 ? _tails[length - 1] : -1; k >= 0; k = _links[k])
        {
            _chain.Add(_candidates[k]);
        }

        _chain.Reverse();
        return _chain;
    }

    private bool Same(int i, int j) => _now.Clips[i] == _before.Clips[j] && _now.Command(i) == _before.Command(j);

    // A call that draws another picture of the same size in the same place: marks only the pixels whose filtering
    // reads a texel that differs (a texel around the differing ones, a pixel around their place); false when the
    // call changed otherwise, is turned, or the pictures cannot be compared.
    private bool MarkSwappedPicture(int i, int j)
    {
        ref readonly var a = ref _now.Command(i);
        ref readonly var b = ref _before.Command(j);
        if (_changedTexels is null || a.Kind is not (Painter.PaintKind.Sprite or Painter.PaintKind.Plain) || a.Rotation != 0
            || _now.Clips[i] != _before.Clips[j] || !(a with { Texture = b.Texture }).Equals(b)
            || !(a.Scale.X > 0 && a.Scale.Y > 0 && float.IsFinite(a.Scale.X) && float.IsFinite(a.Scale.Y)))
        {
            return false;
        }

        if (_changedTexels(a.Texture, b.Texture) is not { } texels)
        {
            return false;
        }

        if (texels.IsEmpty)
        {
            return true;
        }

        texels.Inflate(1, 1);
        var (x0, y0, x1, y1) = Painter.OnTarget(a, texels);
        var box = Painter.Whole(MathF.Floor(x0) - 1, MathF.Floor(y0) - 1, MathF.Ceiling(x1) + 1, MathF.Ceiling(y1) + 1);
        if (box.IsEmpty)
        {
            return false;
        }

        var area = Rectangle.Intersect(box, Painter.Bounds(a));
        area = Rectangle.Intersect(area, _now.Clips[i]);
        if (area.Width > 0 && area.Height > 0)
        {
            Add(area);
        }

        return true;
    }

    private void Mark(CallList list, int i)
    {
        var area = Rectangle.Intersect(Painter.Bounds(list.Command(i)), list.Clips[i]);
        if (area.Width > 0 && area.Height > 0)
        {
            Add(area);
        }
    }

    private void Add(Rectangle area)
    {
        Absorb(ref area);
        _areas.Add(area);
        if (_areas.Count <= MaxAreas)
        {
            return;
        }

        // Too many: join the two whose union adds the least area, then fold in whatever that union now meets.
        int best = 0, other = 1;
        var least = long.MaxValue;
        for (var k = 0; k < _areas.Count; k++)
        {
            for (var l = k + 1; l < _areas.Count; l++)
            {
                var grown = Size(Rectangle.Union(_areas[k], _areas[l])) - Size(_areas[k]) - Size(_areas[l]);
                if (grown < least)
                {
                    (least, best, other) = (grown, k, l);
                }
            }
        }

        var joined = Rectangle.Union(_areas[best], _areas[other]);
        _areas.RemoveAt(other);
        _areas.RemoveAt(best);
        Absorb(ref joined);
        _areas.Add(joined);
    }

    // Grows the area over every kept area it meets (or nearly meets), taking those out.
    private void Absorb(ref Rectangle area)
    {
        for (var k = 0; k < _areas.Count; k++)
        {
            var near = _areas[k];
            near.Inflate(MergeSlack, MergeSlack);
            if (near.Intersects(area))
            {
                area = Rectangle.Union(area, _areas[k]);
                _areas.RemoveAt(k);
                k = -1;
            }
        }
    }

    private static long Size(Rectangle r) => (long)r.Width * r.Height;

    private struct Anchor
    {
        public int InNow;
        public int Now;
        public int InBefore;
        public int Before;
    }

    // A frame's drawing calls with the clip each was written under (clip calls only set it).
    private sealed class CallList
    {
        private Painter.PaintCommand[] _commands = new Painter.PaintCommand[256];

        public Rectangle[] Clips { get; private set; } = new Rectangle[256];

        public int Count { get; private set; }

        public void Load(ReadOnlySpan<Painter.PaintCommand> frame)
        {
            if (_commands.Length < frame.Length)
            {
                _commands = new Painter.PaintCommand[frame.Length * 2];
                Clips = new Rectangle[frame.Length * 2];
            }

            var clip = Rectangle.Empty;
            var n = 0;
            foreach (var c in frame)
            {
                if (c.Kind == Painter.PaintKind.Clip)
                {
                    clip = c.Dest;
                    continue;
                }

                _commands[n] = c;
                Clips[n++] = clip;
            }

            Count = n;
        }

        public ref readonly Painter.PaintCommand Command(int i) => ref _commands[i];

        public int Hash(int i) => HashCode.Combine(_commands[i], Clips[i]);
    }
}
