using Lyrevale.Desktop.Rendering;
using Lyrevale.Engine.Diagnostics;

namespace Lyrevale.Desktop.Tests.Rendering;

[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class PictureCacheTests : IDisposable
{
    private readonly string _home = Directory.CreateTempSubdirectory("lyrevale-cache-").FullName;
    private readonly GameLog _log = new();
    private int _draws;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    [Fact]
    public void A_picture_drawn_once_comes_back_from_a_later_start_without_drawing()
    {
        var first = Open("v1");
        var drawn = first.Get("room/bed", Draw);
        Assert.True(first.Flush(TimeSpan.FromSeconds(10)));

        var second = Open("v1");
        var cached = second.Get("room/bed", Draw);
        Assert.Equal(1, _draws);
        Assert.Equal(drawn!.Rgba, cached!.Rgba);
        Assert.Equal((3, 2, 1, 1, 1, 0), (cached.Width, cached.Height, cached.SliceLeft, cached.SliceTop, cached.SliceRight, cached.SliceBottom));
        Assert.Equal(1, second.Hits);
    }

    [Fact]
    public void Another_version_of_the_drawing_code_draws_again_and_clears_the_old_pictures_away_once_unused()
    {
        var old = Open("0123456789abcdef0123456789abcdef");
        old.Get("room/bed", Draw);
        old.Flush(TimeSpan.FromSeconds(10));

        // Still in use by a build running beside this one: kept.
        var current = Open("fedcba9876543210fedcba9876543210");
        current.Get("room/bed", Draw);
        current.Flush(TimeSpan.FromSeconds(10));
        Assert.Equal(2, _draws);
        var root = Path.GetDirectoryName(current.Folder)!;
        current.RemoveOtherVersions(root, "fedcba9876543210fedcba9876543210");
        Assert.True(Directory.Exists(old.Folder));

        Directory.SetLastWriteTimeUtc(old.Folder, DateTime.UtcNow - PictureCache.OtherVersionsKept - TimeSpan.FromMinutes(1));
        current.RemoveOtherVersions(root, "fedcba9876543210fedcba9876543210");
        Assert.False(Directory.Exists(old.Folder));
    }

    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "one pixel changed", b => { b[60] ^= 1; return b; } },
        { "cut short", b => b[..^5] },
        { "empty", _ => [] },
        { "another format", b => { b[7] = (byte)'9'; return b; } },
        { "sizes that overflow", b => { BitConverter.GetBytes(int.MaxValue).CopyTo(b, 8); return b; } },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_ignored_drawn_again_and_rewritten(string what, Func<byte[], byte[]> damage)
    {
        var cache = Open("v1");
        cache.Get("room/bed", Draw);
        cache.Flush(TimeSpan.FromSeconds(10));
        var path = cache.PathOf("room/bed");
        File.WriteAllBytes(path, damage(File.ReadAllBytes(path)));

        var again = Open("v1");
        var picture = again.Get("room/bed", Draw);
        Assert.True(_draws == 2, what);
        Assert.Equal(Pixels(), picture!.Rgba);
        again.Flush(TimeSpan.FromSeconds(10));
        Assert.NotNull(Open("v1").TryRead("room/bed"));
    }

    [Fact]
    public void Another_pictures_file_under_this_name_is_not_taken_for_it()
    {
        var cache = Open("v1");
        cache.Get("room/desk", Draw);
        cache.Flush(TimeSpan.FromSeconds(10));
        File.Copy(cache.PathOf("room/desk"), cache.PathOf("room/bed"));

        Assert.Null(Open("v1").TryRead("room/bed"));
    }

    [Fact]
    public void Cache_files_and_folders_are_the_players_alone()
    {
        var cache = Open("v1");
        cache.Get("room/bed", Draw);
        cache.Flush(TimeSpan.FromSeconds(10));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(cache.PathOf("room/bed")));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(cache.Folder));
    }

    [Fact]
    public void A_cache_others_may_write_to_is_not_used()
    {
        var root = Path.Combine(_home, "lyrevale", "pictures");
        Directory.CreateDirectory(root);
        File.SetUnixFileMode(root, File.GetUnixFileMode(root) | UnixFileMode.OtherWrite);
        Assert.Null(PictureCache.Open("v1", _log, _home));
    }

    [Fact]
    public void Made_bytes_come_back_unchanged_and_damaged_ones_are_made_again()
    {
        var clip = Enumerable.Range(0, 1001).Select(i => (byte)(i * 7)).ToArray();
        var made = 0;
        byte[] Make()
        {
            made++;
            return clip;
        }

        var cache = Open("v1");
        cache.GetBytes("bgm/room", Make);
        cache.Flush(TimeSpan.FromSeconds(10));
        Assert.Equal(clip, Open("v1").GetBytes("bgm/room", Make));
        Assert.Equal(1, made);

        var path = Directory.GetFiles(cache.Folder).Single();
        var bytes = File.ReadAllBytes(path);
        bytes[^40] ^= 0x10;
        File.WriteAllBytes(path, bytes);
        var again = Open("v1");
        Assert.Equal(clip, again.GetBytes("bgm/room", Make));
        Assert.Equal(2, made);
        again.Flush(TimeSpan.FromSeconds(10));
    }

    [Fact]
    public void Cached_sprites_are_read_into_one_buffer_and_each_comes_out_whole()
    {
        var first = Open("v1");
        first.Get("room/bed", Draw);
        first.Get("room/desk", () => new SpriteImage("room/desk", 1, 1, [1, 2, 3, 4], 0, 0, 0, 0));
        Assert.True(first.Flush(TimeSpan.FromSeconds(10)));

        var source = new CachedSpriteSource(DelegateSpriteSource.None, Open("v1"));
        var bed = source.TryGet("room/bed")!;
        Assert.Equal(Pixels(), bed.Rgba[..24]);
        var buffer = bed.Rgba;
        var desk = source.TryGet("room/desk")!;
        Assert.Same(buffer, desk.Rgba);
        Assert.Equal(new byte[] { 1, 2, 3, 4 }, desk.Rgba[..4]);
        Assert.Equal(Pixels(), source.TryGet("room/bed")!.Rgba[..24]);
        Assert.Equal(1, _draws);
    }

    private PictureCache Open(string version) => PictureCache.Open(version, _log, _home)!;

    private SpriteImage? Draw()
    {
        _draws++;
        return new SpriteImage("room/bed", 3, 2, Pixels(), 1, 1, 1, 0);
    }

    private static byte[] Pixels() => Enumerable.Range(0, 24).Select(i => (byte)(i * 10)).ToArray();
}
