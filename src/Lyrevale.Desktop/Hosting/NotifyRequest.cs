namespace Lyrevale.Desktop.Hosting;

/// <summary>A notification asked for on the command line.</summary>
/// <param name="Token">When set, the notification shows only while this token file exists (the game removes it to cancel).</param>
internal sealed record NotifyRequest(string Title, string Body, string? Token = null);
