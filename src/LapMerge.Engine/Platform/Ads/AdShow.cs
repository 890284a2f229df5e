namespace LapMerge.Engine.Platform.Ads;

/// <summary>
/// One advert on screen. The driver ends it once with <see cref="Finish"/>; the network then reports
/// the outcome with its own events on a later frame, and the game comes back from the background.
/// </summary>
public sealed class AdShow
{
    private readonly Action<AdOutcome, bool> _end;

    internal AdShow(AdSimulator simulator, AdService service, AdKind kind, string placement, Action<AdOutcome, bool> end)
    {
        Simulator = simulator;
        Service = service;
        Kind = kind;
        Placement = placement;
        _end = end;
    }

    /// <summary>The simulator that opened it.</summary>
    public AdSimulator Simulator { get; }

    public AdService Service { get; }

    public AdKind Kind { get; }

    /// <summary>The zone or placement name (no account value).</summary>
    public string Placement { get; }

    /// <summary>The advert covered the game (the game was sent to the background).</summary>
    public bool Opened { get; internal set; }

    public bool IsFinished { get; private set; }

    public AdOutcome? Outcome { get; private set; }

    /// <summary>What the network reports when the viewer taps the advert itself.</summary>
    internal Action? OnClick { get; set; }

    /// <summary>The viewer tapped the advert; the network reports it on a later frame.</summary>
    public void Click()
    {
        if (!IsFinished && OnClick is { } report)
            Simulator.Schedule(1, report);
    }

    /// <summary>Ends the show; a second call is ignored.</summary>
    public void Finish(AdOutcome outcome)
    {
        if (IsFinished)
            return;
        IsFinished = true;
        Outcome = outcome;
        _end(outcome, Opened);
    }
}
