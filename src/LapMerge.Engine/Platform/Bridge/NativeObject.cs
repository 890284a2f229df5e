namespace LapMerge.Engine.Platform.Bridge;

/// <summary>A handle to a native object made through the bridge; calls fail once it is released.</summary>
public sealed class NativeObject : IDisposable
{
    private readonly ISimulatedNativeObject _target;

    internal NativeObject(string className, ISimulatedNativeObject target)
    {
        ClassName = className;
        _target = target;
    }

    public string ClassName { get; }

    public bool IsReleased { get; private set; }

    /// <summary>The simulated object behind the handle (tests look at what it was told).</summary>
    public ISimulatedNativeObject Target => _target;

    public void Call(string method, params object?[] args) => Invoke(method, args);

    public T Call<T>(string method, params object?[] args)
    {
        object? result = Invoke(method, args);
        return result is T typed ? typed : throw new NativeBridgeException($"{ClassName}.{method} did not return a {typeof(T).Name}");
    }

    public void Dispose()
    {
        if (IsReleased)
            return;
        IsReleased = true;
        _target.Release();
    }

    private object? Invoke(string method, object?[] args)
    {
        ArgumentNullException.ThrowIfNull(method);
        if (IsReleased)
            throw new NativeBridgeException($"{ClassName}.{method} called on a released object");
        return _target.Invoke(method, args ?? []);
    }
}
