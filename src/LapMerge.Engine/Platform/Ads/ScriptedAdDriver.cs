using LapMerge.Engine.Collections;

namespace LapMerge.Engine.Platform.Ads;

/// <summary>
/// A driver that does what it is told: per service and kind, how loads end (fill after n frames, or
/// no fill with an error text) and how shows end (watched, closed early, skipped, failed) after n frames.
/// Unscripted loads fill after one frame and unscripted shows are watched after one frame.
/// </summary>
public sealed class ScriptedAdDriver : IAdDriver
{
    private readonly Dictionary<(AdService, AdKind), AdFill> _fills = [];
    private readonly Dictionary<(AdService, AdKind), (AdOutcome Outcome, int Frames)> _outcomes = [];
    private readonly RecentList<AdShow> _shows = new();

    public AdFill DefaultFill { get; set; } = AdFill.After(1);

    public AdOutcome DefaultOutcome { get; set; } = AdOutcome.Watched;

    public int DefaultShowFrames { get; set; } = 1;

    /// <summary>The shows so far, in order: the most recent few thousand.</summary>
    public IReadOnlyList<AdShow> Shows => _shows;

    /// <summary>From now on, loads of this kind on this service end so.</summary>
    public ScriptedAdDriver SetFill(AdService service, AdKind kind, AdFill fill)
    {
        _fills[(service, kind)] = fill;
        return this;
    }

    /// <summary>From now on, shows of this kind on this service end so, <paramref name="frames"/> after they open.</summary>
    public ScriptedAdDriver SetOutcome(AdService service, AdKind kind, AdOutcome outcome, int frames = 1)
    {
        _outcomes[(service, kind)] = (outcome, frames);
        return this;
    }

    /// <summary>Shows of this kind stay up until the test finishes them.</summary>
    public ScriptedAdDriver HoldShows(AdService service, AdKind kind) => SetOutcome(service, kind, AdOutcome.Watched, Hold);

    public AdFill Load(AdService service, AdKind kind) =>
        _fills.TryGetValue((service, kind), out var fill) ? fill : DefaultFill;

    public void Show(AdShow show)
    {
        _shows.Add(show);
        var (outcome, frames) = _outcomes.TryGetValue((show.Service, show.Kind), out var scripted)
            ? scripted
            : (DefaultOutcome, DefaultShowFrames);
        if (frames == Hold)
            return;
        if (outcome == AdOutcome.FailedToShow)
            show.Finish(outcome);
        else
            show.Simulator.Schedule(frames, () => show.Finish(outcome));
    }

    private const int Hold = -1;
}
