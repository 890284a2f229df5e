namespace LapMerge.Engine.Raylib.Text;

/// <summary>The shipped fonts could not be read: without them the window would show no text at all.</summary>
public sealed class FontLoadException(string message, Exception inner) : Exception(message, inner);
