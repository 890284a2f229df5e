/*
 * Holds one preference as a kind plus a slot per type; the factories fill only the matching slot,
 * so check Kind before reading one.
 */
namespace LapMerge.Engine.Storage;

public readonly record struct PreferenceValue(PreferenceKind Kind, int Int, float Float, string? Text)
{
    public static PreferenceValue FromInt(int value) => new(PreferenceKind.Int, value, 0f, null);
    public static PreferenceValue FromFloat(float value) => new(PreferenceKind.Float, 0, value, null);
    public static PreferenceValue FromText(string value) => new(PreferenceKind.Text, 0, 0f, value);
}
