using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.IO.Hashing;
using System.Text;
using Lyrevale.Desktop.Platform;
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Persistence;

namespace Lyrevale.Desktop.Rendering;

/// <summary>
/// Drawn pictures (and synthesised sounds, as plain bytes) kept on disk between starts, so a second start draws
/// nothing: one file per picture in a folder named after the version of the code that makes them (a new build
/// never reads an old build's files).
/// A file is read only when its name, sizes and checksum all agree; anything else (damaged, cut short, another
/// picture's, another format's) is ignored, drawn again and rewritten. Files are written off the game thread,
/// atomically and readable by the player alone.
/// </summary>
internal sealed class PictureCache
{
    private static readonly byte[] Magic = "LYVPIC02"u8.ToArray();
    private static readonly byte[] BytesMagic = "LYVBYT02"u8.ToArray();
    private const int MaxBytes = 256 << 20;
    private const int HeaderInts = 7; // width, height, four slices, name length
    private const int MaxSide = 16384;
    private const int MaxName = 1024;
    private const int HashBytes = 16;

    private readonly string _folder;
    private readonly GameLog _log;
    private readonly ConcurrentDictionary<string, Task> _writes = new(StringComparer.Ordinal);
    private int _writeFailures;

    public PictureCache(string folder, GameLog log)
    {
        _folder = folder;
        _log = log;
    }

    public string Folder => _folder;

    /// <summary>Pictures served from the cache, and drawn because none was there, since start.</summary>
    public int Hits { get; private set; }

    public int Misses { get; private set; }

    /// <summary>
    /// The cache for pictures drawn by code of this <paramref name="version"/>, under $XDG_CACHE_HOME/lyrevale
    /// (else ~/.cache/lyrevale); null when there is no such place or others may write to it.
    /// </summary>
    public static PictureCache? Open(string version, GameLog log, string? cacheHome = null, string kind = "pictures")
    {
        try
        {
            cacheHome ??= DefaultCacheHome();
            if (cacheHome is null)
            {
                return null;
            }

            var root = Path.Combine(cacheHome, "lyrevale", kind);
            var folder = Path.Combine(root, version);
            PrivateFolder.Create(folder);
            if (PrivateFolder.OthersMayWrite(folder) || PrivateFolder.OthersMayWrite(root))
            {
                log.Warning($"The picture cache {folder} may be changed by other users: pictures are drawn at every start instead.");
                return null;
            }

            var cache = new PictureCache(folder, log);
            _ = Task.Run(() => cache.RemoveOtherVersions(root, version));
            return cache;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Warning($"No picture cache ({e.Message.TrimEnd('.')}): pictures are drawn at every start instead.");
            return null;
        }
    }

    /// <summary>A version string for code in these assemblies: changes whenever any of them is rebuilt differently.</summary>
    public static string VersionOf(params Type[] types)
    {
        var text = new StringBuilder("2");
        foreach (var t in types)
        {
            text.Append('|').Append(t.Assembly.ManifestModule.ModuleVersionId.ToString("N"));
        }

        return Convert.ToHexStringLower(XxHash128.Hash(Encoding.UTF8.GetBytes(text.ToString())));
    }

    /// <summary>The picture from the cache, else drawn by <paramref name="draw"/> and stored for next time.</summary>
    /// <param name="buffer">Gives the array a cached picture's pixels are read into, for a length (a new one when null).</param>
    public SpriteImage? Get(string name, Func<SpriteImage?> draw, Func<int, byte[]>? buffer = null)
    {
        if (TryRead(name, buffer) is { } cached)
        {
            Hits++;
            return cached;
        }

        Misses++;
        var drawn = draw();
        if (drawn is not null && drawn.Width > 0 && drawn.Height > 0 && drawn.Rgba.Length == drawn.Width * drawn.Height * 4)
        {
            Store(name, drawn);
        }

        return drawn;
    }

    /// <summary>Bytes (a synthesised clip) from the cache, else made by <paramref name="make"/> and stored for next time. Safe from any thread.</summary>
    public byte[] GetBytes(string name, Func<byte[]> make)
    {
        if (TryReadBytes(name) is { } cached)
        {
            return cached;
        }

        var made = make();
        if (made.Length is > 0 and <= MaxBytes)
        {
            StoreEntry(PathOf(BytesKey(name)), () => EncodeBytes(name, made));
        }

        return made;
    }

