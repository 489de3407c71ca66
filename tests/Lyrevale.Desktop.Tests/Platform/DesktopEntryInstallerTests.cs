/*
 * Checks how the desktop entry and theme icons are installed and removed, and how the icon is
 * drawn. The Exec line tests are pure string checks, while the install test writes real files
 * below a random folder in the temp directory, which Dispose removes. That test runs install, a
 * second install and two uninstalls in order on one installer, so each step depends on the files
 * left by the one before. Option parsing for the two install switches is covered as well.
 */
using System.Diagnostics;
using Lyrevale.Art.Ui;
using Lyrevale.Desktop.Hosting;
using Lyrevale.Desktop.Platform;

namespace Lyrevale.Desktop.Tests.Platform;

public sealed class DesktopEntryInstallerTests : IDisposable
{
    private readonly string _home = Path.Combine(Path.GetTempPath(), "lyrevale-xdg-" + Path.GetRandomFileName());

    /// <summary>
    /// Only the install test creates the folder; the field merely forms a path. Directory.Delete
    /// throws on a missing folder, hence the check.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_home))
        {
            Directory.Delete(_home, true);
        }
    }

    /// <summary>
    /// Two layers of escaping apply: quoting turns $ into \$, and the entry's string rules then
    /// double the backslash, giving \\$. A single backslash in the path therefore ends up as four.
    /// A percent sign is doubled without quotes, because it would otherwise start a field code.
    /// </summary>
    [Theory]
    [InlineData("/opt/Lyrevale/Lyrevale", "/opt/Lyrevale/Lyrevale")]
    [InlineData("/home/a b/Lyrevale", "\"/home/a b/Lyrevale\"")]
    [InlineData("/games/100%/Lyrevale", "/games/100%%/Lyrevale")]
    [InlineData("/x/$HOME/Lyrevale", "\"/x/\\\\$HOME/Lyrevale\"")]
    [InlineData("/x/\"q\"/L", "\"/x/\\\\\"q\\\\\"/L\"")]
    [InlineData("/x\\y/L", "\"/x\\\\\\\\y/L\"")]
    public void Exec_quotes_and_escapes_what_the_entry_format_reserves(string program, string exec) =>
        Assert.Equal(exec, DesktopEntryInstaller.ExecLine([program]));

    [Fact]
    public void Dotnet_and_the_assembly_become_two_arguments() =>
        Assert.Equal("/usr/bin/dotnet \"/a b/Lyrevale.dll\"", DesktopEntryInstaller.ExecLine(["/usr/bin/dotnet", "/a b/Lyrevale.dll"]));

    [Fact]
    public void A_control_character_in_the_path_is_refused() =>
        Assert.Throws<ArgumentException>(() => DesktopEntryInstaller.ExecLine(["/x\n/L"]));

    [Fact]
    public void Install_writes_a_valid_entry_and_every_icon_size_and_uninstall_removes_them()
    {
        var installer = new DesktopEntryInstaller(_home);
        var written = installer.Install(["/opt/my games/Lyrevale"]);

        // One path for each icon size, plus one for the entry itself.
        Assert.Equal(AppIcon.ThemeSizes.Count + 1, written.Count);
        var entry = File.ReadAllText(installer.EntryPath);
        Assert.Contains("Exec=\"/opt/my games/Lyrevale\"\n", entry);
        Assert.Contains("StartupWMClass=Lyrevale\n", entry);
        Assert.Contains("Icon=lyrevale\n", entry);
        foreach (var size in AppIcon.ThemeSizes)
        {
            var png = File.ReadAllBytes(installer.IconPath(size));
            Assert.Equal(0x89, png[0]);
            // A PNG holds its width as a big-endian number in bytes 16 to 19, after the 8-byte
            // signature and the header chunk's length and type.
            Assert.Equal(size, (png[16] << 24) | (png[17] << 16) | (png[18] << 8) | png[19]);
        }

        Validate(installer.EntryPath);

        // A second install replaces the files in place, and leaves no temporary file behind.
        installer.Install(["/opt/Lyrevale"]);
        Assert.Contains("Exec=/opt/Lyrevale\n", File.ReadAllText(installer.EntryPath));
        Assert.Empty(Directory.GetFiles(_home, "*.tmp", SearchOption.AllDirectories));

        // Uninstall returns the paths it removed. Both lists are sorted because their order is not
        // part of the promise, and a repeated call finds nothing left.
        Assert.Equal(written.Order(), installer.Uninstall().Order());
        Assert.False(File.Exists(installer.EntryPath));
        Assert.Empty(installer.Uninstall());
    }

    [Theory]
    [InlineData("--install", true)]
    [InlineData("--uninstall", false)]
    public void Install_options_stand_alone(string option, bool install)
    {
        Assert.Equal(install ? InstallAction.Install : InstallAction.Uninstall, OptionParser.Parse([option]).Options!.Install);
        Assert.False(OptionParser.Parse([option, "--lang", "ja"]).IsValid);
        Assert.False(OptionParser.Parse([option + "=yes"]).IsValid);
    }

    [Fact]
    public void The_icon_is_opaque_in_the_middle_and_clear_in_the_corners()
    {
        var icon = AppIcon.Draw(64);
        Assert.Equal(0, icon.Rgba[3]);
        // Four bytes a pixel with alpha last: row 32, column 32 is pixel 2080, so its alpha is
        // byte 8323.
        Assert.Equal(255, icon.Rgba[((32 * 64) + 32) * 4 + 3]);
    }

    // desktop-file-validate is installed by CI; a developer without it still runs the rest of the test.
    private static void Validate(string entry)
    {
        var validator = Environment.GetEnvironmentVariable("PATH")!.Split(':')
            .Select(d => Path.Combine(d, "desktop-file-validate")).FirstOrDefault(File.Exists);
        if (validator is null)
        {
            // With the CI variable set, a missing validator fails the test instead of skipping the
            // check.
            Assert.Null(Environment.GetEnvironmentVariable("CI"));
            return;
        }

        using var p = Process.Start(new ProcessStartInfo(validator, [entry]) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        var output = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
        p.WaitForExit();
        // Any output fails too, so a warning with exit code 0 is not accepted.
        Assert.True(p.ExitCode == 0 && output.Length == 0, output);
    }
}
