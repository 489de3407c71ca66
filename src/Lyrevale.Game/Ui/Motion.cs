using Lyrevale.Engine.Core;
using Lyrevale.Game.Hosting;

namespace Lyrevale.Game.Ui;

/// <summary>
/// The player's reduced-motion choice. Read at the moment of use, not cached, so a setting changed
/// mid-run takes effect with the next glide, shower or panel.
/// </summary>
public static class Motion
{
    /// <summary>True when camera glides, confetti and panel animations should jump to their end states.</summary>
    public static bool IsReduced(Scene scene) =>
        scene.Services.TryGet<GameLaunchOptions>()?.ReducedMotion == true;
}
