using LapMerge.Engine.Collections;
using LapMerge.Engine.Logging;

namespace LapMerge.Engine.Platform.Ads;

/// <summary>
/// The one simulator behind the stand-in advert networks and the offerwall service. It records
/// every call, asks its driver how loads and shows end, and delivers the networks' events on the
/// main thread on a later frame, never inside the call that caused them. A shown advert sends the
/// game to the background (through <see cref="Focus"/>) and brings it back when it closes.
/// </summary>
public sealed class AdSimulator
{
    public const string PumpObjectName = "AdNetworks";

    [ThreadStatic]
    private static AdSimulator? t_current;

    private readonly RecentList<AdCall> _calls = new();
    private readonly List<Pending> _pending = [];
    private long _sequence;
    private AdSimulatorPump? _pump;
    private AdShow? _showing;

    public AdSimulator(IAdDriver? driver = null) => Driver = driver ?? new ScriptedAdDriver();

    /// <summary>The simulator the networks of this thread talk to (the game's main thread has one).</summary>
    public static AdSimulator Current
    {
        get => t_current ??= new AdSimulator();
        set => t_current = value ?? throw new ArgumentNullException(nameof(value));
    }

    public IAdDriver Driver { get; set; }

    /// <summary>Told when an advert covers the game and when it goes; none: the game hears nothing.</summary>
    public IApplicationFocus? Focus { get; set; }

    /// <summary>The calls into the services, in order: the most recent few thousand.</summary>
    public IReadOnlyList<AdCall> Calls => _calls;

    /// <summary>The advert on screen, or null.</summary>
    public AdShow? Showing => _showing is { IsFinished: false } ? _showing : null;

    /// <summary>Zones network C loads once started, and what each holds.</summary>
    public Dictionary<string, AdKind> ZoneKinds { get; } = new(StringComparer.Ordinal)
    {
        [NetworkC.DefaultRewardedZone] = AdKind.RewardedVideo,
        [NetworkC.DefaultInterstitialZone] = AdKind.Interstitial,
    };

    internal NetworkBState B { get; } = new();

    internal NetworkCState C { get; } = new();

    internal OfferwallState Offerwall { get; } = new();

    internal void Record(AdService service, string operation, string argument = "") =>
        _calls.Add(new AdCall(service, operation, argument));

    /// <summary>Runs <paramref name="action"/> on the main thread, at least one frame from now.</summary>
    internal void Schedule(int frames, Action action)
    {
        var pump = EnsurePump();
        long now = pump?.World.Time.FrameCount ?? 0;
        _pending.Add(new Pending(now + Math.Max(1, frames), ++_sequence, action));
    }

    /// <summary>Asks the driver how a load ends and reports it through one of the two actions later.</summary>
    internal void Load(AdService service, AdKind kind, Action filled, Action<string> failed)
    {
        var fill = Driver.Load(service, kind);
        if (fill.Filled)
            Schedule(fill.Frames, filled);
        else
            Schedule(fill.Frames, () => failed(fill.Error));
    }

    /// <summary>Opens an advert; <paramref name="end"/> schedules the network's events for its outcome.</summary>
    internal AdShow Show(AdService service, AdKind kind, string placement, Action<AdOutcome, bool> end)
    {
        var show = new AdShow(this, service, kind, placement, (outcome, opened) =>
        {
            end(outcome, opened);
            if (opened)
                Schedule(1, () => Focus?.Resume());
        });
        if (Showing is not null)
        {
            // One screen, one advert: a second show cannot open over the first.
            show.Finish(AdOutcome.FailedToShow);
            return show;
        }
        _showing = show;
        Driver.Show(show);
        if (show.IsFinished)
            return show;
        show.Opened = true;
        Schedule(1, () => Focus?.Pause());
        return show;
    }

    /// <summary>Delivers everything due by <paramref name="frame"/>, in the order it was scheduled.</summary>
    internal void Deliver(long frame)
    {
        // Checked without a query first: events wait here for many frames, and this runs every frame.
        // The query lives in its own method, since its captured frame would be allocated on entry.
        if (AnyDue(frame))
            DeliverDue(frame);
    }

    private void DeliverDue(long frame)
    {
        var due = _pending.Where(p => p.Frame <= frame).OrderBy(p => p.Frame).ThenBy(p => p.Sequence).ToList();
        if (due.Count == 0)
            return;
        _pending.RemoveAll(p => p.Frame <= frame);
        foreach (var p in due)
        {
            // One failing handler must not swallow the events behind it.
            try
            {
                p.Action();
            }
            catch (Exception e)
            {
                Log.Exception("advert network event", e);
            }
        }
    }

    private bool AnyDue(long frame)
    {
        foreach (var p in _pending)
        {
            if (p.Frame <= frame)
                return true;
        }
        return false;
    }

    private AdSimulatorPump? EnsurePump()
    {
        var world = World.CurrentOrNull;
        if (world is null)
            return _pump;
        if (_pump is { IsAlive: true } && ReferenceEquals(_pump.World, world))
            return _pump;
        var obj = world.Scenes.Persistent.CreateObject(PumpObjectName);
        _pump = obj.AddComponent(new AdSimulatorPump(this));
        return _pump;
    }

    private readonly record struct Pending(long Frame, long Sequence, Action Action);
}
