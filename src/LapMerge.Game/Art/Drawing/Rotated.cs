/*
 * Turns a shape without touching it: the sample point is turned back by the same angle and handed
 * to the inner shape. Turning keeps lengths, so the inner distance is right as it stands. The
 * sine, cosine and enclosing box are worked out once in the constructor because Distance runs for
 * many pixels.
 */
namespace LapMerge.Game.Art.Drawing;

/// <summary>A shape turned by an angle (radians, clockwise on screen) about a pivot.</summary>
public readonly struct Rotated<T> : IShape where T : struct, IShape
{
    private readonly T _shape;
    private readonly float _px, _py, _cos, _sin;
    private readonly ShapeBounds _bounds;

    public Rotated(T shape, float pivotX, float pivotY, float angle)
    {
        _shape = shape;
        _px = pivotX;
        _py = pivotY;
        _cos = MathF.Cos(angle);
        _sin = MathF.Sin(angle);
        ShapeBounds b = shape.Bounds;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        Span<float> xs = [b.MinX, b.MaxX, b.MaxX, b.MinX];
        Span<float> ys = [b.MinY, b.MinY, b.MaxY, b.MaxY];
        // The box must hold the four turned corners of the inner box. It can be looser than the
        // turned shape, which costs some extra samples but cuts nothing off.
        for (int i = 0; i < 4; i++)
        {
            float dx = xs[i] - pivotX, dy = ys[i] - pivotY;
            float rx = pivotX + dx * _cos - dy * _sin, ry = pivotY + dx * _sin + dy * _cos;
            minX = MathF.Min(minX, rx);
            maxX = MathF.Max(maxX, rx);
            minY = MathF.Min(minY, ry);
            maxY = MathF.Max(maxY, ry);
        }
        _bounds = new ShapeBounds(minX, minY, maxX, maxY);
    }

    public ShapeBounds Bounds => _bounds;

    public float Distance(float x, float y)
    {
        float dx = x - _px, dy = y - _py;
        // The signs of the sine terms are the reverse of those in the constructor, which makes
        // this the opposite turn.
        return _shape.Distance(_px + dx * _cos + dy * _sin, _py - dx * _sin + dy * _cos);
    }
}
