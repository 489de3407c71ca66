namespace Lyrevale.Desktop.Hosting;

/// <summary>A notification asked for on the command line.</summary>
internal sealed record NotifyRequest(string Title, string Body);
