namespace LapMerge.Engine.Platform.Ads;

/// <summary>One offerwall placement: request its content, ask whether it is ready, show it.</summary>
public sealed class OfferwallPlacement
{
    private readonly AdSimulator _simulator;
    private SlotState _state;

    internal OfferwallPlacement(AdSimulator simulator, string name)
    {
        _simulator = simulator;
        Name = name;
    }

    public string Name { get; }

    public bool IsContentReady => _state == SlotState.Loaded;

    public void RequestContent()
    {
        _simulator.Record(AdService.Offerwall, "RequestContent", Name);
        if (_state is SlotState.Loading or SlotState.Showing)
            return;
        _state = SlotState.Loading;
        _simulator.Load(AdService.Offerwall, AdKind.Offerwall,
            () => _state = SlotState.Loaded,
            _ => _state = SlotState.Empty);
    }

    public void ShowContent()
    {
        _simulator.Record(AdService.Offerwall, "ShowContent", Name);
        if (_state != SlotState.Loaded)
            return;
        _state = SlotState.Showing;
        // Offers stay on the wall: once it closes, the content is ready for the next time.
        _simulator.Show(AdService.Offerwall, AdKind.Offerwall, Name, (_, _) => _state = SlotState.Loaded);
    }
}
