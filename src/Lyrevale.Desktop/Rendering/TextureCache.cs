using Lyrevale.Engine.Diagnostics;
using Microsoft.Xna.Framework.Graphics;

namespace Lyrevale.Desktop.Rendering;

/// <summary>
/// GPU textures: sprites by name (uploaded on first use, missing ones remembered and warned about once),
/// a white texel for solid rectangles, rounded-corner masks per radius and the missing-sprite placeholder.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly ISpriteSource _sprites;
    private readonly GameLog _log;
    private readonly Dictionary<string, SpriteTexture?> _byName = new();
    private readonly Dictionary<int, SpriteTexture> _rounded = new();
    private readonly HashSet<Texture2D> _opaque = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Texture2D, Microsoft.Xna.Framework.Rectangle> _cores = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Texture2D, ulong[]> _tiles = new(ReferenceEqualityComparer.Instance);
    private byte[] _spread = [];

    public TextureCache(GraphicsDevice device, ISpriteSource sprites, GameLog log)
    {
        _device = device;
        _sprites = sprites;
        _log = log;
        White = new Texture2D(device, 1, 1);
        White.SetData(new byte[] { 255, 255, 255, 255 });
        _opaque.Add(White);
        Placeholder = new SpriteTexture(CreatePlaceholder(device), 3, 3, 3, 3);
    }

    public Texture2D White { get; }

    /// <summary>True for a texture every texel of which is opaque (drawn over the scene it hides it wholly).</summary>
    public bool IsOpaque(Texture2D? texture) => texture is not null && _opaque.Contains(texture);

    /// <summary>
    /// A rectangle of texels all opaque (the whole texture for an opaque one; empty when none is known): whatever a
    /// quad of it covers there is hidden.
    /// </summary>
    public Microsoft.Xna.Framework.Rectangle OpaqueCore(Texture2D? texture) =>
        texture is null ? default : _opaque.Contains(texture) ? texture.Bounds : _cores.GetValueOrDefault(texture);

    /// <summary>A neutral grey frame drawn where a named sprite does not exist.</summary>
    public SpriteTexture Placeholder { get; }

    /// <summary>Bytes of sprite texels uploaded so far, spread 9-slice copies included (the pixel buffers are not kept).</summary>
    public long UploadedBytes { get; private set; }

    public SpriteTexture? Sprite(string name)
    {
        if (_byName.TryGetValue(name, out var cached))
        {
            return cached;
        }

        SpriteTexture? result = null;
        SpriteImage? image;
        try
        {
            image = _sprites.TryGet(name);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or KeyNotFoundException)
        {
            _log.Warning($"Sprite \"{name}\" could not be drawn: {e.Message}");
            image = null;
        }

        if (image is null)
        {
            _log.Warning($"Sprite \"{name}\" does not exist: a placeholder is drawn.");
        }
        else if (image.Width <= 0 || image.Height <= 0 || image.Rgba.Length < image.Width * image.Height * 4)
        {
            _log.Warning($"Sprite \"{name}\" has no usable pixels: a placeholder is drawn.");
        }
        else
        {
            var texture = new Texture2D(_device, image.Width, image.Height, false, SurfaceFormat.Color) { Name = name };
            texture.SetData(image.Rgba, 0, image.Width * image.Height * 4);
            UploadedBytes += (image.Width * image.Height * 4L) + (image.IsSliced ? (image.Width + (2 * SpriteTexture.CellGap)) * (image.Height + (2 * SpriteTexture.CellGap)) * 4L : 0);
            // The spread copy is made in a buffer kept for the next one: only the texture keeps the pixels.
            var cells = image.IsSliced ? Upload(_spread = SpreadCells(image.Rgba, image.Width, image.Height, image.SliceLeft, image.SliceTop, image.SliceRight, image.SliceBottom, _spread), image.Width + (2 * SpriteTexture.CellGap), image.Height + (2 * SpriteTexture.CellGap)) : null;
            if (!image.IsSliced && AllOpaque(image.Rgba.AsSpan(0, image.Width * image.Height * 4)))
            {
                _opaque.Add(texture);
            }
            else if (!image.IsSliced && image.Width >= CoreMinSide && image.Height >= CoreMinSide && OpaqueCoreOf(image.Rgba, image.Width, image.Height) is { IsEmpty: false } core)
            {
                _cores[texture] = core;
            }

            if (!image.IsSliced && (long)image.Width * image.Height <= TiledMaxTexels)
            {
                _tiles[texture] = TileHashes(image.Rgba, image.Width, image.Height);
            }

            result = new SpriteTexture(texture, image.SliceLeft, image.SliceTop, image.SliceRight, image.SliceBottom, cells);
        }

        _byName[name] = result;
        return result;
    }

    // Flip-book frames are small pictures; a large one is seldom swapped for another of its size.
    private const long TiledMaxTexels = 512 * 512;

    /// <summary>Side of the square of texels each fingerprint covers (see <see cref="ChangedTexels"/>).</summary>
    public const int TileSide = 8;

    /// <summary>
    /// The texels where two pictures of one size differ, as the box of the 8×8 tiles whose fingerprints differ
    /// (empty when none does); null when that is not known (another size, a 9-slice picture, a large one). Frames of
    /// one flip-book differ in a few places (an arm, the eyes): only there does a frame that swaps them change.
    /// </summary>
    public Microsoft.Xna.Framework.Rectangle? ChangedTexels(Texture2D? a, Texture2D? b)
    {
        if (a is null || b is null || a.Width != b.Width || a.Height != b.Height || !_tiles.TryGetValue(a, out var ta) || !_tiles.TryGetValue(b, out var tb))
        {
            return null;
        }

        return ChangedTiles(ta, tb, a.Width, a.Height);
    }

    internal static Microsoft.Xna.Framework.Rectangle ChangedTiles(ulong[] a, ulong[] b, int width, int height)
    {
        var columns = (width + TileSide - 1) / TileSide;
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
        for (var k = 0; k < a.Length; k++)
        {
            if (a[k] != b[k])
            {
                var (tx, ty) = (k % columns, k / columns);
                x0 = Math.Min(x0, tx);
                x1 = Math.Max(x1, tx);
                y0 = Math.Min(y0, ty);
                y1 = Math.Max(y1, ty);
            }
        }

        if (x1 < 0)
        {
            return Microsoft.Xna.Framework.Rectangle.Empty;
        }

        var left = x0 * TileSide;
        var top = y0 * TileSide;
        return new Microsoft.Xna.Framework.Rectangle(left, top, Math.Min(width, (x1 + 1) * TileSide) - left, Math.Min(height, (y1 + 1) * TileSide) - top);
    }

    /// <summary>A 64-bit fingerprint of each 8×8 tile of texels, row by row.</summary>
    internal static ulong[] TileHashes(byte[] rgba, int width, int height)
    {
        var columns = (width + TileSide - 1) / TileSide;
        var rows = (height + TileSide - 1) / TileSide;
        var hashes = new ulong[columns * rows];
        var hash = new System.IO.Hashing.XxHash3();
        for (var ty = 0; ty < rows; ty++)
        {
            for (var tx = 0; tx < columns; tx++)
            {
                hash.Reset();
                var x = tx * TileSide;
                var w = Math.Min(TileSide, width - x);
                for (var y = ty * TileSide; y < Math.Min(height, (ty + 1) * TileSide); y++)
                {
                    hash.Append(rgba.AsSpan(((y * width) + x) * 4, w * 4));
                }

                hashes[(ty * columns) + tx] = hash.GetCurrentHashAsUInt64();
            }
        }

        return hashes;
    }

    // Smaller pictures hide too little for the partial redraw to gain from knowing their opaque part.
    private const int CoreMinSide = 96;

    /// <summary>
    /// A large rectangle of opaque texels, grown from the centre one row or column at a time while the new edge is
    /// all opaque (a room picture with transparent corners still hides most of what lies under it).
    /// </summary>
    internal static Microsoft.Xna.Framework.Rectangle OpaqueCoreOf(ReadOnlySpan<byte> rgba, int width, int height)
    {
        int x0 = width / 2, x1 = x0 + 1, y0 = height / 2, y1 = y0 + 1;
        if (rgba[((y0 * width) + x0) * 4 + 3] != 255)
        {
            return default;
        }

        bool Opaque(int xa, int xb, int ya, int yb, ReadOnlySpan<byte> px)
        {
            for (var y = ya; y < yb; y++)
            {
                for (var x = xa; x < xb; x++)
                {
                    if (px[((y * width) + x) * 4 + 3] != 255)
                    {
                        return false;
                    }
                }
            }

            return true;
        }

        bool left = true, right = true, top = true, bottom = true;
        while (left || right || top || bottom)
        {
            left = left && x0 > 0 && Opaque(x0 - 1, x0, y0, y1, rgba);
            if (left)
            {
                x0--;
            }

            right = right && x1 < width && Opaque(x1, x1 + 1, y0, y1, rgba);
            if (right)
            {
                x1++;
            }

            top = top && y0 > 0 && Opaque(x0, x1, y0 - 1, y0, rgba);
            if (top)
            {
                y0--;
            }

            bottom = bottom && y1 < height && Opaque(x0, x1, y1, y1 + 1, rgba);
            if (bottom)
            {
                y1++;
            }
        }

        return new Microsoft.Xna.Framework.Rectangle(x0, y0, x1 - x0, y1 - y0);
    }

    private static bool AllOpaque(ReadOnlySpan<byte> rgba)
    {
        for (var i = 3; i < rgba.Length; i += 4)
        {
            if (rgba[i] != 255)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A white rounded-corner mask whose corners have <paramref name="radius"/> texels, 9-sliced by the radius.</summary>
    public SpriteTexture Rounded(int radius)
    {
        radius = Math.Clamp(radius, 1, 512);
        if (_rounded.TryGetValue(radius, out var cached))
        {
            return cached;
        }

        var size = (radius * 2) + 2;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var a = RoundedCoverage(x, y, size, radius);
                var b = (byte)MathF.Round(a * 255);
                var i = ((y * size) + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = pixels[i + 3] = b;
            }
        }

        var texture = Upload(pixels, size, size);
        var result = new SpriteTexture(texture, radius, radius, radius, radius, Upload(SpreadCells(pixels, size, size, radius, radius, radius, radius), size + (2 * SpriteTexture.CellGap), size + (2 * SpriteTexture.CellGap)));
        _rounded[radius] = result;
        return result;
    }

    /// <summary>
    /// The 9-slice cells of an RGBA picture moved apart by <see cref="SpriteTexture.CellGap"/> texels in each direction;
    /// each texel of a gap repeats the nearest texel of the cell on its side. Written into <paramref name="into"/>
    /// when it is long enough (the array returned may then be longer than the spread picture).
    /// </summary>
    internal static byte[] SpreadCells(byte[] rgba, int width, int height, int left, int top, int right, int bottom, byte[]? into = null)
    {
        const int gap = SpriteTexture.CellGap;
        var w = width + (2 * gap);
        var h = height + (2 * gap);
        var output = into is not null && into.Length >= w * h * 4 ? into : new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        {
            var sy = Source(y, height, top, bottom);
            for (var x = 0; x < w; x++)
            {
                var sx = Source(x, width, left, right);
                Buffer.BlockCopy(rgba, ((sy * width) + sx) * 4, output, ((y * w) + x) * 4, 4);
            }
        }

        return output;

        // Which source texel a spread texel repeats: half of each gap copies the cell before it, half the cell after.
        static int Source(int spread, int size, int first, int last)
        {
            var a = first;
            var b = size - last;
            if (spread < a)
            {
                return spread;
            }

            if (spread < a + gap)
            {
                return spread < a + (gap / 2) ? Math.Max(0, a - 1) : Math.Min(size - 1, a);
            }

            if (spread < b + gap)
            {
                return spread - gap;
            }

            if (spread < b + (2 * gap))
            {
                return spread < b + gap + (gap / 2) ? Math.Max(0, b - 1) : Math.Min(size - 1, b);
            }

            return spread - (2 * gap);
        }
    }

    private Texture2D Upload(byte[] rgba, int width, int height)
    {
        var texture = new Texture2D(_device, width, height, false, SurfaceFormat.Color);
        texture.SetData(rgba, 0, width * height * 4);
        return texture;
    }

    /// <summary>Coverage of a texel by the rounded square: 1 inside, anti-aliased over one texel at the arcs.</summary>
    internal static float RoundedCoverage(int x, int y, int size, int radius)
    {
        var cx = x + 0.5f;
        var cy = y + 0.5f;
        var ox = cx < radius ? radius - cx : cx > size - radius ? cx - (size - radius) : 0;
        var oy = cy < radius ? radius - cy : cy > size - radius ? cy - (size - radius) : 0;
        if (ox <= 0 || oy <= 0)
        {
            return 1;
        }

        var d = MathF.Sqrt((ox * ox) + (oy * oy));
        return Math.Clamp(radius - d + 0.5f, 0, 1);
    }

    private static Texture2D CreatePlaceholder(GraphicsDevice device)
    {
        const int size = 8;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var edge = x < 2 || y < 2 || x >= size - 2 || y >= size - 2;
                var v = (byte)(edge ? 110 : 196);
                var i = ((y * size) + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = v;
                pixels[i + 3] = 255;
            }
        }

        var texture = new Texture2D(device, size, size, false, SurfaceFormat.Color);
        texture.SetData(pixels);
        return texture;
    }

    public void Dispose()
    {
        White.Dispose();
        Placeholder.Texture.Dispose();
        foreach (var t in _byName.Values.Concat(_rounded.Values))
        {
            t?.Texture.Dispose();
            t?.Cells?.Dispose();
        }
    }
}
