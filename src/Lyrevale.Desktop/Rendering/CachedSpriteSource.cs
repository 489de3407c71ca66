namespace Lyrevale.Desktop.Rendering;

/// <summary>Sprites from the picture cache when it has them, else from the drawing source (and kept for next time).</summary>
internal sealed class CachedSpriteSource : ISpriteSource
{
    private readonly ISpriteSource _draw;
    private readonly PictureCache? _cache;

    public CachedSpriteSource(ISpriteSource draw, PictureCache? cache)
    {
        _draw = draw;
        _cache = cache;
    }

    public PictureCache? Cache => _cache;

    public SpriteImage? TryGet(string name) => _cache is null ? _draw.TryGet(name) : _cache.Get(name, () => _draw.TryGet(name));
}
