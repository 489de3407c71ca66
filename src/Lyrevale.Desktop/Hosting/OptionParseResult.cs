namespace Lyrevale.Desktop.Hosting;

/// <summary>Either parsed options or the reason the command line was refused.</summary>
internal sealed record OptionParseResult(DesktopOptions? Options, string? Error)
{
    public bool IsValid => Options is not null;
}
