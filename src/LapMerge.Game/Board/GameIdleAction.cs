using System.Collections;
using LapMerge.Engine.Routines;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Sound;
using EngineServices = LapMerge.Engine.Timing.Services;

namespace LapMerge.Game.Board;

/// <summary>Runs one waiting routine per resting board item and asks it to pay at its period.</summary>
public sealed class GameIdleAction : Singleton<GameIdleAction>
{
    /// <summary>The first payment waits up to this much longer, so the items of a board do not pay in step.</summary>
    public const float MaxStartDelay = 1f;

    /// <summary>Chance that an idle payment also plays the item's chatter.</summary>
    public const double TalkChance = 0.25;

    private readonly List<IIdle> idle_object = [];
    private readonly List<RoutineHandle> handle_idle_enumerator = [];

    /// <summary>The registered earners, in registration order.</summary>
    public IReadOnlyList<IIdle> Earners => idle_object;

    /// <summary>Starts paying <paramref name="idle"/> every <paramref name="time"/> seconds; an earner already registered is left as it is.</summary>
    public void RegisterIdle(IIdle idle, float time)
    {
        if (idle_object.Contains(idle))
            return;
        idle_object.Add(idle);
        handle_idle_enumerator.Add(StartRoutine(enumerator_idle(idle, time)));
    }

    /// <summary>Stops the earner's routine at once, also in the middle of a wait.</summary>
    public void UnRegisterIdle(IIdle idle)
    {
        int index = idle_object.IndexOf(idle);
        if (index < 0)
            return;
        StopRoutine(handle_idle_enumerator[index]);
        idle_object.RemoveAt(index);
        handle_idle_enumerator.RemoveAt(index);
    }

    private IEnumerator enumerator_idle(IIdle idle, float time)
    {
        yield return new WaitForSeconds(EngineServices.Random.Range(0f, MaxStartDelay));
        var period = new WaitForSeconds(time);
        while (!idle.IsStop())
        {
            yield return period;
            idle.EarnCoins();
            this.PlayAudioSound(SoundId.TapOnItem);
            if (EngineServices.Random.NextDouble() < TalkChance)
                this.PlayAudioSound(SoundId.ItemTouchTalk);
        }
    }
}
