namespace Lyrevale.Desktop.Rendering;

/// <summary>
/// Where the renderer gets its pictures by sprite name. The art kit plugs in as
/// <c>name =&gt; kit.TryDraw(name, out var a) ? new SpriteImage(a.Name, a.Width, a.Height, a.Rgba, a.SliceLeft, a.SliceTop, a.SliceRight, a.SliceBottom) : null</c>
/// (see <see cref="DelegateSpriteSource"/>). Each name is asked for once; the texture is kept.
/// </summary>
internal interface ISpriteSource
{
    /// <summary>
    /// The picture called <paramref name="name"/>, or null when there is none. Its pixels are only good until the
    /// next call (a source may read every picture into one buffer, so <see cref="SpriteImage.Rgba"/> may also be
    /// longer than the picture): use them at once.
    /// </summary>
    SpriteImage? TryGet(string name);
}
