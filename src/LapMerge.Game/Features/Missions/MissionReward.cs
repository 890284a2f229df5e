/*
 * Builds one icon-and-amount view in a numbered slot of a mission row, then lets its holder
 * refill, show or hide it in place; icon and amount sit under one root, so switching the root
 * switches both.
 */
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.UI;
using LapMerge.Game.UI.Kit;
using L = LapMerge.Game.Features.Missions.MissionPanelLayout;

namespace LapMerge.Game.Features.Missions;

/// <summary>The view of one reward inside a mission row: its icon and its amount.</summary>
public sealed class MissionReward
{
    private readonly SceneObject _root;

    private MissionReward(SceneObject root, UiImage icon, UiLabel value)
    {
        _root = root;
        _RewardIcon = icon;
        _RewardValue = value;
    }

    public UiImage _RewardIcon { get; }

    public UiLabel _RewardValue { get; }

    /// <summary>
    /// Reads back the root's own active flag, which Enable and Disable set.
    /// </summary>
    public bool IsShown => _root.ActiveSelf;

    public void SetValue(string text) => _RewardValue.Text = text;

    public void SetIcon(ImageData? icon) => _RewardIcon.Sprite = icon;

    public void Enable() => _root.SetActive(true);

    public void Disable() => _root.SetActive(false);

    /// <summary>The <paramref name="index"/>-th reward view of a row, under <paramref name="parent"/>.</summary>
    public static MissionReward Build(SceneObject parent, int index)
    {
        // The index alone sets the left edge: 0 starts at 0 and 1 at 200, filling the 400-pixel
        // rewards box, so an index of 2 would start at its right edge.
        var root = UiKit.Place(parent, $"Reward{index}", new Rect(index * L.RewardStep, 0f, L.RewardStep, L.Rewards.Height));
        var icon = UiKit.Picture(root, "Icon", L.RewardIcon, null, KitStyles.StarPlain);
        icon.PreserveAspect = true;
        var value = UiKit.Label(root, "Value", L.RewardValue, L.RewardValueStyle);
        return new MissionReward(root, icon, value);
    }
}
