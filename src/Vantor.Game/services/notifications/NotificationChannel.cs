namespace Vantor.Notifications;

/// <summary>The channel the game's notifications are sent on: its id, its name and description, and its importance.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);
