using System.Numerics;
using LapMerge.Engine.Objects;

namespace LapMerge.Engine.UI;

public static class UiObjectExtensions
{
    // Plain loops with the exact type: the per-frame walks would pay for the generic look-up's shared code.
    internal static RectTransform? FindRectTransform(this SceneObject obj)
    {
        var components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is RectTransform rt)
                return rt;
        return null;
    }

    internal static AlphaGroup? FindAlphaGroup(this SceneObject obj)
    {
        var components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is AlphaGroup group)
                return group;
        return null;
    }

    /// <summary>The object's anchored rectangle, added when it has none yet.</summary>
    public static RectTransform GetRectTransform(this SceneObject obj) =>
        obj.GetComponent<RectTransform>() ?? obj.AddComponent<RectTransform>();

    /// <summary>Makes a child interface object with a rectangle anchored at one point of this one.</summary>
    public static SceneObject CreateUiChild(this SceneObject parent, string name, Vector2 anchor, Vector2 anchoredPosition, Vector2 size)
    {
        var child = parent.CreateChild(name);
        child.GetRectTransform().Anchor(anchor, anchoredPosition, size);
        return child;
    }

    /// <summary>
    /// Makes a child anchored at this one's top-left corner, placed by an offset measured the way
    /// layouts are drawn up: from the top-left, y down (the interface itself is y up).
    /// </summary>
    public static SceneObject CreateUiChildFromTopLeft(this SceneObject parent, string name, Vector2 fromTopLeft, Vector2 size) =>
        parent.CreateUiChild(name, new Vector2(0f, 1f), new Vector2(fromTopLeft.X, -fromTopLeft.Y), size);
}
