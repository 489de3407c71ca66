namespace Lyrevale.Engine.Services;

/// <summary>A channel local notifications are posted on.</summary>
/// <param name="Id">The channel's identifier.</param>
/// <param name="Name">The name the system shows for the channel.</param>
/// <param name="Description">The channel's description.</param>
/// <param name="Importance">0 (none) to 4 (high).</param>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);
