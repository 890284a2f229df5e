/*
 * Builds polygons from angles and wraps shapes in modifiers that can be chained, such as a cut
 * followed by a turn. The modifiers are generic over struct shapes, so a chain becomes one nested
 * value type and is drawn without boxing. Order in a chain matters, since a modifier acts on what
 * stands before it.
 */
namespace LapMerge.Game.Art.Drawing;

/// <summary>Short builders for the shapes the painters use most.</summary>
public static class Shapes
{
    /// <summary>A star with <paramref name="points"/> tips, first tip straight up when <paramref name="angle"/> is 0.</summary>
    public static Polygon Star(float cx, float cy, float outer, float inner, int points = 5, float angle = 0f)
    {
        // Two corners per tip, two floats per corner: 5 tips need 20 floats.
        var xy = new float[points * 4];
        for (int i = 0; i < points * 2; i++)
        {
            // The quarter turn back puts corner 0 at the top, as y grows downward. Corners are
            // half a tip apart, 36 degrees for 5 tips, and alternate between the outer and inner
            // radius.
            float a = angle - MathF.PI / 2 + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            xy[i * 2] = cx + MathF.Cos(a) * r;
            xy[i * 2 + 1] = cy + MathF.Sin(a) * r;
        }
        return new Polygon(xy);
    }

    /// <summary>A regular polygon with <paramref name="sides"/> corners.</summary>
    public static Polygon Regular(float cx, float cy, float radius, int sides, float angle = 0f)
    {
        // Fewer than three sides fails: with 0 to 2 the array is too short for the Polygon
        // constructor, and a negative count cannot size an array.
        var xy = new float[sides * 2];
        for (int i = 0; i < sides; i++)
        {
            float a = angle - MathF.PI / 2 + i * MathF.Tau / sides;
            xy[i * 2] = cx + MathF.Cos(a) * radius;
            xy[i * 2 + 1] = cy + MathF.Sin(a) * radius;
        }
        return new Polygon(xy);
    }

    public static Polygon Triangle(float ax, float ay, float bx, float by, float cx, float cy) => new(ax, ay, bx, by, cx, cy);

    public static Inflated<T> Grow<T>(this T shape, float amount) where T : struct, IShape => new(shape, amount);

    public static Intersection<T, TB> Clip<T, TB>(this T shape, TB by) where T : struct, IShape where TB : struct, IShape => new(shape, by);

    public static Difference<T, TB> Cut<T, TB>(this T shape, TB by) where T : struct, IShape where TB : struct, IShape => new(shape, by);

    /// <summary>
    /// A hole cut before the turn is turned with the shape; a hole cut after it stays where it was
    /// given.
    /// </summary>
    public static Rotated<T> Turn<T>(this T shape, float pivotX, float pivotY, float angle) where T : struct, IShape =>
        new(shape, pivotX, pivotY, angle);
}
