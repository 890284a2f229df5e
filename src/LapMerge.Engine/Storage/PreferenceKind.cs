/*
 * Tags a value's type; SqlitePreferenceStore writes these numbers to disk, so they must stay
 * fixed.
 */
namespace LapMerge.Engine.Storage;

public enum PreferenceKind
{
    Int = 0,
    Float = 1,
    Text = 2,
}