    /// <summary>Waits for the writes under way (at exit, and in tests), at most <paramref name="limit"/>.</summary>
    public bool Flush(TimeSpan limit) => Task.WaitAll([.. _writes.Values], limit);

    internal string PathOf(string name) =>
        Path.Combine(_folder, Convert.ToHexStringLower(XxHash128.Hash(Encoding.UTF8.GetBytes(name))) + ".pic");

    internal SpriteImage? TryRead(string name, Func<int, byte[]>? buffer = null)
    {
        var path = PathOf(name);
        try
        {
            using var file = new FileStream(path, new FileStreamOptions { Mode = FileMode.Open, Access = FileAccess.Read, Share = FileShare.Read, Options = FileOptions.SequentialScan });
            var length = file.Length;
            var nameBytes = Encoding.UTF8.GetBytes(name);
            var headerLength = Magic.Length + (HeaderInts * 4) + nameBytes.Length;
            if (length < headerLength + HashBytes || length > headerLength + ((long)MaxSide * MaxSide * 4) + HashBytes)
            {
                return null;
            }

            var header = new byte[headerLength];
            file.ReadExactly(header);
            if (!header.AsSpan(0, Magic.Length).SequenceEqual(Magic))
            {
                return null;
            }

            int Int(int i) => BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(Magic.Length + (i * 4)));
            int w = Int(0), h = Int(1), nameLength = Int(6);
            if (w is <= 0 or > MaxSide || h is <= 0 or > MaxSide || nameLength != nameBytes.Length
                || !header.AsSpan(Magic.Length + (HeaderInts * 4)).SequenceEqual(nameBytes)
                || length != headerLength + ((long)w * h * 4) + HashBytes)
            {
                return null;
            }

            var (left, top, right, bottom) = (Int(2), Int(3), Int(4), Int(5));
            if (left < 0 || right < 0 || top < 0 || bottom < 0 || left + right > w || top + bottom > h)
            {
                return null;
            }

            // The pixels go straight into the picture's buffer; the checksum covers header and pixels.
            var size = w * h * 4;
            var rgba = buffer?.Invoke(size) ?? GC.AllocateUninitializedArray<byte>(size);
            file.ReadExactly(rgba.AsSpan(0, size));
            return ChecksumHolds(file, header, rgba.AsSpan(0, size)) ? new SpriteImage(name, w, h, rgba, left, top, right, bottom) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not there yet (or unreadable): drawn instead.
            return null;
        }
    }

    internal byte[]? TryReadBytes(string name)
    {
        try
        {
            using var file = new FileStream(PathOf(BytesKey(name)), new FileStreamOptions { Mode = FileMode.Open, Access = FileAccess.Read, Share = FileShare.Read, Options = FileOptions.SequentialScan });
            var nameBytes = Encoding.UTF8.GetBytes(name);
            var headerLength = BytesMagic.Length + 8 + nameBytes.Length;
            var length = file.Length;
            if (length < headerLength + HashBytes || length > headerLength + (long)MaxBytes + HashBytes)
            {
                return null;
            }

            var header = new byte[headerLength];
            file.ReadExactly(header);
            var size = BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(BytesMagic.Length));
            var nameLength = BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(BytesMagic.Length + 4));
            if (!header.AsSpan(0, BytesMagic.Length).SequenceEqual(BytesMagic) || nameLength != nameBytes.Length
                || !header.AsSpan(BytesMagic.Length + 8).SequenceEqual(nameBytes) || size <= 0 || length != headerLength + (long)size + HashBytes)
            {
                return null;
            }

            var payload = GC.AllocateUninitializedArray<byte>(size);
            file.ReadExactly(payload);
            return ChecksumHolds(file, header, payload) ? payload : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Reads the checksum (XxHash128) that ends the file and tells whether it is the one of the header and body read before it.</summary>
    private static bool ChecksumHolds(FileStream file, byte[] header, ReadOnlySpan<byte> body)
    {
        Span<byte> stored = stackalloc byte[HashBytes];
        file.ReadExactly(stored);
        var hash = new XxHash128();
        hash.Append(header);
        hash.Append(body);
        Span<byte> actual = stackalloc byte[HashBytes];
        hash.GetHashAndReset(actual);
        return actual.SequenceEqual(stored);
    }

    /// <summary>A bytes file: magic, length and name length, the name, the bytes, then an XxHash128 of all of that (a check against damage: only the player can write here).</summary>
    internal static byte[] EncodeBytes(string name, byte[] payload)
    {
        var nameBytes = Encoding.UTF8.GetBytes(name);
        var headerLength = BytesMagic.Length + 8 + nameBytes.Length;
        var bytes = new byte[headerLength + payload.Length + HashBytes];
        BytesMagic.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(BytesMagic.Length), payload.Length);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(BytesMagic.Length + 4), nameBytes.Length);
        nameBytes.CopyTo(bytes, BytesMagic.Length + 8);
        payload.CopyTo(bytes, headerLength);
        XxHash128.Hash(bytes.AsSpan(0, bytes.Length - HashBytes), bytes.AsSpan(bytes.Length - HashBytes));
        return bytes;
    }

    // Bytes and pictures never share a file name, whatever they are called.
    private static string BytesKey(string name) => "\0bytes\0" + name;

    /// <summary>The file's bytes: magic, sizes and slices, the name, the pixels, then an XxHash128 of all of that (a check against damage: only the player can write here).</summary>
    internal static byte[] Encode(string name, SpriteImage image)
    {
        var nameBytes = Encoding.UTF8.GetBytes(name);
        var headerLength = Magic.Length + (HeaderInts * 4) + nameBytes.Length;
        var bytes = new byte[headerLength + image.Rgba.Length + HashBytes];
        Magic.CopyTo(bytes, 0);
        var ints = bytes.AsSpan(Magic.Length);
        int[] values = [image.Width, image.Height, image.SliceLeft, image.SliceTop, image.SliceRight, image.SliceBottom, nameBytes.Length];
        for (var i = 0; i < values.Length; i++)
        {
            BinaryPrimitives.WriteInt32LittleEndian(ints[(i * 4)..], values[i]);
        }

        nameBytes.CopyTo(bytes, Magic.Length + (HeaderInts * 4));
        image.Rgba.CopyTo(bytes, headerLength);
        XxHash128.Hash(bytes.AsSpan(0, bytes.Length - HashBytes), bytes.AsSpan(bytes.Length - HashBytes));
        return bytes;
    }

    private void Store(string name, SpriteImage image) => StoreEntry(PathOf(name), () => Encode(name, image));

    private void StoreEntry(string path, Func<byte[]> encode)
    {
        _writes.TryAdd(path, Task.Run(() =>
        {
            try
            {
                AtomicFile.Write(path, s => s.Write(encode()), AtomicFile.OwnerOnly);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (Interlocked.Increment(ref _writeFailures) == 1)
                {
                    _log.Warning($"A file could not be kept in the cache {_folder}: {e.Message}");
                }
            }
        }));
    }

    /// <summary>How long the pictures of another build are kept after its last write.</summary>
    internal static readonly TimeSpan OtherVersionsKept = TimeSpan.FromDays(1);

    internal void RemoveOtherVersions(string root, string version)
    {
        try
        {
            foreach (var dir in Directory.EnumerateDirectories(root))
            {
                var name = Path.GetFileName(dir);
                // Only folders this cache makes (32 hex digits), and only once no build has written to them for a
                // day: another build of the game running at the same time (a newer one installed while an older one
                // plays) keeps its own pictures.
                if (name != version && name.Length == 32 && name.All(Uri.IsHexDigit) && (File.GetAttributes(dir) & FileAttributes.ReparsePoint) == 0
                    && Directory.GetLastWriteTimeUtc(dir) < DateTime.UtcNow - OtherVersionsKept)
                {
                    Directory.Delete(dir, recursive: true);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Debug($"Old pictures were left in {root}: {e.Message}");
        }
    }

    private static string? DefaultCacheHome()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
        {
            return xdg;
        }

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return string.IsNullOrEmpty(home) ? null : Path.Combine(home, ".cache");
    }
}
