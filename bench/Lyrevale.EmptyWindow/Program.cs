using System.Globalization;
using Lyrevale.EmptyWindow;

// EmptyWindow first          draw one frame and exit
// EmptyWindow frames N       draw N frames as fast as the driver allows, then exit
// EmptyWindow idle           stay open with vertical sync until closed
var mode = args.Length > 0 ? args[0] : "first";
var frames = mode switch
{
    "first" => 1,
    "frames" when args.Length > 1 && int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 => n,
    "idle" => 0,
    _ => -1,
};
if (frames < 0)
{
    await Console.Error.WriteLineAsync("usage: EmptyWindow first | frames N | idle");
    return 2;
}

using var game = new EmptyGame(frames);
game.Run();
return 0;
