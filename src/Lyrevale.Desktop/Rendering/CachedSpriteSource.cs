namespace Lyrevale.Desktop.Rendering;

/// <summary>
/// Sprites from the picture cache when it has them, else from the drawing source (and kept for next time).
/// Every cached picture is read into the same buffer, which the next call overwrites: the renderer uploads the
/// pixels at once, and a room or a flip-book of large pictures then leaves no large arrays behind for the GC.
/// </summary>
internal sealed class CachedSpriteSource : ISpriteSource
{
    private readonly ISpriteSource _draw;
    private readonly Task<PictureCache?> _cache;
    private byte[] _pixels = [];

    public CachedSpriteSource(ISpriteSource draw, PictureCache? cache)
        : this(draw, Task.FromResult(cache))
    {
    }

    /// <param name="cache">The cache being opened (on a worker at start); waited for at the first picture.</param>
    public CachedSpriteSource(ISpriteSource draw, Task<PictureCache?> cache)
    {
        _draw = draw;
        _cache = cache;
    }

    public PictureCache? Cache => _cache.GetAwaiter().GetResult();

    public SpriteImage? TryGet(string name) => Cache is not { } cache ? _draw.TryGet(name) : cache.Get(name, () => _draw.TryGet(name), Pixels);

    private byte[] Pixels(int length)
    {
        if (_pixels.Length < length)
        {
            _pixels = GC.AllocateUninitializedArray<byte>(length);
        }

        return _pixels;
    }
}
