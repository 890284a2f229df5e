using LapMerge.Engine.Objects;
using LapMerge.Engine.UI;
using LapMerge.Game.Art;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Services;
using LapMerge.Game.UI.Kit;
using LapMerge.Game.UI.Windows;
using L = LapMerge.Game.Features.Diamonds.DiamondShopLayout;
using T = LapMerge.Game.Core.Localization.ApplicationLanguage;

namespace LapMerge.Game.Features.Diamonds;

/// <summary>
/// The diamond shop window with its free pack row. The diamond manager opens and closes it and
/// drives the free pack's countdown through <see cref="UpdateTime"/> and <see cref="UpdateState"/>.
/// </summary>
public sealed class UIDiamondManager : WindowView
{
    private UIDiamondManager(UiKit kit, SceneObject root, DiamondPackData freePack)
        : base(kit.Window<UiWindow>(root, L.WindowObject, L.Window, close: true))
    {
        Window._ScaleIn = false;
        _LabelDiamondShop = Caption(Window._Title!, () => T.Text_label_diamond_shop);
        var card = kit.Card(Panel, "FreePack", L.FreeCard);
        _ItemViewFree = card.AddComponent(new DiamondItemView(kit, card, freePack));
        _TextNextTimeViewFree = _ItemViewFree.ButtonText;
    }

    public SceneObject _TransformHud => Window.SceneObject;
    public DiamondItemView _ItemViewFree { get; }

    /// <summary>The free pack's countdown, or the watch-now text once it is ready.</summary>
    public UiLabel _TextNextTimeViewFree { get; }

    public UiLabel _LabelDiamondShop { get; }
    public UiButton CloseButton => Window._CloseButton!;

    public void Init()
    {
        _ItemViewFree.Init();
        _ItemViewFree.SetStateUnLock(true);
    }

    /// <summary>Every closing asks for the offerwall, which shows only when its content is ready.</summary>
    public override void Hide()
    {
        Singleton<AdsManager>.InstanceAlive()?.ShowOfferwallPlacement();
        base.Hide();
    }

    public void UpdateTime(string time) => _TextNextTimeViewFree.Text = time;

    public void UpdateState(bool is_unlocked)
    {
        _ItemViewFree.SetStateUnLock(is_unlocked);
        if (is_unlocked)
            UpdateTime(T.Text_label_watch_now);
    }

    /// <summary>The shop on its own canvas under <paramref name="parent"/>, hidden; without <paramref name="art"/> it is plain shapes (tests).</summary>
    public static UIDiamondManager Build(SceneObject parent, GameArt? art, DiamondPackData freePack)
    {
        var root = Canvas(parent, L.CanvasObject, L.WindowLayer, L.WindowSortOrder);
        return root.AddComponent(new UIDiamondManager(new UiKit(art), root, freePack));
    }
}
