using FontStashSharp.Interfaces;

namespace Lyrevale.Desktop.Text;

/// <summary>
/// FontStashSharp hands a loader only the file's bytes; this one remembers which face of each byte array
/// (by reference) is wanted, so one collection's bytes can serve a Japanese and a Chinese font system.
/// </summary>
internal sealed class CollectionFontLoader : IFontLoader
{
    private readonly Dictionary<byte[], int> _faceIndex = new(ReferenceEqualityComparer.Instance);
    private readonly List<StbFontSource> _loaded = new();

    /// <summary>The faces this loader opened, in the order they were added to the font system.</summary>
    public IReadOnlyList<StbFontSource> Loaded => _loaded;

    public void Want(byte[] data, int faceIndex) => _faceIndex[data] = faceIndex;

    public IFontSource Load(byte[] data)
    {
        var source = new StbFontSource(data, _faceIndex.TryGetValue(data, out var index) ? index : 0);
        _loaded.Add(source);
        return source;
    }
}
