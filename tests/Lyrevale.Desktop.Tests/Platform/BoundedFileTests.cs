/*
 * Tests that reading a text file stops at a byte limit, both directly and through the --script
 * option.
 */
using Lyrevale.Desktop.Hosting;
using Lyrevale.Desktop.Platform;

namespace Lyrevale.Desktop.Tests.Platform;

public sealed class BoundedFileTests
{
    [Fact]
    public void An_endless_device_is_refused_past_the_limit()
    {
        // /dev/zero never ends and reports no useful length, so the limit has to be applied to the
        // bytes actually read.
        var e = Assert.Throws<IOException>(() => BoundedFile.ReadAllText("/dev/zero", 4096));
        Assert.Contains("larger than 4096 bytes", e.Message);
    }

    [Fact]
    public void A_file_at_the_limit_is_read_whole_without_its_byte_order_mark()
    {
        var path = Path.GetTempFileName();
        try
        {
            // Three bytes of mark and two letters make 5: the mark counts towards the limit but is
            // not returned, so 5 passes and 4 fails.
            File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, (byte)'o', (byte)'k']);
            Assert.Equal("ok", BoundedFile.ReadAllText(path, 5));
            Assert.Throws<IOException>(() => BoundedFile.ReadAllText(path, 4));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_script_pointed_at_an_endless_device_is_a_usage_error_not_an_exhausted_memory()
    {
        var data = Directory.CreateTempSubdirectory("lyrevale-script-");
        try
        {
            // The read error comes back as an exit code instead of escaping from Run.
            Assert.Equal(DesktopApp.UsageError, DesktopApp.Run(["--script", "/dev/zero", "--data-dir", data.FullName]));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
