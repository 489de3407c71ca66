/*
 * Tests that files are replaced whole, through a temporary file in the same folder, and not
 * written through symbolic links. Plant sets up a link to a file holding "precious"; after a write
 * that file must be unchanged. The window placement and share picture writers are tested the same
 * way, through their own entry points.
 */
using Lyrevale.Desktop.Hosting;
using Lyrevale.Desktop.Platform;
using Lyrevale.Engine.Diagnostics;

namespace Lyrevale.Desktop.Tests.Platform;

public sealed class AtomicFileTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("lyrevale-atomic-");

    public void Dispose() => _dir.Delete(recursive: true);

    [Fact]
    public void The_window_placement_is_never_written_through_a_planted_link()
    {
        // The link sits at the name a plain "add .tmp" scheme would use for its temporary file.
        var victim = Plant(Path.Combine(_dir.FullName, WindowPlacementFile.FileName + ".tmp"));
        var file = new WindowPlacementFile(_dir.FullName, new GameLog());

        file.Save(new WindowPlacement(1, 2, 540, 960));

        Assert.Equal("precious", File.ReadAllText(victim));
        Assert.Equal(new WindowPlacement(1, 2, 540, 960), file.Load());
        // Unix file modes cannot be read on Windows, so the check is skipped there.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(AtomicFile.OwnerOnly, File.GetUnixFileMode(file.Path));
        }
    }

    [Fact]
    public void A_link_planted_at_the_target_is_replaced_not_followed()
    {
        var target = Path.Combine(_dir.FullName, "shot.png");
        var victim = Plant(target);
        // Occupies the predictable temporary name as well, so the write has to succeed with both
        // names taken.
        Plant(target + ".tmp");

        AtomicFile.Write(target, s => s.Write("new"u8));

        Assert.Equal("precious", File.ReadAllText(victim));
        // LinkTarget is null for an ordinary file, so the link itself was replaced.
        Assert.Null(new FileInfo(target).LinkTarget);
        Assert.Equal("new", File.ReadAllText(target));
        // The pattern fits the temporary files, hidden ones named after the target; none may be
        // left over.
        Assert.Empty(Directory.GetFiles(_dir.FullName, ".shot.png.*.tmp"));
    }

    [Fact]
    public void A_failed_write_leaves_the_old_file_and_no_temporary_one()
    {
        var target = Path.Combine(_dir.FullName, "window.json");
        File.WriteAllText(target, "old");

        // The writer fails before the target is replaced, and its exception reaches the caller
        // unchanged.
        Assert.Throws<InvalidOperationException>(() => AtomicFile.Write(target, _ => throw new InvalidOperationException("disk gone")));

        Assert.Equal("old", File.ReadAllText(target));
        Assert.Single(Directory.GetFiles(_dir.FullName));
    }

    [Fact]
    public void The_cache_folder_made_for_share_pictures_is_private()
    {
        // The cache folder does not exist yet, so the write has to create it, and with the private
        // mode.
        var picture = Path.Combine(_dir.FullName, "cache", "tweet.png");

        Lyrevale.Desktop.Platform.Sharing.PngFiles.Write(picture, [1, 2, 3]);

        Assert.Equal([1, 2, 3], File.ReadAllBytes(picture));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(Engine.Persistence.PrivateFolder.FolderMode, File.GetUnixFileMode(Path.GetDirectoryName(picture)!));
        }
    }

    private string Plant(string linkPath)
    {
        // Naming the victim after the link lets one test plant several links without a clash.
        var victim = Path.Combine(_dir.FullName, "victim-" + Path.GetFileName(linkPath));
        File.WriteAllText(victim, "precious");
        File.CreateSymbolicLink(linkPath, victim);
        return victim;
    }
}
