using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Game.Features;
using LapMerge.Game.UI.Kit;
using LapMerge.Game.UI.Windows;

namespace LapMerge.Game.Tests.Features;

/// <summary>An empty kit window with its ribbon and close button, appearing directly, as a feature window does.</summary>
internal sealed class PlainWindowView : WindowView
{
    private PlainWindowView(UiWindow window)
        : base(window)
    {
    }

    public static PlainWindowView Build(SceneObject parent, string name, Rect box)
    {
        var window = new UiKit(null).Window<UiWindow>(parent, name, box, close: true);
        window._ScaleIn = false;
        return window.SceneObject.AddComponent(new PlainWindowView(window));
    }
}

/// <summary>A dialog with nothing in it that notes its hooks; two types, since a manager is one of a kind.</summary>
internal abstract class NotingDialog<T>(WindowView view, List<string> notes) : DialogManager<T>(view) where T : NotingDialog<T>
{
    protected override void OnOpened() => notes.Add($"{Kind} opened");

    protected override void OnClosed() => notes.Add($"{Kind} closed");

    private static string Kind => typeof(T).Name;
}

internal sealed class FirstDialog(WindowView view, List<string> notes) : NotingDialog<FirstDialog>(view, notes);

internal sealed class SecondDialog(WindowView view, List<string> notes) : NotingDialog<SecondDialog>(view, notes);
