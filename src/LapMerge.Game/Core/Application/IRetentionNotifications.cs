namespace LapMerge.Game.Core.Application;

/// <summary>The notifications that invite the player back: scheduled when the game goes away, cancelled when it returns.</summary>
public interface IRetentionNotifications
{
    void EnableRetentionNotification();

    void DisableRetentionNotification();
}
