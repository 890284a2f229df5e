using LapMerge.Engine.Objects;

namespace LapMerge.Game.Features.MoreCash;

/// <summary>
/// The more-cash dialog: the time left as a bar and a text, the profit caption and the video
/// button. The manager decides what it shows.
/// </summary>
public sealed class UIMoreCashManager : Component
{
    /// <summary>The dialog is up.</summary>
    public bool IsShown { get; private set; }

    public string TimeText { get; private set; } = "";

    public float TimeFill { get; private set; }

    public string WatchAdsText { get; private set; } = "";

    public string ProfitText { get; private set; } = "";

    public bool IsWatchAdsInteractable { get; private set; } = true;

    public void Show() => IsShown = true;

    public void Hide() => IsShown = false;

    public void ShowTime(string text, float fill)
    {
        TimeText = text;
        TimeFill = fill;
    }

    public void ShowCaptions(string watchAds, string profit)
    {
        WatchAdsText = watchAds;
        ProfitText = profit;
    }

    public void SetWatchAds(bool interactable) => IsWatchAdsInteractable = interactable;
}
