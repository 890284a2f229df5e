namespace LapMerge.Engine.Platform.Bridge;

/// <summary>The desktop's stand-in for one native object: it answers method calls by name.</summary>
public interface ISimulatedNativeObject
{
    /// <summary>Runs <paramref name="method"/>; an unknown method or wrong arguments throw <see cref="NativeBridgeException"/>.</summary>
    object? Invoke(string method, IReadOnlyList<object?> args);

    /// <summary>The handle was released.</summary>
    void Release();
}
