using LapMerge.Game.Core.Managers;

namespace LapMerge.Game.Features.Unlock;

/// <summary>The item-unlock dialog. It notes the level the board unlocked; the dialog itself joins when it is built.</summary>
public sealed class UnlockManager : Singleton<UnlockManager>
{
    /// <summary>The item level of the dialog shown last; 0 before any.</summary>
    public int _Level { get; private set; }

    public void UnlockItemLevel(int item_level) => _Level = item_level;
}
