using FontStashSharp;

namespace Lyrevale.Desktop.Text;

/// <summary>
/// The fonts of one role (language face and weight): a FontStashSharp system whose sources are the plan's
/// chain in order, and the same sources for measuring, so measured widths are the widths drawn.
/// </summary>
internal sealed class FontRole : IGlyphWidths, IDisposable
{
    private readonly IReadOnlyList<StbFontSource> _sources;
    private readonly Dictionary<int, (int Source, int Glyph)> _glyphs = new();
    private readonly Func<bool>? _loadNext;

    /// <param name="sources">The faces loaded so far, in chain order (the list grows as <paramref name="loadNext"/> adds faces).</param>
    /// <param name="loadNext">Loads the chain's next face into the system and <paramref name="sources"/>; false when none is left.</param>
    public FontRole(FontSystem? system, IReadOnlyList<StbFontSource> sources, Func<bool>? loadNext = null)
    {
        System = system;
        _sources = sources;
        _loadNext = loadNext;
    }

    /// <summary>Null when no font file could be loaded: nothing is drawn.</summary>
    public FontSystem? System { get; }

    public IReadOnlyList<StbFontSource> Sources => _sources;

    public float Advance(int codepoint, float pixelSize)
    {
        if (!TryGlyph(codepoint, out var source, out var glyph) && !TryGlyph(' ', out source, out glyph))
        {
            return 0;
        }

        return _sources[source].Advance(glyph, pixelSize);
    }

    /// <summary>Which source draws <paramref name="codepoint"/>: the first of the chain that has it, as drawing picks it.</summary>
    public bool TryGlyph(int codepoint, out int source, out int glyph)
    {
        if (_glyphs.TryGetValue(codepoint, out var hit))
        {
            (source, glyph) = hit;
            return source >= 0;
        }

        // Later faces of the chain (the large CJK collections for an English text) are loaded only when a glyph
        // needs them. Every text is laid out before it is drawn, so the font system has the face by then; faces
        // keep the chain's order, so a glyph comes from the same face as if all were loaded at once.
        var i = 0;
        do
        {
            for (; i < _sources.Count; i++)
            {
                var id = _sources[i].GetGlyphId(codepoint);
                if (id is not null)
                {
                    _glyphs[codepoint] = (i, id.Value);
                    source = i;
                    glyph = id.Value;
                    return true;
                }
            }
        }
        while (_loadNext?.Invoke() == true);

        _glyphs[codepoint] = (-1, 0);
        source = -1;
        glyph = 0;
        return false;
    }

    public DynamicSpriteFont? Font(float pixelSize) => System?.GetFont(pixelSize);

    public void Dispose() => System?.Dispose();
}
