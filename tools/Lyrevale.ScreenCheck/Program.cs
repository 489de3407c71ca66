using Lyrevale.ScreenCheck;

// Checks the game's screenshots: each must be a PNG of the 720x1280 design space that shows a picture, not one colour.
// Usage: Lyrevale.ScreenCheck file.png [file.png ...]; exits 1 naming the first file that fails.
if (args.Length == 0)
{
    Console.Error.WriteLine("Usage: Lyrevale.ScreenCheck file.png [file.png ...]");
    return 2;
}

foreach (var path in args)
{
    var result = ScreenshotCheck.Run(path);
    if (!result.Ok)
    {
        Console.Error.WriteLine($"{path}: {result.Message}");
        return 1;
    }

    Console.WriteLine($"{path}: {result.Message}");
}

return 0;
