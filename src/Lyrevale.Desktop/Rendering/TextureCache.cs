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

    public TextureCache(GraphicsDevice device, ISpriteSource sprites, GameLog log)
    {
        _device = device;
        _sprites = sprites;
        _log = log;
        White = new Texture2D(device, 1, 1);
        White.SetData(new byte[] { 255, 255, 255, 255 });
        Placeholder = new SpriteTexture(CreatePlaceholder(device), 3, 3, 3, 3);
    }

    public Texture2D White { get; }

    /// <summary>A neutral grey frame drawn where a named sprite does not exist.</summary>
    public SpriteTexture Placeholder { get; }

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
            result = new SpriteTexture(texture, image.SliceLeft, image.SliceTop, image.SliceRight, image.SliceBottom);
        }

        _byName[name] = result;
        return result;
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

        var texture = new Texture2D(_device, size, size, false, SurfaceFormat.Color);
        texture.SetData(pixels);
        var result = new SpriteTexture(texture, radius, radius, radius, radius);
        _rounded[radius] = result;
        return result;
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
        foreach (var t in _byName.Values)
        {
            t?.Texture.Dispose();
        }

        foreach (var t in _rounded.Values)
        {
            t.Texture.Dispose();
        }
    }
}
