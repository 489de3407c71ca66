using FontStashSharp.Interfaces;

namespace Lyrevale.Desktop.Text;

/// <summary>
/// FontStashSharp hands a loader only a byte array; the library gives it a small token array per face, and this
/// loader remembers which mapped file and which face each token (by reference) stands for, so one collection's
/// file can serve a Japanese and a Chinese font system without being read into memory.
/// </summary>
internal sealed class CollectionFontLoader : IFontLoader
{
    private readonly Dictionary<byte[], (MappedFontFile File, int Face)> _faces = new(ReferenceEqualityComparer.Instance);
    private readonly List<StbFontSource> _loaded = new();

    /// <summary>The faces this loader opened, in the order they were added to the font system.</summary>
    public IReadOnlyList<StbFontSource> Loaded => _loaded;

    /// <summary>A token to add to the font system for face <paramref name="faceIndex"/> of <paramref name="file"/>.</summary>
    public byte[] Want(MappedFontFile file, int faceIndex)
    {
        var token = new byte[1];
        _faces[token] = (file, faceIndex);
        return token;
    }

    public IFontSource Load(byte[] data)
    {
        if (!_faces.TryGetValue(data, out var face))
        {
            throw new ArgumentException("Fonts are added through the font library.", nameof(data));
        }

        var source = new StbFontSource(face.File, face.Face);
        _loaded.Add(source);
        return source;
    }
}
