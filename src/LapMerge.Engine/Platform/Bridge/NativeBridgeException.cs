namespace LapMerge.Engine.Platform.Bridge;

/// <summary>
/// A failed bridge call. The message names the class and the method, never the arguments: callers
/// pass account values through the bridge, and this text ends up in the log.
/// </summary>
public sealed class NativeBridgeException : Exception
{
    public NativeBridgeException(string message)
        : base(message)
    {
    }

    public NativeBridgeException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
