using Lyrevale.Art.Drawing;
using Lyrevale.Art.Effects;
using Lyrevale.Art.Figures;
using Lyrevale.Art.Products;
using Lyrevale.Art.Rooms;
using Lyrevale.Art.Ui;
using Lyrevale.Game.Art;
using SkiaSharp;

namespace Lyrevale.Art;

/// <summary>
/// Draws every sprite of the game from code. Building the kit only collects the recipes; each
/// <see cref="Draw"/> paints one sprite, the same pixels every time.
/// </summary>
public sealed class ArtKit
{
    private readonly Dictionary<string, SpriteRecipe> _recipes;

    public ArtKit()
    {
        var registry = new SpriteRegistry();
        UiSprites.Register(registry);
        IconSprites.Register(registry);
        SharePicture.Register(registry);
        RoomSprites.Register(registry);
        ProductSprites.Register(registry);
        PlayerSprites.Register(registry);
        CatSprites.Register(registry);
        EffectSprites.Register(registry);
        AdvertSprites.Register(registry);
        _recipes = registry.Recipes;
        Names = [.. SpriteNames.All.Where(_recipes.ContainsKey), .. _recipes.Keys.Where(n => !SpriteNames.All.Contains(n)).Order(StringComparer.Ordinal)];
    }

    /// <summary>Every sprite the kit can draw.</summary>
    public IReadOnlyList<string> Names { get; }

    /// <summary>Draws the sprite called <paramref name="name"/>; throws <see cref="KeyNotFoundException"/> for an unknown name.</summary>
    public ArtImage Draw(string name) =>
        TryDraw(name, out var image) ? image : throw new KeyNotFoundException($"no sprite named \"{name}\"");

    public bool TryDraw(string name, out ArtImage image)
    {
        if (!_recipes.TryGetValue(name, out var recipe))
        {
            image = null!;
            return false;
        }
        image = Render(name, recipe);
        return true;
    }

    private static ArtImage Render(string name, SpriteRecipe recipe)
    {
        var info = new SKImageInfo(recipe.Width, recipe.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(recipe.Scale);
            recipe.Paint(canvas, recipe.Width / recipe.Scale, recipe.Height / recipe.Scale);
            canvas.Flush();
        }
        var bytes = bitmap.GetPixelSpan().ToArray();
        return new ArtImage(name, recipe.Width, recipe.Height, bytes, recipe.SliceLeft, recipe.SliceTop, recipe.SliceRight, recipe.SliceBottom);
    }
}
