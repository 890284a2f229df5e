using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.UI;

namespace LapMerge.Game.UI.Kit;

/// <summary>
/// A row of tabs, one of them selected: it stands taller in blue, the others sit a little lower in
/// grey. Tapping another tab selects it and tells <see cref="Changed"/>; tapping the selected one
/// does nothing. Captions are the tabs' labels, for a window to bind to its texts.
/// </summary>
public sealed class KitTabs : Component
{
    private readonly List<Tab> _tabs = [];
    private int _selected = -1;

    internal sealed record Tab(KitButton Parts, Rect Raised, Rect Lowered, (ImageData? Sprite, Color32 Tint) On, (ImageData? Sprite, Color32 Tint) Off);

    public int Count => _tabs.Count;

    /// <summary>The selected tab's index, or −1 before any is selected.</summary>
    public int Selected => _selected;

    /// <summary>Hears the index of a tab the player selected (or <see cref="Select"/> chose).</summary>
    public event Action<int>? Changed;

    public UiLabel Caption(int index) => _tabs[index].Parts.Caption;

    public UiButton Button(int index) => _tabs[index].Parts.Button;

    internal void Add(Tab tab)
    {
        int index = _tabs.Count;
        _tabs.Add(tab);
        tab.Parts.Button.Clicked += () => Select(index);
        Show(index, selected: false);
    }

    /// <summary>Selects tab <paramref name="index"/> and tells <see cref="Changed"/>, unless it is selected already.</summary>
    public void Select(int index) => Select(index, notify: true);

    /// <summary>Selects tab <paramref name="index"/> quietly (a window opening on its first tab).</summary>
    public void SelectWithoutNotify(int index) => Select(index, notify: false);

    private void Select(int index, bool notify)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _tabs.Count);
        if (index == _selected)
            return;
        if (_selected >= 0)
            Show(_selected, selected: false);
        _selected = index;
        Show(index, selected: true);
        if (notify)
            Changed?.Invoke(index);
    }

    private void Show(int index, bool selected)
    {
        var tab = _tabs[index];
        var look = selected ? tab.On : tab.Off;
        tab.Parts.Face.Sprite = look.Sprite;
        tab.Parts.Face.Color = look.Tint;
        (selected ? KitStyles.TabSelected : KitStyles.TabUnselected).ApplyTo(tab.Parts.Caption);
        UiKit.Move(tab.Parts.Object, selected ? tab.Raised : tab.Lowered, KitLayout.Centre);
    }
}
