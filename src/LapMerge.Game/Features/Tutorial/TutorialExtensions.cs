using LapMerge.Engine.Objects;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Saving;

namespace LapMerge.Game.Features.Tutorial;

/// <summary>
/// How the board and the screens report to the tutorial. Without a tutorial manager the reports do
/// nothing; whether a tutorial was completed is answered from the save either way.
/// </summary>
public static class TutorialExtensions
{
    public static bool IsTutorialCompleted(this Component? caller, TutorialId id) => PlayerData.IsTutorialCompleted(id);

    /// <summary>Every press, on the board or not.</summary>
    public static void PostTapAnyWhere(this Component? caller) => Manager()?.PostTapAnyWhere();

    /// <summary>The player finished an action the tutorial may be waiting for.</summary>
    public static void PostCompletedTutorial(this Component? caller, TutorialId id) => Manager()?.PostCompleted(id);

    /// <summary>Starts a tutorial by id.</summary>
    public static void ExecuteTutorial(this Component? caller, TutorialId id) => Manager()?.ExecuteTutorial(id);

    private static TutorialManager? Manager() => Singleton<TutorialManager>.InstanceAwake();
}
