/*
 * Stores a rectangle as centre, half sizes and corner radius, so that Distance can use symmetry
 * and solve one quarter for all four.
 */
namespace LapMerge.Game.Art.Drawing;

/// <summary>Rectangle from its top-left corner and size, with rounded corners.</summary>
public readonly struct RoundRect : IShape
{
    private readonly float _cx, _cy, _hx, _hy, _r;

    public RoundRect(float x, float y, float width, float height, float radius)
    {
        _hx = width * 0.5f;
        _hy = height * 0.5f;
        _cx = x + _hx;
        _cy = y + _hy;
        // A radius beyond half the shorter side is cut back: 20 by 10 with radius 8 becomes 5, a
        // pill with straight long sides.
        _r = MathF.Min(radius, MathF.Min(_hx, _hy));
    }

    public static RoundRect Centered(float cx, float cy, float width, float height, float radius) =>
        new(cx - width * 0.5f, cy - height * 0.5f, width, height, radius);

    public ShapeBounds Bounds => new(_cx - _hx, _cy - _hy, _cx + _hx, _cy + _hy);

    public float Distance(float x, float y)
    {
        float qx = MathF.Abs(x - _cx) - _hx + _r;
        float qy = MathF.Abs(y - _cy) - _hy + _r;
        // Outside a corner both parts count, beside an edge only one. For a 10 by 10 box with
        // radius 2, a point 8 right of the centre has qx 5 and qy -3, giving 5 + 0 - 2 = 3.
        float ox = MathF.Max(qx, 0f), oy = MathF.Max(qy, 0f);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0f) - _r;
    }
}
