using LapMerge.Engine.Objects;
using LapMerge.Game.Core.Managers;

namespace LapMerge.Game.Core.Messages;

/// <summary>How the game shows a short message; without a live message manager it does nothing.</summary>
public static class MessageExtensions
{
    public static void ShowMessage(this Component? caller, string message) =>
        Singleton<MessageManager>.InstanceAlive()?.ShowMessage(message);
}
