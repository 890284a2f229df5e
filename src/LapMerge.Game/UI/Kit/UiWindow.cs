using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Tweening;
using LapMerge.Engine.UI;
using LapMerge.Game.Core.Events;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Settings;

namespace LapMerge.Game.UI.Kit;

/// <summary>
/// Something that shows and hides as a whole: a window on its veil, a toast, a notice. Its texts
/// are bound to where they come from, written each time it shows and again on a language change
/// while it is up. Showing can scale its panel in (0.2 s, overshooting a little).
/// </summary>
public class UiWindow : Component
{
    private readonly List<(UiLabel Label, Func<string> Text)> _texts = [];
    private readonly Action<object?> _onRefreshLanguage;

    public UiWindow() => _onRefreshLanguage = _ => RefreshTexts();

    /// <summary>The part that scales in; the window's own object when not set (a toast).</summary>
    public SceneObject? _Panel { get; set; }

    public UiLabel? _Title { get; set; }

    public UiButton? _CloseButton { get; set; }

    /// <summary>Scale the panel in when shown; off for windows that appear directly.</summary>
    public bool _ScaleIn { get; set; } = true;

    public bool IsShown => SceneObject.ActiveSelf;

    private SceneObject Scaled => _Panel ?? SceneObject;

    /// <summary>Writes <paramref name="text"/> into <paramref name="label"/> now and whenever the window shows or the language changes.</summary>
    public void BindText(UiLabel? label, Func<string> text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (label is null)
            return;
        _texts.Add((label, text));
        label.Text = text();
    }

    public void Show()
    {
        SceneObject.SetActive(true);
        RefreshTexts();
        var t = Scaled.Transform;
        t.KillTweens();
        if (!_ScaleIn)
        {
            t.LocalScale = Vector3.One;
            return;
        }
        t.LocalScale = new Vector3(KitLayout.ScaleInFrom);
        t.TweenScale(1f, AnimationDurations.DurationScale).SetEase(Ease.OutBack);
    }

    public void Hide()
    {
        Scaled.Transform.KillTweens();
        SceneObject.SetActive(false);
    }

    public void RefreshTexts()
    {
        foreach (var (label, text) in _texts)
            label.Text = text();
    }

    // Only a window that is up follows the language; a hidden one catches up when it shows.
    protected override void OnEnable() => this.RegisterActionEvent(ActionEventId.RefreshLanguage, _onRefreshLanguage);

    protected override void OnDisable() => this.RemoveActionEvent(ActionEventId.RefreshLanguage, _onRefreshLanguage);
}
