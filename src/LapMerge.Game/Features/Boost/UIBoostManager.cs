/*
 * Builds the boost shop's window: title, description and an initially unfilled list of rows. Build
 * creates the canvas object, then attaches the view whose constructor lays out the widgets.
 * BoostManager fills the list when it wakes and keeps the rows to refresh them at each opening.
 */
using LapMerge.Engine.Objects;
using LapMerge.Engine.UI;
using LapMerge.Game.Art;
using LapMerge.Game.UI.Kit;
using LapMerge.Game.UI.Windows;
using L = LapMerge.Game.Features.Boost.BoostLayout;
using T = LapMerge.Game.Core.Localization.ApplicationLanguage;

namespace LapMerge.Game.Features.Boost;

/// <summary>The boost shop window: its title, the line that says what a time jump is, and the list of jumps.</summary>
public sealed class UIBoostManager : WindowView
{
    private UIBoostManager(UiKit kit, SceneObject root)
        : base(kit.Window<UiWindow>(root, L.WindowObject, L.Window, close: true))
    {
        _LabelTitle = Caption(Window._Title!, () => T.Text_label_booster);
        _Description = Caption(UiKit.Label(Panel, "Description", L.Description, L.DescriptionStyle), () => T.Text_description_time_jump);
        // The first callback builds a row's widgets. The second does nothing, because
        // BoostManager.Awake calls Init on each row itself after Fill.
        transform_grid_content = UiKit.List(Panel, "Boosts", L.List, L.RowHeight,
            row => BoostProperty.Build(kit, row),
            (_, _) => { });
    }

    public SceneObject transform_hub => Window.SceneObject;
    public RowList<BoostProperty> transform_grid_content { get; }
    public UiLabel _LabelTitle { get; }
    public UiLabel _Description { get; }

    public static UIBoostManager Build(SceneObject parent, GameArt? art)
    {
        var root = Canvas(parent, L.CanvasObject, L.WindowLayer, L.WindowSortOrder);
        return root.AddComponent(new UIBoostManager(new UiKit(art), root));
    }
}
