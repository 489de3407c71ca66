using Lyrevale.Game.Localization;

namespace Lyrevale.Desktop.Hosting;

/// <summary>What the command line asked for.</summary>
/// <param name="ScreenshotPath">When set, render <paramref name="Frames"/> frames, write this PNG and exit.</param>
/// <param name="Frames">Frames to run before the screenshot is taken.</param>
/// <param name="DataDirectory">Save folder to use instead of the default one.</param>
/// <param name="Language">Forces the language of the run.</param>
/// <param name="ReducedMotion">Turns the game's decorative motion off.</param>
/// <param name="ShowHelp">Print the usage and exit.</param>
/// <param name="ScriptPath">A developer's script of store values and clicks to play before the screenshot.</param>
/// <param name="Install">Add the game to (or remove it from) the desktop's application menu, then exit.</param>
/// <param name="Notify">Show this notification (title and body) and exit, with no window: what the user timer runs.</param>
/// <param name="Debug">Shows the developer panel (as <c>"debug": true</c> in settings.json does).</param>
/// <param name="BalanceReportDir">Plays a whole game headless with a model player and writes the balance report here.</param>
/// <param name="Seed">Seed of the balance report's run (1 when not given).</param>
/// <param name="TapsPerSecond">The model player's steady tap rate while composing (5 when not given).</param>
/// <param name="BenchmarkFrames">
/// Not in the usage: the benchmark's run. Draws this many frames of the real window path as fast as the driver
/// allows (no frame cap, no vertical sync, the screenshots' fixed step), then exits.
/// </param>
/// <param name="CheckRedraw">
/// Not in the usage: with <see cref="BenchmarkFrames"/>, every frame drawn again only where it changed is compared
/// with the same frame drawn whole, and the run fails when they differ.
/// </param>
internal sealed record DesktopOptions(
    string? ScreenshotPath = null,
    int Frames = DesktopOptions.DefaultFrames,
    string? DataDirectory = null,
    LangType? Language = null,
    bool ReducedMotion = false,
    bool ShowHelp = false,
    string? ScriptPath = null,
    InstallAction? Install = null,
    NotifyRequest? Notify = null,
    int? BenchmarkFrames = null,
    bool Debug = false,
    string? BalanceReportDir = null,
    int? Seed = null,
    float? TapsPerSecond = null,
    bool CheckRedraw = false)
{
    public const int DefaultFrames = 60;

    public const string Usage = """
        Usage: Lyrevale [options]

          --screenshot PATH   render a number of frames, write the 720x1280 picture as a PNG and exit
          --frames N          frames to render before the screenshot (default 60)
          --data-dir DIR      keep the save and the window placement in DIR
          --lang ja|en|zh     play in this language instead of the system's
          --reduced-motion    turn off camera glides, confetti and panel animations
          --debug             show the developer panel (a toggle in the upper right corner)
          --balance-report DIR
                              play a whole game headless with a model player and write report.md,
                              money.png and rooms.png to DIR (with --seed N, --taps-per-second X)
          --script FILE       play a script of store values, clicks and waits (for screenshots)
          --install           add the game and its icon to your desktop's application menu
          --uninstall         remove them again
          --notify TITLE BODY show a desktop notification and exit (the game leaves this to a timer when it
                              closes mid-song)
          --help              show this text

        Keys: Escape goes back, F11 toggles full screen.
        """;
}
