using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.UI;
using LapMerge.Game.UI.Kit;

namespace LapMerge.Game.UI.Windows;

/// <summary>
/// The view of one window. A view builds its widgets from its layout in its constructor, into its
/// own fields, under the canvas object it is given; other code reads them through read-only
/// properties. Its captions are bound once through <see cref="Caption"/> and are written again
/// each time the window shows and on a language change while it is up.
/// </summary>
public abstract class WindowView : Component
{
    protected WindowView(UiWindow window)
    {
        ArgumentNullException.ThrowIfNull(window);
        Window = window;
    }

    /// <summary>The part that shows and hides as a whole (the veil and the panel).</summary>
    public UiWindow Window { get; }

    public bool IsShown => Window.IsShown;

    /// <summary>The window's panel: the parent of its widgets.</summary>
    protected SceneObject Panel => Window._Panel ?? Window.SceneObject;

    public virtual void Show() => Window.Show();

    public virtual void Hide() => Window.Hide();

    /// <summary>Writes the captions again now.</summary>
    public void RefreshTexts() => Window.RefreshTexts();

    /// <summary>Binds <paramref name="label"/> to <paramref name="text"/>, read each time the window shows or the language changes.</summary>
    protected UiLabel Caption(UiLabel label, Func<string> text)
    {
        Window.BindText(label, text);
        return label;
    }

    /// <summary>A window's own canvas under <paramref name="parent"/>, on <paramref name="layer"/> at <paramref name="order"/>.</summary>
    public static SceneObject Canvas(SceneObject parent, string name, SortingLayer layer, int order)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = parent.CreateChild(name);
        root.AddComponent(new CanvasRoot { SortingLayer = layer, SortOrder = order });
        return root;
    }
}
