using System.IO.MemoryMappedFiles;

namespace Lyrevale.Desktop.Text;

/// <summary>
/// A font file mapped read-only into memory. Only the pages of the tables and glyphs that are read become
/// resident, and the system can drop them again, where reading the file would keep all of it: the CJK
/// collections are about 19 MiB each, and each face of one used to be copied once more for its reader.
/// Package updates replace font files rather than rewrite them, so a mapped file stays as it was.
/// </summary>
internal sealed unsafe class MappedFontFile : IDisposable
{
    private readonly MemoryMappedFile _file;
    private readonly MemoryMappedViewAccessor _view;
    private bool _disposed;

    private MappedFontFile(MemoryMappedFile file, MemoryMappedViewAccessor view, long length)
    {
        _file = file;
        _view = view;
        Length = length;
        byte* p = null;
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref p);
        Pointer = p + view.PointerOffset;
    }

    public byte* Pointer { get; }

    public long Length { get; }

    /// <summary>Maps the file at <paramref name="path"/>; throws IOException when it cannot be read or is empty.</summary>
    public static MappedFontFile Open(string path)
    {
        var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        MemoryMappedFile file;
        long length;
        try
        {
            length = stream.Length;
            if (length is <= 0 or > int.MaxValue)
            {
                throw new IOException($"a font file of {length} bytes");
            }

            // The map owns the stream from here on.
            file = MemoryMappedFile.CreateFromFile(stream, null, 0, MemoryMappedFileAccess.Read, HandleInheritability.None, leaveOpen: false);
        }
        catch
        {
            stream.Dispose();
            throw;
        }

        try
        {
            return new MappedFontFile(file, file.CreateViewAccessor(0, length, MemoryMappedFileAccess.Read), length);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _view.SafeMemoryMappedViewHandle.ReleasePointer();
        _view.Dispose();
        _file.Dispose();
    }
}
