using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.Scenes;
using LapMerge.Engine.UI;
using LapMerge.Game.Art;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Pools;
using LapMerge.Game.UI.Kit;
using LapMerge.Game.UI.Windows;
using L = LapMerge.Game.Features.Shop.ShopWindowLayout;
using T = LapMerge.Game.Core.Localization.ApplicationLanguage;

namespace LapMerge.Game.Features.Shop;

/// <summary>
/// The shop window: the item view with its one paging row, and the equipment view with the grid
/// that holds a row per equipment kind. The title says which view is up.
/// </summary>
public sealed class UIShopWindow : WindowView
{
    private UIShopWindow(UiKit kit, SceneObject root)
        : base(kit.Window<UiWindow>(root, L.ShopObject, L.Window, close: true))
    {
        Window._ScaleIn = false;
        Caption(Window._Title!, () => ShopManager.IsEnableEquipmentShop ? T.Text_label_upgrade : T.Text_label_shop);

        item_transform = UiKit.Place(Panel, "ItemView", L.View);
        cat_shop_view = item_transform.AddComponent(new UIItemView(kit, item_transform, Window));

        upgrade_transform = UiKit.Place(Panel, "EquipmentView", L.View);
        grid_upgrade = UiKit.Place(upgrade_transform, "Grid", L.EquipmentGrid);
        grid_upgrade.AddComponent(new ColumnLayout { Spacing = L.EquipmentRowSpacing, ChildVerticalAlignment = VerticalAlignment.Top });
    }

    public SceneObject item_transform { get; }

    public SceneObject upgrade_transform { get; }

    /// <summary>Where the equipment rows go.</summary>
    public SceneObject grid_upgrade { get; }

    public UIItemView cat_shop_view { get; }

    /// <summary>
    /// The window's canvas object with the hidden window, in <paramref name="scene"/>; without
    /// <paramref name="art"/> it is plain shapes (tests). The equipment row pool beside it makes
    /// <paramref name="equipmentRows"/> rows in advance and more when the table asks for them.
    /// </summary>
    public static UIShopWindow Build(Scene scene, GameArt? art, int equipmentRows)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var root = scene.CreateObject(L.WindowObject);
        root.AddComponent(new Engine.UI.CanvasRoot { SortingLayer = L.WindowLayer, SortOrder = L.WindowSortOrder });
        // Before the manager: its creation takes the rows from this pool.
        root.AddComponent(new PoolRegister
        {
            poolData = [new PoolData { poolID = PoolId.InteractEquipmentView, poolTemplate = UIEquipmentView.Template(art), quantity = equipmentRows, IsExpand = true }],
        });
        return root.AddComponent(new UIShopWindow(new UiKit(art), root));
    }
}
