/*
 * Plays simulated adverts in a modal card and reports to each show how it ended. Attach builds the
 * widgets once and registers the overlay as the simulator's driver; Show then sets them up for one
 * advert, Update advances its clock, and Refresh redraws whatever depends on the time. The close
 * and collect buttons, and the overlay's destruction, lead to End, which hides the card and
 * finishes the show. A non-null _show is what marks an advert as running, and most steps do
 * nothing without it.
 */
using System.Globalization;
using System.Numerics;
using LapMerge.Engine;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Platform.Ads;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.UI;
using LapMerge.Game.Art;
using LapMerge.Game.UI.Kit;
using L = LapMerge.Game.UI.Ads.AdOverlayLayout;

namespace LapMerge.Game.UI.Ads;

/// <summary>
/// How the simulated ad networks look in the window. A rewarded video is a modal card naming its
/// network, with a few seconds' progress bar: closing it before the bar is full is not watching it
/// to the end. An interstitial's close button appears after a moment. Everything runs on real time,
/// since the game stands still (time scale 0) while an advert covers it.
/// </summary>
public sealed class AdOverlay : Component, IAdDriver
{
    private SceneObject _root = null!;
    private UiLabel _title = null!;
    private UiLabel _subtitle = null!;
    private UiLabel _slogan = null!;
    private UiLabel _prompt = null!;
    private SceneObject _vehicle = null!;
    private UiFillBar _bar = null!;
    private UiLabel _barText = null!;
    private SceneObject _barObject = null!;
    private SceneObject _closeObject = null!;
    private SceneObject _collectObject = null!;
    private UiLabel _closeCountdown = null!;

    /// <summary>
    /// Set by Show and cleared by End before the show is told its outcome.
    /// </summary>
    private AdShow? _show;
    /// <summary>
    /// Reset only by Show, so it keeps its last value after an advert ends.
    /// </summary>
    private float _elapsed;

    /// <summary>How long a rewarded video plays.</summary>
    public float VideoSeconds { get; set; } = L.VideoSeconds;

    /// <summary>The advert on screen, or null.</summary>
    public AdShow? Showing => _show;

    /// <summary>Real seconds the current advert has been up.</summary>
    public float Elapsed => _elapsed;

    /// <summary>
    /// Turns false as soon as End clears the show, so an outcome that depends on it must be worked
    /// out before calling End.
    /// </summary>
    public bool IsWatchedToEnd => _show is { Kind: AdKind.RewardedVideo } && _elapsed >= VideoSeconds;

    /// <summary>
    /// Reads the button's own flag, not the window's: End hides only the root, so this keeps its
    /// value until the next Show.
    /// </summary>
    public bool CloseShown => _closeObject.ActiveSelf;

    public bool CollectShown => _collectObject.ActiveSelf;

    public string Title => _title.Text;

    /// <summary>Makes the overlay in the kept scene of <paramref name="world"/> and makes it the networks' driver.</summary>
    public static AdOverlay Attach(World world, GameArt? art)
    {
        ArgumentNullException.ThrowIfNull(world);
        var obj = world.Scenes.Persistent.CreateObject(L.ObjectName);
        obj.AddComponent(new CanvasRoot { SortingLayer = L.Layer, SortOrder = L.SortOrder });
        var overlay = obj.AddComponent(new AdOverlay());
        // The widgets must exist before the overlay becomes the driver, because Show writes to
        // them without null checks.
        overlay.Build(new UiKit(art));
        AdSimulator.Current.Driver = overlay;
        return overlay;
    }

    public AdFill Load(AdService service, AdKind kind) => AdFill.After(L.FillFrames);

