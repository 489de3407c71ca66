namespace Lyrevale.Desktop.Rendering;

/// <summary>A sprite source from a function (the art kit's adapter is one line); a null function has no sprites.</summary>
internal sealed class DelegateSpriteSource : ISpriteSource
{
    private readonly Func<string, SpriteImage?>? _draw;

    public DelegateSpriteSource(Func<string, SpriteImage?>? draw)
    {
        _draw = draw;
    }

    /// <summary>No pictures: every sprite draws as the placeholder.</summary>
    public static DelegateSpriteSource None { get; } = new(null);

    public SpriteImage? TryGet(string name) => _draw?.Invoke(name);
}
