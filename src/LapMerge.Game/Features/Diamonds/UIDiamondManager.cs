using LapMerge.Engine.Objects;
using LapMerge.Engine.UI;
using LapMerge.Game.Art;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Sound;
using LapMerge.Game.Services;
using LapMerge.Game.UI.Kit;
using L = LapMerge.Game.Features.Diamonds.DiamondShopLayout;

namespace LapMerge.Game.Features.Diamonds;

/// <summary>
/// The diamond shop window with its free pack row. The diamond manager opens and closes it and
/// drives the free pack's countdown through <see cref="UpdateTime"/> and <see cref="UpdateState"/>.
/// </summary>
public sealed class UIDiamondManager : Component
{
    private UiWindow? _window;

    public SceneObject? _TransformHud => _window?.SceneObject;

    public DiamondItemView? _ItemViewFree { get; private set; }

    /// <summary>The free pack's countdown, or the watch-now text once it is ready.</summary>
    public UiLabel? _TextNextTimeViewFree { get; private set; }

    public UiLabel? _LabelDiamondShop { get; private set; }

    public UiButton? CloseButton { get; private set; }

    public bool IsShown => _window?.IsShown ?? false;

    public void Init()
    {
        _ItemViewFree?.Init();
        _ItemViewFree?.SetStateUnLock(true);
    }

    public void EnableHud()
    {
        _window?.Show();
        if (_LabelDiamondShop is not null)
            _LabelDiamondShop.Text = ApplicationLanguage.Text_label_diamond_shop;
    }

    /// <summary>Every closing asks for the offerwall, which shows only when its content is ready.</summary>
    public void DisableHud()
    {
        Singleton<AdsManager>.InstanceAlive()?.ShowOfferwallPlacement();
        _window?.Hide();
    }

    public void UpdateTime(string time)
    {
        if (_TextNextTimeViewFree is not null)
            _TextNextTimeViewFree.Text = time;
    }

    public void UpdateState(bool is_unlocked)
    {
        _ItemViewFree?.SetStateUnLock(is_unlocked);
        if (is_unlocked)
            UpdateTime(ApplicationLanguage.Text_label_watch_now);
    }

    /// <summary>The close control: the tap sound, then the dialog closes.</summary>
    public void InteractClose()
    {
        this.PlayAudioSound(SoundId.TapOnButton);
        Singleton<DiamondManager>.InstanceAlive()?.DisableHud();
    }

    // ----- building -----

    /// <summary>
    /// Makes the shop's own canvas under <paramref name="parent"/> with the hidden window and its
    /// free pack from <paramref name="freePack"/>. Without <paramref name="art"/> it is plain shapes (tests).
    /// </summary>
    public static UIDiamondManager Build(SceneObject parent, GameArt? art, DiamondPackData freePack)
    {
        var root = parent.CreateChild(L.CanvasObject);
        root.AddComponent(new CanvasRoot { SortingLayer = L.WindowLayer, SortOrder = L.WindowSortOrder });
        var view = root.AddComponent<UIDiamondManager>();
        var kit = new UiKit(art);
        var window = kit.Window<UiWindow>(root, L.WindowObject, L.Window, close: true);
        window._ScaleIn = false;
        view._window = window;
        view._LabelDiamondShop = window._Title;
        view.CloseButton = window._CloseButton;
        view.CloseButton!.Clicked += view.InteractClose;
        (view._ItemViewFree, view._TextNextTimeViewFree) = DiamondItemView.Build(kit, window._Panel!, "FreePack", L.FreeCard, freePack);
        return view;
    }
}
