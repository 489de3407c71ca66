using Lyrevale.Game.Art;
using SkiaSharp;

namespace Lyrevale.Art.Drawing;

/// <summary>Collects the recipes of every sprite while the kit is built.</summary>
internal sealed class SpriteRegistry
{
    /// <summary>Room drawers work in units of 1/100 world unit.</summary>
    public const float RoomUnit = 100f;

    public Dictionary<string, SpriteRecipe> Recipes { get; } = new(StringComparer.Ordinal);

    /// <summary>A UI sprite drawn 1:1 in design pixels.</summary>
    public void Ui(string name, int w, int h, Action<SKCanvas, float, float> paint, int slice = 0) =>
        Ui(name, w, h, paint, slice, slice, slice, slice);

    public void Ui(string name, int w, int h, Action<SKCanvas, float, float> paint, int left, int top, int right, int bottom)
    {
        var s = SpriteNames.UiScale;
        Add(name, new SpriteRecipe((int)MathF.Round(w * s), (int)MathF.Round(h * s), s, paint,
            (int)(left * s), (int)(top * s), (int)(right * s), (int)(bottom * s)));
    }

    /// <summary>A room sprite of the given world size; the drawer gets the size in 1/100 units.</summary>
    public void World(string name, float worldW, float worldH, Action<SKCanvas, float, float> paint)
    {
        var ppu = SpriteNames.PixelsPerUnit;
        Add(name, new SpriteRecipe((int)MathF.Round(worldW * ppu), (int)MathF.Round(worldH * ppu), ppu / RoomUnit, paint));
    }

    private void Add(string name, SpriteRecipe recipe)
    {
        if (!Recipes.TryAdd(name, recipe))
        {
            throw new InvalidOperationException($"sprite {name} registered twice");
        }
    }
}
