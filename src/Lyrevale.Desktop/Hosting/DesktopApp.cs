using System.Runtime.InteropServices;
using Lyrevale.Art;
using Lyrevale.Desktop.Platform;
using Lyrevale.Desktop.Rendering;
using Lyrevale.Desktop.Text;
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Persistence;
using Lyrevale.Game.Hosting;

namespace Lyrevale.Desktop.Hosting;

/// <summary>Start-up of the desktop game: options, save folder, store, window; and what each failure prints.</summary>
internal static class DesktopApp
{
    public const int UsageError = 2;
    public const int Failure = 1;

    // The running copy looks for a raise request twice a second, or less often while a frame is slow.
    private static readonly TimeSpan RaiseWait = TimeSpan.FromSeconds(2);

    // Far above any real script; a bound so a script pointed at a device or a huge file cannot eat the memory.
    private const long MaxScriptBytes = 1 << 20;

    public static int Run(string[] args)
    {
        var parsed = OptionParser.Parse(args);
        if (!parsed.IsValid)
        {
            Console.Error.WriteLine($"Lyrevale: {parsed.Error}.");
            Console.Error.WriteLine("Try 'Lyrevale --help' for the options.");
            return UsageError;
        }

        var options = parsed.Options!;
        if (options.ShowHelp)
        {
            Console.Out.Write(DesktopOptions.Usage);
            return 0;
        }

        if (options.Install is { } action)
        {
            return RunInstall(action);
        }

        if (options.Notify is { } notify)
        {
            return NotifyCommand.Run(notify, StandardErrorLog.Create());
        }

        var log = StandardErrorLog.Create();
        if (options.BalanceReportDir is { } reportDir)
        {
            return Balance.BalanceReport.Run(reportDir, options.Seed ?? Balance.BalanceReport.DefaultSeed, options.TapsPerSecond ?? Balance.BalanceReport.DefaultTapsPerSecond, log, Console.Out);
        }

        // Fontconfig answers while the store opens and the window comes up.
        FontconfigQuery.Shared.Prefetch(FontPlan.Families);
        var dataDirectory = Path.GetFullPath(options.DataDirectory ?? DataFolder.Default());
        try
        {
            // The save is the player's alone: a new folder is readable by its owner only.
            PrivateFolder.Create(dataDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return StartFailure(log, options, $"Lyrevale cannot use its save folder {dataDirectory}: {e.Message.TrimEnd('.')}. Nothing in the folder was changed.");
        }

        SceneScript? script = null;
        if (options.ScriptPath is not null)
        {
            try
            {
                script = SceneScript.Parse(BoundedFile.ReadAllText(options.ScriptPath, MaxScriptBytes));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
            {
                Console.Error.WriteLine($"Lyrevale could not read the script {options.ScriptPath}: {LogText.Clip(e.Message)}");
                return UsageError;
            }
        }

        // The save opens on a worker while the window and its graphics device are made; the window stays
        // hidden until the game has the save, so a save that cannot be used still shows no window.
        var clock = new DesktopLocalClock();
        var save = SaveOpening.Start(dataDirectory, script, clock, log);
        // The window takes its remembered size when it is made; the file is read (JSON) on a worker meanwhile.
        var placement = options.ScreenshotPath is null && options.BenchmarkFrames is null
            ? Task.Run(() => new WindowPlacementFile(dataDirectory, log).Load())
            : Task.FromResult<WindowPlacement?>(null);
        try
        {
            // Made only when a picture is not in the cache: setting up its recipes is a good part of a warm start.
            var kit = new Lazy<ArtKit>(() => new ArtKit());

            // Pictures drawn once are kept for later starts, keyed by the code that draws them and the library it uses.
            var sprites = new CachedSpriteSource(
                new DelegateSpriteSource(name => kit.Value.TryDraw(name, out var a)
                    ? new SpriteImage(a.Name, a.Width, a.Height, a.Rgba, a.SliceLeft, a.SliceTop, a.SliceRight, a.SliceBottom)
                    : null),
                Task.Run(() => PictureCache.Open(PictureCache.VersionOf(typeof(ArtKit), typeof(SkiaSharp.SKBitmap)), log)));
            var run = new RunContext(options, dataDirectory, save, placement, log, clock, sprites, kit, script);
            try
            {
                return RunWindow(run) ?? SaveFailure(log, options, dataDirectory, save.Failure()!);
            }
            finally
            {
                sprites.Cache?.Flush(TimeSpan.FromSeconds(5));
            }
        }
        finally
        {
            save.Close();
        }
    }

    /// <summary>Tells why the save could not be opened; a start on a folder another copy holds brings that copy forward instead.</summary>
    private static int SaveFailure(GameLog log, DesktopOptions options, string dataDirectory, Exception failure)
    {
        // Started again from a menu, the player wants the game: the running copy's window comes forward.
        if (failure is StoreLockedException locked && options.ScreenshotPath is null && options.ScriptPath is null && RaiseRequest.Ask(dataDirectory, RaiseWait))
        {
            Console.Error.WriteLine($"{locked.Message}; its window was brought forward.");
            return Failure;
        }

        return StartFailure(log, options, SaveOpening.FailureMessage(failure, dataDirectory)!);
    }

    private static int RunInstall(InstallAction action)
    {
        var installer = new DesktopEntryInstaller(DesktopEntryInstaller.DefaultDataHome());
        try
        {
            var files = action == InstallAction.Install
                ? installer.Install(DesktopEntryInstaller.CurrentCommand())
                : installer.Uninstall();
            var verb = action == InstallAction.Install ? "Wrote" : "Removed";
            foreach (var file in files)
            {
                Console.Out.WriteLine($"{verb} {file}");
            }

            if (files.Count == 0)
            {
                Console.Out.WriteLine("Lyrevale was not in the application menu; nothing to remove.");
            }

            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Console.Error.WriteLine($"Lyrevale could not {action.ToString().ToLowerInvariant()} its menu entry: {e.Message}");
            return Failure;
        }
    }

    /// <summary>
    /// A failure that stops the game before its window opens: logged, and shown in a message box, since a game
    /// started from a menu has no console. Screenshot and script runs are tools' runs and only log it.
    /// </summary>
    private static int StartFailure(GameLog log, DesktopOptions options, string message)
    {
        log.Error(message);
        if (options.ScreenshotPath is null && options.ScriptPath is null)
        {
            DesktopMessageBox.ShowError("Lyrevale", message);
        }

        return Failure;
    }

    /// <summary>Runs the window until it closes; null when the save could not be opened (the window was never shown).</summary>
    private static int? RunWindow(RunContext run)
    {
        // The window's class must match the menu entry's StartupWMClass, whatever the program file is called
        // (the single file, the app host, or dotnet running the assembly); a class the user set stays.
        foreach (var hint in (string[])["SDL_VIDEO_X11_WMCLASS", "SDL_VIDEO_WAYLAND_WMCLASS"])
        {
            if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(hint)))
            {
                Environment.SetEnvironmentVariable(hint, DesktopEntryInstaller.WindowClass);
            }
        }

        LyrevaleGame? game = null;
        try
        {
            game = new LyrevaleGame(run);
            using var exit = new ExitRequest(game.RequestExit, run.Log);
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Close);
            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close);
            try
            {
                game.Run();
            }
            finally
            {
                exit.LoopEnded();
            }

            return game.ExitCode;

            // Handled on the signal's own thread, not in a frame: a frame stuck in its work cannot hold it up.
            void Close(PosixSignalContext context) => context.Cancel = exit.Handle(context.Signal.ToString());
        }
        catch (Exception) when (run.Save.Failure() is not null)
        {
            // The save's answer comes first, as when it was opened before the window: told once the window is gone.
            return null;
        }
        catch (Exception e) when (game is null || !game.HasWindow)
        {
            Console.Error.WriteLine($"Lyrevale could not open a window: {Describe(e)}");
            return Failure;
        }
        finally
        {
            game?.Dispose();
        }
    }

    private static string Describe(Exception e)
    {
        var inner = e;
        while (inner.InnerException is not null && (inner is TypeInitializationException || string.IsNullOrWhiteSpace(inner.Message)))
        {
            inner = inner.InnerException;
        }

        return inner.Message.ReplaceLineEndings(" ").Trim();
    }
}
