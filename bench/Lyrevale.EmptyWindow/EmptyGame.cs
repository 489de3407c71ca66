/*
 * Opens a 720 × 1280 window that does nothing but clear, and counts its frames in Draw. A frame
 * count of 0 keeps vertical sync and the fixed time step on; any other count turns both off, so
 * frames run unthrottled. Timing lines go to standard error, and Draw itself ends the run.
 */
using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Lyrevale.EmptyWindow;

/// <summary>A window the game's size that clears and presents; exits after <c>frames</c> frames (0: never).</summary>
internal sealed class EmptyGame : Game
{
    private readonly int _frames;
    private int _drawn;

    public EmptyGame(int frames)
    {
        _frames = frames;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 720,
            PreferredBackBufferHeight = 1280,
            SynchronizeWithVerticalRetrace = frames == 0,
        };
        IsFixedTimeStep = frames == 0;
        Window.Title = "EmptyWindow";
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        base.Draw(gameTime);
        if (++_drawn == 1)
        {
            Mark("first frame drawn");
        }

        // With a limit of 1, the same Draw call writes both marks and then exits.
        if (_frames > 0 && _drawn >= _frames)
        {
            Mark("frames done");
            Exit();
        }
    }

    // The same lines the game writes, so the benchmark reads both alike.
    private static void Mark(string step)
    {
        using var self = Process.GetCurrentProcess();
        // StartTime is local time, so it is compared with Now, not UtcNow.
        var wall = (DateTime.Now - self.StartTime).TotalMilliseconds;
        var cpu = self.TotalProcessorTime.TotalMilliseconds;
        var ic = CultureInfo.InvariantCulture;
        Console.Error.WriteLine($"[debug] Start: {step} at {wall.ToString("F0", ic)} ms ({cpu.ToString("F0", ic)} ms CPU).");
    }
}
