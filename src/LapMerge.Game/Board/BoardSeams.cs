using System.Numerics;
using LapMerge.Engine.Logging;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Saving;

namespace LapMerge.Game.Board;

/// <summary>
/// Where the board reaches features that are not in the game yet: the track, the tutorial, the
/// bonus balloon, reward effects and experience, the main screen, the unlock dialog and tracking.
/// Each stands in for its owner until that exists; the owner then sets it (or the call is
/// replaced by a direct one).
/// </summary>
public static class BoardSeams
{
    /// <summary>Where the experience star flies while there is no main screen: the top of the default view.</summary>
    public static readonly Vector3 DefaultHubExp = new(0f, 9.6f, 0f);

    private static readonly ITrack NoTrack = new LoggingTrack();
    private static readonly Action NoTap = static () => { };
    private static readonly Action<TutorialId> NoTutorial = static _ => { };
    private static readonly Func<TutorialId, bool> SavedTutorial = PlayerData.IsTutorialCompleted;
    private static readonly Func<Vector3, bool> NoBonus = static _ => false;
    private static readonly Action<int> LogExp = static exp => Log.Info($"experience +{exp}; no progress manager yet");
    private static readonly Action<Vector3> NoEffect = static _ => { };
    private static readonly Func<Vector3> NoHub = static () => DefaultHubExp;
    private static readonly Action NoRefresh = static () => { };
    private static readonly Action<int> LogUnlock = static level => Log.Info($"item level {level} unlocked; no unlock dialog yet");
    private static readonly Action<string> LogEvent = static name => Log.Info($"tracking event \"{name}\"");

    /// <summary>Runs the laps of track copies.</summary>
    public static ITrack Track { get; set; } = NoTrack;

    /// <summary>Every press reaches the tutorial.</summary>
    public static Action PostTapAnyWhere { get; set; } = NoTap;

    /// <summary>A completed player action for the tutorial.</summary>
    public static Action<TutorialId> PostCompletedTutorial { get; set; } = NoTutorial;

    public static Func<TutorialId, bool> IsTutorialCompleted { get; set; } = SavedTutorial;

    /// <summary>True when the press hit the bonus balloon and opened it.</summary>
    public static Func<Vector3, bool> PostPositionBonusCoins { get; set; } = NoBonus;

    /// <summary>Pays merge experience when the star arrives.</summary>
    public static Action<int> SetExp { get; set; } = LogExp;

    public static Action<Vector3> InstanceFxTapFlower { get; set; } = NoEffect;

    public static Action<Vector3> InstanceFxLevelUpItems { get; set; } = NoEffect;

    public static Action<Vector3> InstanceFxFireWork { get; set; } = NoEffect;

    /// <summary>World point of the main screen's level text, where experience stars fly.</summary>
    public static Func<Vector3> GetPositionHubExp { get; set; } = NoHub;

    /// <summary>A cell became free: the main screen may offer its random reward again.</summary>
    public static Action RefreshRandomRewardCondition { get; set; } = NoRefresh;

    /// <summary>Opens the item-unlocked dialog of a level.</summary>
    public static Action<int> UnlockItemLevel { get; set; } = LogUnlock;

    /// <summary>Records a tracking event (not unique).</summary>
    public static Action<string> RecordEvent { get; set; } = LogEvent;

    /// <summary>Puts every seam back to its stand-in (tests).</summary>
    public static void Reset()
    {
        Track = NoTrack;
        PostTapAnyWhere = NoTap;
        PostCompletedTutorial = NoTutorial;
        IsTutorialCompleted = SavedTutorial;
        PostPositionBonusCoins = NoBonus;
        SetExp = LogExp;
        InstanceFxTapFlower = NoEffect;
        InstanceFxLevelUpItems = NoEffect;
        InstanceFxFireWork = NoEffect;
        GetPositionHubExp = NoHub;
        RefreshRandomRewardCondition = NoRefresh;
        UnlockItemLevel = LogUnlock;
        RecordEvent = LogEvent;
    }

    // Until the track exists a copy just stays where the board put it.
    private sealed class LoggingTrack : ITrack
    {
        public void RegisterMoving(IMoving item, ItemNodeData data, int indexPoint, float time) =>
            Log.Info($"level {data.Level} put on the track; no track yet");

        public void UnRegisterMoving(IMoving item)
        {
        }
    }
}
