using LapMerge.Engine.Objects;

namespace LapMerge.Engine.Rendering;

/// <summary>
/// Something with a place in the frame's one paint order: a world sprite, world text or an interface
/// canvas. While switched on it sits in <see cref="World.PaintOrder"/>, sorted by layer, then order.
/// </summary>
public abstract class Drawable : Component
{
    private SortingLayer _layer;
    private int _order;
    private PaintOrder? _listedIn;

    private protected Drawable(SortingLayer layer) => _layer = layer;

    /// <summary>Coarse paint order; higher layers draw over lower ones and take presses first.</summary>
    public SortingLayer SortingLayer
    {
        get => _layer;
        set
        {
            _layer = value;
            _listedIn?.MarkUnsorted();
        }
    }

    /// <summary>Paint order inside the layer (named by each kind: order in layer, sort order).</summary>
    private protected int Order
    {
        get => _order;
        set
        {
            _order = value;
            _listedIn?.MarkUnsorted();
        }
    }

    internal long Sequence { get; private set; }

    /// <summary>The paint order holding it while it is switched on.</summary>
    internal PaintOrder? ListedIn => _listedIn;

    internal bool DrawFailed { get; set; }

    internal SortingKey SortKey => new(_layer, _order, Sequence);

    internal void Listed(PaintOrder? order, long sequence)
    {
        _listedIn = order;
        Sequence = sequence;
    }

    protected internal override void OnEnable() => World.PaintOrder.Add(this);

    protected internal override void OnDisable() => World.PaintOrder.Remove(this);

    /// <summary>Adds this frame's drawing to the list.</summary>
    internal abstract void Paint(DrawList list, in WorldView view);
}
