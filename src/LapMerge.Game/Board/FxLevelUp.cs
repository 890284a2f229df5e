using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.Tweening;
using LapMerge.Game.Core.Localization;

namespace LapMerge.Game.Board;

/// <summary>
/// The rising level-up caption of upgrades and merges. Only the caption moves; the effect object
/// stays where it was put and goes back to its pool by the pool's own timed return.
/// </summary>
public sealed class FxLevelUp : Component
{
    /// <summary>Local height the caption rises to, and how long it takes.</summary>
    public const float RiseHeight = 1f;
    public const float RiseSeconds = 0.35f;

    public TextRenderer? text_level_up { get; set; }

    public void Init(Vector3 position)
    {
        if (text_level_up is not { } text)
            return;
        var caption = text.Transform;
        text.SceneObject.SetActive(true);
        Transform.Position = position;
        text.Text = ApplicationLanguage.Text_label_level_up_upgrade;
        // An unfinished rise is ended first: ending it afterwards would throw the caption back to the top.
        caption.CompleteTweens(withCallbacks: false);
        caption.LocalPosition = Vector3.Zero;
        caption.TweenLocalPositionY(RiseHeight, RiseSeconds).OnComplete(() => text.SceneObject.SetActive(false));
    }
}
