namespace Pudo.Game.Round;

/// <summary>The daily reminder: re-enabled for a player with a save, registered for a new one.</summary>
public interface IReminderNotifications
{
    void Schedule(bool hasSave);
}

/// <summary>The desktop has no notification service: nothing is scheduled.</summary>
public sealed class NoReminderNotifications : IReminderNotifications
{
    public static readonly NoReminderNotifications Instance = new();
    public void Schedule(bool hasSave) { }
}
