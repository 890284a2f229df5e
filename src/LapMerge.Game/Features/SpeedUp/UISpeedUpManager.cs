using System.Globalization;
using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.UI;
using LapMerge.Game.Art;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Numbers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Settings;
using LapMerge.Game.UI.Kit;
using LapMerge.Game.UI.Windows;
using L = LapMerge.Game.Features.SpeedUp.SpeedUpPanelLayout;
using T = LapMerge.Game.Core.Localization.ApplicationLanguage;

namespace LapMerge.Game.Features.SpeedUp;

/// <summary>
/// The speed-up panel: what a speed-up does, the time left as a bar and a text, a free video and a
/// diamond price for one more step. It also tells the main screen's indicator whether speed-up
/// runs and how long it has left, shown or not. The manager owns the seconds and the purchases.
/// </summary>
public sealed class UISpeedUpManager : WindowView
{
    private readonly List<Action<bool>> _stateListeners = [];
    private readonly List<Action<string>> _timeListeners = [];

    private UISpeedUpManager(UiKit kit, SceneObject root)
        : base(kit.Window<UiWindow>(root, L.WindowObject, L.Window, close: true))
    {
        Window._ScaleIn = false;
        var art = kit.Art;
        _LabelSpeedUp = Caption(Window._Title!, () => T.Text_label_speed_up);
        UiKit.Place(Panel, "BoltGlow", L.BoltGlow, KitLayout.Centre)
            .AddComponent(new UiImage { Sprite = art?.SoftLight, Color = L.BoltGlowTint, RaycastTarget = false });
        UiKit.Picture(Panel, "Bolt", L.Bolt, art?.IconSpeedUp, KitStyles.StarPlain, KitLayout.Centre);
        _DescriptionSpeedIn = Caption(UiKit.Label(Panel, "SpeedIn", L.SpeedIn, L.SpeedInStyle), () => T.Format(T.Text_description_speed_in, SpeedFactor));

        var bar = UiKit.Bar(Panel, "TimeBar", L.TimeBar, L.TimeFill, textInset: L.TimeTextInset);
        _ImageProcessTime = bar;
        _TextProcessTime = bar._Text!;
        UiKit.Picture(Panel, "Stopwatch", L.Stopwatch, art?.IconStopwatch, KitStyles.StarPlain, KitLayout.Centre);
        _DescriptionAddSeconds = Caption(UiKit.Label(Panel, "AddSeconds", L.AddSeconds, L.AddSecondsStyle),
            () => T.Format(T.Text_description_add_seconds, Number(GameConfig.TimeSpeedUp)));

        var free = kit.Button(Panel, "FreeSpeedUp", L.VideoButton, ButtonColor.Orange, art?.Video);
        _FreeButton = free.Button;
        _LabelFree = Caption(free.Caption, () => T.Text_label_free);
        _FreeButton.Clicked += FreeSpeedUp;

        _DiamondButton = kit.PriceButton(Panel, "BuySpeedUpDiamonds", L.DiamondButton, ButtonColor.Blue, art?.Diamond);
        _DiamondButton.Clicked += BuySpeedUpDiamonds;
    }

    public UiLabel _LabelSpeedUp { get; }
    public UiLabel _DescriptionSpeedIn { get; }
    public UiLabel _DescriptionAddSeconds { get; }
    public UiLabel _LabelFree { get; }
    public FillBar _ImageProcessTime { get; }
    public UiLabel _TextProcessTime { get; }
    public UiButton _FreeButton { get; }

    /// <summary>The diamond price; its text is <see cref="_TextDiamonds"/>.</summary>
    public PriceButton _DiamondButton { get; }

    public string _TextDiamonds => _DiamondButton.Amount;

    public SceneObject? _TransformSpeedUpHud => Window.SceneObject;

    /// <summary>The panel is shown.</summary>
    public bool IsEnable => IsShown;

    public IReadOnlyList<Action<bool>> HandleStateSpeedUpHub => _stateListeners;

    public IReadOnlyList<Action<string>> HandleStateSpeedUpTime => _timeListeners;

    // The cars' own pace while a speed-up runs, as the caption tells it.
    private static string SpeedFactor => GameMovingManager.SpeedUpSpeed.ToString(CultureInfo.InvariantCulture);

    /// <summary>The price, once at the start: it does not change in play.</summary>
    public void Init() => _DiamondButton.SetAmount(Number(GameConfig._DiamondBuySpeedUp));

    public void EnableHub() => Show();

    public void DisableHub() => Hide();

    public override void Show()
    {
        base.Show();
        RefreshDiamonds();
    }

    /// <summary>The diamond price greys while the player holds too few; a tap then does nothing, as the manager decides.</summary>
    public void RefreshDiamonds() => _DiamondButton.Affordable = PlayerData.Diamonds >= GameConfig._DiamondBuySpeedUp;

    /// <summary>The time left as MM:SS: on the panel while it is shown, and to the indicator always.</summary>
    public void UpdateTimeProcess()
    {
        int left = PlayerData.TotalTimeSpeedUp;
        string text = NumberUtils.ConvertToTime(left);
        if (IsShown)
        {
            _ImageProcessTime.SetFill(left / GameConfig.MaxTimeSpeedUp);
            _TextProcessTime.Text = text;
        }
        for (int i = 0; i < _timeListeners.Count; i++)
            _timeListeners[i](text);
    }

    public void EnableTimeProcess() => TellState(true);

    public void DisableTimeProcess() => TellState(false);

    /// <summary>Where the diamond price sits in the scene.</summary>
    public Vector3 GetPositionDiamonds() => UiKit.WorldCentre(_DiamondButton.SceneObject.GetRectTransform());

    public void AddStateListener(Action<bool> listener) => _stateListeners.Add(listener);

    public void RemoveStateListener(Action<bool> listener) => _stateListeners.Remove(listener);

    public void AddTimeListener(Action<string> listener) => _timeListeners.Add(listener);

    public void RemoveTimeListener(Action<string> listener) => _timeListeners.Remove(listener);

    // ----- button handlers: the manager plays the sound and decides -----

    public void FreeSpeedUp() => Singleton<SpeedUpManager>.InstanceAlive()?.FreeSpeedUp();

    public void BuySpeedUpDiamonds() => Singleton<SpeedUpManager>.InstanceAlive()?.BuySpeedUpDiamonds();

    private void TellState(bool running)
    {
        // Backwards: an indicator that hides itself on the news leaves the list without skipping another.
        for (int i = _stateListeners.Count - 1; i >= 0; i--)
            _stateListeners[i](running);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The panel on its own canvas under <paramref name="parent"/>, hidden; without <paramref name="art"/> it is plain shapes (tests).</summary>
    public static UISpeedUpManager Build(SceneObject parent, GameArt? art)
    {
        var root = Canvas(parent, L.CanvasObject, L.WindowLayer, L.WindowSortOrder);
        return root.AddComponent(new UISpeedUpManager(new UiKit(art), root));
    }
}