    public void Show(AdShow show)
    {
        ArgumentNullException.ThrowIfNull(show);
        // A destroyed overlay has no window to show, but the caller still gets an outcome.
        if (!IsAlive)
        {
            show.Finish(AdOutcome.FailedToShow);
            return;
        }
        _show = show;
        _elapsed = 0f;
        _title.Text = L.NetworkName(show.Service);
        _subtitle.Text = show.Kind switch
        {
            AdKind.RewardedVideo => L.RewardedSubtitle,
            AdKind.Interstitial => L.InterstitialSubtitle,
            _ => L.OfferwallSubtitle,
        };
        _slogan.Text = show.Kind == AdKind.Offerwall ? L.OfferwallSlogan : L.VideoSlogan;
        _barObject.SetActive(show.Kind == AdKind.RewardedVideo);
        _collectObject.SetActive(false);
        // An interstitial starts without its close button and Refresh brings it in later; the
        // other kinds can be closed from the start.
        _closeObject.SetActive(show.Kind != AdKind.Interstitial);
        _closeCountdown.SceneObject.SetActive(false);
        _prompt.Text = show.Kind == AdKind.RewardedVideo ? L.WatchPrompt : "";
        _root.SetActive(true);
        // Fills in the time-dependent parts at once, so the first picture doesn't carry values
        // left by the previous advert.
        Refresh();
    }

    /// <summary>The close button: early on a rewarded video this is not watching it.</summary>
    public void InteractClose()
    {
        if (_show is null)
            return;
        // Only a rewarded video can end as closed early: at 3 of 4 seconds it is ClosedEarly,
        // while closing an interstitial or offerwall counts as Watched.
        End(_show.Kind == AdKind.RewardedVideo && !IsWatchedToEnd ? AdOutcome.ClosedEarly : AdOutcome.Watched);
    }

    public void InteractCollect()
    {
        if (IsWatchedToEnd)
            End(AdOutcome.Watched);
    }

    protected override void Update()
    {
        if (_show is null)
            return;
        _elapsed += World.Time.UnscaledDeltaTime;
        Refresh();
    }

    // The show cannot outlive its window: it ends as closed, which pays nothing.
    protected override void OnDestroy()
    {
        if (_show is not null)
            End(AdOutcome.ClosedEarly);
        // Hands over to a scripted driver only if this overlay is still the registered one, so a
        // driver set since then stays.
        if (ReferenceEquals(AdSimulator.Current.Driver, this))
            AdSimulator.Current.Driver = new ScriptedAdDriver();
    }

    private void End(AdOutcome outcome)
    {
        var show = _show;
        // Cleared and hidden before Finish runs, so a callback that shows another advert at once
        // doesn't have it wiped out here.
        _show = null;
        _root.SetActive(false);
        show?.Finish(outcome);
    }

    private void Refresh()
    {
        if (_show is null)
            return;
        // Fraction of the current run, from 0 up to 1. At 3 s with a 2.4 s run it is 0.25, so x =
        // -330 + 0.25 * 1130 = -47.5: the vehicle starts just off the left edge and leaves past
        // the right one.
        float run = _elapsed % L.VehicleRunSeconds / L.VehicleRunSeconds;
        float x = -L.VehicleSize.X + run * (L.Screen.Width + L.VehicleSize.X);
        float bob = MathF.Sin(_elapsed * L.VehicleBobPerSecond) * L.VehicleBobPixels;
        // The layout measures y downward and the anchored position upward, hence the minus; half
        // the size is added because the picture is placed by its centre.
        _vehicle.GetRectTransform().AnchoredPosition = new Vector2(x + L.VehicleSize.X / 2f, -(L.VehicleTop + L.VehicleSize.Y / 2f) + bob);

        switch (_show.Kind)
        {
            case AdKind.RewardedVideo:
                _bar.Value = _elapsed / VideoSeconds;
                // Rounded up, so 2.8 s left reads 3 and zero appears only when the video is over.
                int left = (int)MathF.Ceiling(MathF.Max(0f, VideoSeconds - _elapsed));
                _barText.Text = string.Format(CultureInfo.InvariantCulture, L.SecondsLeftFormat, left);
                // The collect button's own state makes this swap happen once per show, on the
                // first refresh after the end.
                if (IsWatchedToEnd && !_collectObject.ActiveSelf)
                {
                    _collectObject.SetActive(true);
                    _barObject.SetActive(false);
                    _prompt.Text = L.EarnedPrompt;
                }
                break;
            case AdKind.Interstitial:
                bool closable = _elapsed >= L.InterstitialCloseAfterSeconds;
                _closeObject.SetActive(closable);
                _closeCountdown.SceneObject.SetActive(!closable);
                // Also written once the label is hidden, when the number is zero or below and not
                // seen.
                _closeCountdown.Text = string.Format(CultureInfo.InvariantCulture, L.CloseCountdownFormat,
                    (int)MathF.Ceiling(L.InterstitialCloseAfterSeconds - _elapsed));
                _prompt.Text = closable ? L.InterstitialPrompt : "";
                break;
        }
    }

