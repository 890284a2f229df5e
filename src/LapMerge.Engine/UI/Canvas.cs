using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;

namespace LapMerge.Engine.UI;

/// <summary>
/// The world's interface: a 1080×1920 portrait canvas holding the subtrees under each
/// <see cref="CanvasRoot"/>. Each frame it routes the pointer (before the update step) along the
/// world's one paint order, topmost first, and paints each root at its place in that order.
/// </summary>
public sealed class Canvas
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    public static readonly Rect FullRect = new(0, 0, ReferenceWidth, ReferenceHeight);

    /// <summary>From interface space (y up, origin bottom-left) to canvas draw pixels (y down, origin top-left).</summary>
    public static readonly Matrix3x2 UiToCanvasMatrix = new(1, 0, 0, -1, 0, ReferenceHeight);

    private readonly World _world;
    private readonly List<CanvasRoot> _roots = [];
    private long _rootsVersion = -1;
    private long _laidVersion = -1;
    private long _laidOrderVersion = -1;
    private UiScrollView? _scroll;
    private Vector2 _pressStart;
    private Vector2 _lastPointer;

    internal Canvas(World world) => _world = world;

    /// <summary>The enabled roots in paint order.</summary>
    public IReadOnlyList<CanvasRoot> Roots
    {
        get
        {
            var order = _world.PaintOrder;
            if (_rootsVersion != order.Version)
            {
                _roots.Clear();
                var items = order.Items;
                for (int i = 0; i < items.Count; i++)
                    if (items[i] is CanvasRoot root)
                        _roots.Add(root);
                _rootsVersion = order.Version;
            }
            return _roots;
        }
    }

    /// <summary>The widget the current press went to, until its release.</summary>
    public UiSelectable? PressedWidget { get; private set; }

    /// <summary>The scroll view being dragged, once a press inside it has moved far enough.</summary>
    public UiScrollView? DraggedScrollView { get; private set; }

    /// <summary>The widget the last press landed on (null when it hit nothing or only a modal's backdrop).</summary>
    public UiWidget? LastPressTarget { get; private set; }

    // ---- conversions --------------------------------------------------------------------------

    /// <summary>A world point to canvas draw pixels, through the camera.</summary>
    public Vector2 WorldToCanvas(Vector3 world) => _world.Camera.WorldToScreen(world);

    /// <summary>A canvas draw-pixel point to the world plane (z 0).</summary>
    public Vector3 CanvasToWorld(Vector2 canvas) => new(_world.Camera.ScreenToWorld(canvas), 0f);

    /// <summary>A canvas draw-pixel point to interface space, the space of interface transforms' positions.</summary>
    public static Vector3 CanvasToUi(Vector2 canvas) => new(canvas.X, ReferenceHeight - canvas.Y, 0f);

    public static Vector2 UiToCanvas(Vector3 ui) => new(ui.X, ReferenceHeight - ui.Y);

    /// <summary>Where a world point shows in interface space (to fly a widget from the board to a counter).</summary>
    public Vector3 WorldToUi(Vector3 world) => CanvasToUi(WorldToCanvas(world));

    public Vector3 UiToWorld(Vector3 ui) => CanvasToWorld(UiToCanvas(ui));

    // ---- pointer ------------------------------------------------------------------------------

    /// <summary>Routes this frame's pointer: presses taken here are marked so the world ignores them.</summary>
    internal void ProcessPointer()
    {
        var pointer = _world.Pointer;
        if (pointer.WasPressedThisFrame)
        {
            var outcome = HitTest(pointer.Position, out var widget);
            LastPressTarget = widget;
            if (outcome is HitOutcome.Hit or HitOutcome.Blocked)
                pointer.IsCapturedByUi = true;
            var handler = HandlerOf(widget);
            if (handler is not null && handler.IsInteractableInHierarchy)
            {
                PressedWidget = handler;
                handler.SetPressed(true);
            }
            _scroll = ScrollViewOf(widget);
            _pressStart = _lastPointer = pointer.Position;
            DraggedScrollView = null;
            return;
        }
        if (_scroll is not null)
            FollowScrollDrag(pointer.Position, pointer.IsHeld);
        var pressed = PressedWidget;
        if (pressed is null)
            return;
        if (pointer.IsHeld)
        {
            pressed.SetPressed(IsOver(pressed, pointer.Position));
            return;
        }
        // Released (or the press was lost): click only on the same widget, still shown and interactable.
        PressedWidget = null;
        bool click = pointer.WasReleasedThisFrame && pressed.IsAlive && pressed.IsInteractableInHierarchy && IsOver(pressed, pointer.Position);
        pressed.SetPressed(false);
        if (click)
            pressed.PerformClick();
    }

    private void FollowScrollDrag(Vector2 position, bool held)
    {
        var scroll = _scroll!;
        if (!held || !scroll.IsActiveAndEnabled)
        {
            _scroll = null;
            DraggedScrollView = null;
            return;
        }
        if (DraggedScrollView is null && scroll.AlongAxis(position - _pressStart) >= scroll.DragThreshold)
        {
            // The gesture is a scroll now: the button it started on lets go without a click.
            DraggedScrollView = scroll;
            if (PressedWidget is { } pressed)
                CancelPress(pressed);
            scroll.DragBy(position - _pressStart);
        }
        else if (DraggedScrollView is not null)
        {
            scroll.DragBy(position - _lastPointer);
        }
        _lastPointer = position;
    }

    private static UiScrollView? ScrollViewOf(UiWidget? widget)
    {
        for (var o = widget?.SceneObject; o is not null; o = o.Parent)
        {
            if (o.GetComponent<UiScrollView>() is { } s && s.IsActiveAndEnabled)
                return s;
            if (o.GetComponent<CanvasRoot>() is not null)
                break;
        }
        return null;
    }

    internal void CancelPress(UiSelectable widget)
    {
        if (PressedWidget == widget)
            PressedWidget = null;
        widget.SetPressed(false);
    }

    private bool IsOver(UiSelectable widget, Vector2 canvasPoint) =>
        HitTest(canvasPoint, out var hit) == HitOutcome.Hit && HandlerOf(hit) == widget;

    /// <summary>The nearest selectable on the hit object or above it: a press on a button's label presses the button.</summary>
    private static UiSelectable? HandlerOf(UiWidget? widget)
    {
        for (var o = widget?.SceneObject; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is UiSelectable s && s.IsActiveAndEnabled)
                    return s;
            if (o.GetComponent<CanvasRoot>() is not null)
                break;
        }
        return null;
    }

    /// <summary>
    /// What lies topmost at a canvas point, along the paint order from the top: inside a root,
    /// children before their parents and later components before earlier ones. A shown object marked
    /// <see cref="RectTransform.BlocksBelow"/> stops the search there, whether or not the press landed
    /// on one of its widgets; a world drawing that covers the point stops it for the world.
    /// </summary>
    public HitOutcome HitTest(Vector2 canvasPoint, out UiWidget? widget)
    {
        widget = null;
        var items = _world.PaintOrder.Items;
        var view = new WorldView(_world.Camera, _world.TextMeasurer);
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (!item.IsActiveAndEnabled)
                continue;
            if (item is CanvasRoot root)
            {
                var outcome = HitNode(root.SceneObject, UiToCanvasMatrix, FullRect, FullRect, canvasPoint, ref widget);
                if (outcome != HitOutcome.None)
                    return outcome;
            }
            else if (item is WorldDrawable drawing && drawing.Covers(canvasPoint, view))
            {
                return HitOutcome.World;
            }
        }
        return HitOutcome.None;
    }

    private static HitOutcome HitNode(SceneObject obj, Matrix3x2 parentMatrix, Rect parentRect, Rect clip, Vector2 point, ref UiWidget? widget)
    {
        if (!obj.ActiveSelf || !obj.IsAlive)
            return HitOutcome.None;
        var rt = obj.FindRectTransform();
        if (GroupOf(obj, rt) is { TakesPresses: false })
            return HitOutcome.None;
        if (!Laid(obj, rt, parentMatrix, parentRect, clip, out var matrix, out var rect, out var childClip))
            return HitOutcome.None;

        if (childClip.Contains(point))
        {
            var children = obj.ChildList;
            for (int i = children.Count - 1; i >= 0; i--)
            {
                var outcome = HitNode(children[i], matrix, rect, childClip, point, ref widget);
                if (outcome != HitOutcome.None)
                    return outcome;
            }
        }
        if (clip.Contains(point) && Matrix3x2.Invert(matrix, out var inverse))
        {
            var local = Vector2.Transform(point, inverse);
            var components = obj.ComponentList;
            for (int i = components.Count - 1; i >= 0; i--)
            {
                if (components[i] is UiWidget w && w.RaycastTarget && w.IsActiveAndEnabled && w.HitTest(local, rect))
                {
                    widget = w;
                    return HitOutcome.Hit;
                }
            }
        }
        return rt?.BlocksBelow == true ? HitOutcome.Blocked : HitOutcome.None;
    }

    /// <summary>
    /// An object's place from the last layout pass: a rectangle's stored result, or for a plain object
    /// its parent's rectangle moved by its own transform. False for a rectangle not laid out yet (made
    /// since the last pass): it is neither drawn nor hit until it is.
    /// </summary>
    private static bool Laid(SceneObject obj, RectTransform? rt, Matrix3x2 parentMatrix, Rect parentRect, Rect clip,
        out Matrix3x2 matrix, out Rect rect, out Rect childClip)
    {
        if (rt is not null)
        {
            matrix = rt.LaidMatrix;
            rect = rt.LaidRect;
            childClip = rt.ChildClip;
            return rt.IsLaidOut;
        }
        matrix = RectTransform.LocalMatrix(obj.Transform, 1f) * parentMatrix;
        rect = parentRect;
        childClip = clip;
        return true;
    }

    // Widgets always stand on a rectangle, which keeps its group among its parts; a plain object can
    // only fade what is below it and is looked through.
    private static AlphaGroup? GroupOf(SceneObject obj, RectTransform? rt)
    {
        if (rt is null)
            return obj.FindAlphaGroup();
        rt.RefreshParts();
        return rt.Group;
    }

    internal static Rect Bounds(Rect local, Matrix3x2 m)
    {
        var a = Vector2.Transform(local.Min, m);
        var b = Vector2.Transform(local.Max, m);
        var c = Vector2.Transform(new Vector2(local.X, local.Bottom), m);
        var d = Vector2.Transform(new Vector2(local.Right, local.Y), m);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    // ---- layout -------------------------------------------------------------------------------

    /// <summary>
    /// Lays out every shown root when something moved since the last pass (a still frame costs one
    /// comparison): each rectangle stores its rectangle, matrix and clip for hit tests and drawing.
    /// The host runs it after reading input and again before drawing.
    /// </summary>
    internal void UpdateLayout()
    {
        long version = _world.LayoutVersion;
        long order = _world.PaintOrder.Version;
        if (version == _laidVersion && order == _laidOrderVersion)
            return;
        var items = _world.PaintOrder.Items;
        for (int i = 0; i < items.Count; i++)
            if (items[i] is CanvasRoot root && root.IsActiveAndEnabled)
                LayNode(root.SceneObject, UiToCanvasMatrix, FullRect, FullRect);
        // The pass's own writes are its result, not a reason for another pass.
        _laidVersion = _world.LayoutVersion;
        _laidOrderVersion = _world.PaintOrder.Version;
    }

    private static void LayNode(SceneObject obj, Matrix3x2 parentMatrix, Rect parentRect, Rect clip)
    {
        if (!obj.ActiveSelf || !obj.IsAlive)
            return;
        var t = obj.Transform;
        t.InLayout = true;
        var rt = obj.FindRectTransform();
        Matrix3x2 matrix;
        Rect rect;
        if (rt is not null)
        {
            rt.Lay(parentRect, parentMatrix);
            matrix = rt.LaidMatrix;
            rect = rt.LaidRect;
            rt.RefreshParts();
            Arrange(rt.Arrangers, rt, parentRect, ref rect);
            if (rt.ClipsChildren)
                clip = clip.Intersect(Bounds(rect, matrix));
            rt.SetChildClip(clip);
        }
        else
        {
            // A plain object passes its parent's rectangle on, moved by its own transform.
            matrix = RectTransform.LocalMatrix(t, 1f) * parentMatrix;
            rect = parentRect;
            Arrange(obj.ComponentList, null, parentRect, ref rect);
        }
        var children = obj.ChildList;
        for (int i = 0; i < children.Count; i++)
            LayNode(children[i], matrix, rect, clip);
    }

    private static void Arrange(List<Component> parts, RectTransform? rt, Rect parentRect, ref Rect rect)
    {
        for (int i = 0; i < parts.Count; i++)
        {
            switch (parts[i])
            {
                case LayoutGroup layout when layout.IsActiveAndEnabled:
                    rect = layout.Arrange(rt, parentRect, rect);
                    break;
                case UiScrollView scroll when scroll.IsActiveAndEnabled:
                    scroll.PlaceContent();
                    break;
            }
        }
    }

    // ---- drawing ------------------------------------------------------------------------------

    /// <summary>Paints one root's subtree into <paramref name="list"/>.</summary>
    internal static void DrawRoot(CanvasRoot root, DrawList list, ITextMeasurer measurer) =>
        DrawNode(root.SceneObject, UiToCanvasMatrix, FullRect, FullRect, 1f, false, list, measurer);

    // One broken widget must not blank the screen: it is logged once and skipped.
    private static void DrawWidget(UiWidget widget, in UiDrawContext context)
    {
        try
        {
            widget.Draw(context);
        }
        catch (Exception e)
        {
            if (!widget.DrawFailed)
                Logging.Log.Exception($"drawing {widget}", e);
            widget.DrawFailed = true;
        }
    }

    private static void DrawNode(SceneObject obj, Matrix3x2 parentMatrix, Rect parentRect, Rect clip, float alpha, bool greyed, DrawList list, ITextMeasurer measurer)
    {
        if (!obj.ActiveSelf || !obj.IsAlive)
            return;
        var rt = obj.FindRectTransform();
        if (GroupOf(obj, rt) is { } group && group.IsActiveAndEnabled)
        {
            alpha *= group.Alpha;
            if (alpha <= 0f)
                return;
        }
        if (!Laid(obj, rt, parentMatrix, parentRect, clip, out var matrix, out var rect, out var childClip))
            return;
        if (rt is not null)
        {
            var selectables = rt.Selectables;
            for (int i = 0; i < selectables.Count; i++)
                if (selectables[i].IsActiveAndEnabled && !selectables[i].IsInteractableInHierarchy)
                    greyed = true;
            var context = new UiDrawContext(list, matrix, rect, alpha, greyed, measurer);
            var widgets = rt.Widgets;
            for (int i = 0; i < widgets.Count; i++)
                if (widgets[i].IsActiveAndEnabled)
                    DrawWidget(widgets[i], context);
        }

        var children = obj.ChildList;
        if (children.Count == 0)
            return;
        bool clips = rt is { ClipsChildren: true };
        if (clips)
            list.Add(DrawCommand.PushClip(childClip));
        for (int i = 0; i < children.Count; i++)
            DrawNode(children[i], matrix, rect, childClip, alpha, greyed, list, measurer);
        if (clips)
            list.Add(DrawCommand.PopClip());
    }
}
