using LapMerge.Engine.Objects;

namespace LapMerge.Engine.UI;

public static class UiObjectExtensions
{
    /// <summary>The object's anchored rectangle, added when it has none yet.</summary>
    public static RectTransform GetRectTransform(this SceneObject obj) =>
        obj.GetComponent<RectTransform>() ?? obj.AddComponent<RectTransform>();

    /// <summary>Makes a child interface object with a rectangle anchored at one point of this one.</summary>
    public static SceneObject CreateUiChild(this SceneObject parent, string name, System.Numerics.Vector2 anchor, System.Numerics.Vector2 anchoredPosition, System.Numerics.Vector2 size)
    {
        var child = parent.CreateChild(name);
        child.GetRectTransform().Anchor(anchor, anchoredPosition, size);
        return child;
    }
}