    private void Build(UiKit kit)
    {
        _root = UiKit.Modal(SceneObject, "Advert");
        var card = UiKit.Place(_root, "Card", L.Card, KitLayout.Centre);
        kit.Panel(card);
        _title = kit.Ribbon(card, L.Card.Width);
        _subtitle = UiKit.Label(card, "Subtitle", L.Subtitle, L.SubtitleStyle);

        var screen = UiKit.Place(card, "Screen", L.Screen);
        // Cuts off the vehicle while it is partly or wholly outside the screen at either end of
        // its run.
        screen.GetRectTransform().ClipsChildren = true;
        screen.AddComponent(new UiImage { Color = L.ScreenTop, CornerRadius = L.ScreenCorner, OutlineWidth = L.ScreenRim, OutlineColor = L.ScreenRimColor });
        // Looks up the show at the moment of the press, so one handler serves every advert.
        screen.AddComponent<UiButton>().Clicked += () => _show?.Click();
        // Takes no presses itself, so they reach the screen's button beneath.
        UiKit.Place(screen, "Glow", L.Glow).AddComponent(new UiImage { Sprite = kit.Art?.Glow, Color = L.GlowTint, RaycastTarget = false });
        // Levels count from 1 and the list from 0, so level 12 is index 11; with no art or fewer
        // than 12 items the picture gets null.
        var vehicleArt = kit.Art is { Items.Count: >= L.VehicleLevel } art ? art.Items[L.VehicleLevel - 1] : null;
        _vehicle = UiKit.Picture(screen, "Vehicle", new Rect(0f, L.VehicleTop, L.VehicleSize.X, L.VehicleSize.Y), vehicleArt, KitStyles.StarPlain, KitLayout.Centre).SceneObject;
        _slogan = UiKit.Label(screen, "Slogan", L.Slogan, L.SloganStyle);
        kit.Plate(screen, "Tag", L.Tag, ButtonColor.Orange, KitStyles.Badge, L.TagText, sliceScale: L.TagSliceScale);

        _prompt = UiKit.Label(card, "Prompt", L.Prompt, L.PromptStyle);

        _barObject = UiKit.Place(card, "Progress", L.Bar);
        _bar = _barObject.AddComponent(new UiFillBar { BackColor = L.BarBack, FillColor = L.BarFill, CornerRadius = L.BarCorner, Padding = L.BarPadding });
        _barText = UiKit.FillLabel(_barObject, "SecondsLeft", default, L.BarStyle);

        var collect = kit.Button(card, "Collect", L.Collect, ButtonColor.Green, L.CollectCaption);
        collect.Button.Clicked += InteractCollect;
        _collectObject = collect.Object;

        _closeCountdown = UiKit.Label(card, "CloseCountdown", L.CloseCountdown, L.PromptStyle);
        var close = kit.CloseButton(card, L.Card.Width);
        close.Clicked += InteractClose;
        _closeObject = close.SceneObject;
        // Stays hidden until the first Show.
        _root.SetActive(false);
    }
}
