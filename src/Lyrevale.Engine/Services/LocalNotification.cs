namespace Lyrevale.Engine.Services;

/// <summary>A notification to show at a local time.</summary>
/// <param name="ChannelId">The channel it is posted on.</param>
/// <param name="Title">The title, in the run's language.</param>
/// <param name="Body">The body text, in the run's language.</param>
/// <param name="FireAt">The local time it is due.</param>
/// <param name="SmallIcon">Name of the small icon.</param>
/// <param name="LargeIcon">Name of the large icon.</param>
public sealed record LocalNotification(string ChannelId, string Title, string Body, DateTime FireAt, string SmallIcon, string LargeIcon);
