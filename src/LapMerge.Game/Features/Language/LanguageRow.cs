using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.UI;
using LapMerge.Game.UI.Kit;
using L = LapMerge.Game.Features.Language.LanguagePanelLayout;

namespace LapMerge.Game.Features.Language;

/// <summary>
/// One language of the list: a button across the row with the flag and the language's own name,
/// and a check beside it on the current language. The check is not part of the button, so it stays
/// bright while the current language's button is shown disabled.
/// </summary>
public sealed class LanguageRow
{
    private LanguageRow(UiButton button, UiImage flag, UiLabel name, SceneObject check)
    {
        Button = button;
        Flag = flag;
        Name = name;
        Check = check;
    }

    public UiButton Button { get; }
    public UiImage Flag { get; }
    public UiLabel Name { get; }
    public SceneObject Check { get; }

    /// <summary>The row's index in the language list, set on each bind.</summary>
    public int Index { get; set; } = -1;

    public static LanguageRow Build(UiKit kit, SceneObject row)
    {
        UiKit.RowPlate(row, L.RowHeight);
        var face = UiKit.Fill(row, "Button");
        var button = face.AddComponent<UiButton>();
        var flag = UiKit.Picture(face, "Flag", L.Flag, null, Color32.Clear, KitLayout.Centre);
        flag.CornerRadius = 0f;
        var name = UiKit.Label(face, "Name", L.Name, L.NameStyle);
        var check = UiKit.Picture(row, "Check", L.Check, kit.Art?.Check, L.CheckPlain, KitLayout.Centre).SceneObject;
        check.SetActive(false);
        return new LanguageRow(button, flag, name, check);
    }

    /// <summary>The flag of the row's language; none (nothing drawn) when the flag table has no row for it.</summary>
    public void SetFlag(ImageData? icon)
    {
        UiKit.ShowPicture(Flag, icon);
    }

    /// <summary>The current language: its button is off and the check shows.</summary>
    public void SetCurrent(bool current)
    {
        Button.Interactable = !current;
        Check.SetActive(current);
    }
}
