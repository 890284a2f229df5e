using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;

namespace LapMerge.Game.Features.Tutorial;

/// <summary>
/// Hears the player's presses and finished actions. The first-run tutorial's steps, messages and
/// hands join when the tutorial is built.
/// </summary>
public sealed class TutorialManager : Singleton<TutorialManager>
{
    /// <summary>A press was reported since the idle count last started.</summary>
    public bool IsTapAnyWhere { get; set; }

    /// <summary>Idle seconds counted so far; every press starts it again.</summary>
    public float _TimeRecall { get; set; }

    /// <summary>The tutorial running now.</summary>
    public TutorialId _TutorialId { get; private set; } = TutorialId.None;

    /// <summary>Starts a tutorial; the one already running is not started again.</summary>
    public void ExecuteTutorial(TutorialId id)
    {
        if (id == _TutorialId)
            return;
        _TutorialId = id;
    }

    public void PostTapAnyWhere()
    {
        IsTapAnyWhere = true;
        _TimeRecall = 0f;
    }

    public void PostCompletedTutorial(TutorialId id)
    {
    }
}
