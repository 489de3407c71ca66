using System.Diagnostics;
using Lyrevale.Art;
using Lyrevale.ArtSheet;

// Writes contact sheets of every sprite and mock room composites, so the art can be judged by eye.
// Usage: Lyrevale.ArtSheet [output folder]
// Lyrevale.ArtSheet [output folder] [--zoom name1,name2,... [scale]] writes only an enlarged sheet of those sprites.
var output = args.Length > 0 ? args[0] : Path.Combine(Directory.GetCurrentDirectory(), "artsheet");
var zoomAt = Array.IndexOf(args, "--zoom");
Directory.CreateDirectory(output);

var watch = Stopwatch.StartNew();
var kit = new ArtKit();
var built = watch.Elapsed.TotalMilliseconds;
var images = new Dictionary<string, ArtImage>(StringComparer.Ordinal);
var times = new List<(string Name, double Ms)>();
foreach (var name in kit.Names)
{
    var t0 = watch.Elapsed.TotalMilliseconds;
    images[name] = kit.Draw(name);
    times.Add((name, watch.Elapsed.TotalMilliseconds - t0));
}
var total = watch.Elapsed.TotalMilliseconds;
long pixels = images.Values.Sum(i => (long)i.Width * i.Height);
Console.WriteLine($"{images.Count} sprites, {pixels / 1e6:F1} Mpx, kit built in {built:F0} ms, all drawn in {total - built:F0} ms");
foreach (var (name, ms) in times.OrderByDescending(t => t.Ms).Take(8)) Console.WriteLine($"  {ms,7:F1} ms  {name}");
foreach (var family in times.GroupBy(t => t.Name.Split('/')[0]).OrderByDescending(g => g.Sum(t => t.Ms)))
{
    Console.WriteLine($"  {family.Sum(t => t.Ms),7:F1} ms  {family.Key}/* ({family.Count()})");
}

// Second pass: the first draws include start-up of the native library and the JIT.
watch.Restart();
foreach (var name in kit.Names) kit.Draw(name);
Console.WriteLine($"second pass: {watch.Elapsed.TotalMilliseconds:F0} ms");

using var sheets = new Sheets(images);
if (zoomAt >= 0)
{
    var scale = args.Length > zoomAt + 2 ? float.Parse(args[zoomAt + 2], System.Globalization.CultureInfo.InvariantCulture) : 2f;
    Console.WriteLine($"wrote {sheets.WriteZoom(output, args[zoomAt + 1].Split(','), scale)}");
    return;
}
foreach (var file in sheets.WriteContactSheets(output)) Console.WriteLine($"wrote {file}");
foreach (var file in sheets.WriteRoomComposites(output)) Console.WriteLine($"wrote {file}");
foreach (var file in sheets.WritePanelMocks(output)) Console.WriteLine($"wrote {file}");
