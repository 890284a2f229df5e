using LapMerge.Game.Core.Managers;

namespace LapMerge.Game.Features.LevelUp;

/// <summary>The level-up dialog. It notes the level it was started for; the dialog itself joins when it is built.</summary>
public sealed class LevelPlayerManager : Singleton<LevelPlayerManager>
{
    /// <summary>The player level of the dialog started last; 0 before any.</summary>
    public int _Level { get; private set; }

    public void Init(int level) => _Level = level;
}
