namespace LapMerge.Engine.Platform.Bridge;

/// <summary>
/// Stand-in for a phone's bridge to its native classes: make an object of a named class, call its
/// methods, release it. The desktop has no native classes, only the simulated ones registered here;
/// any other name throws, as a missing class does on a phone.
/// </summary>
public static class NativeBridge
{
    public const string ActivityClassName = "app.CurrentActivity";

    [ThreadStatic]
    private static Dictionary<string, Func<IReadOnlyList<object?>, ISimulatedNativeObject>>? t_classes;

    private static Dictionary<string, Func<IReadOnlyList<object?>, ISimulatedNativeObject>> Classes => t_classes ??= Defaults();

    /// <summary>A handle to the running activity; release it when done.</summary>
    public static NativeObject CurrentActivity() => new(ActivityClassName, new Activity());

    /// <summary>Makes an object of <paramref name="className"/> with the constructor arguments.</summary>
    public static NativeObject Create(string className, params object?[] args)
    {
        ArgumentNullException.ThrowIfNull(className);
        if (!Classes.TryGetValue(className, out var factory))
            throw new NativeBridgeException($"no native class {className}");
        return new NativeObject(className, factory(args ?? []));
    }

    /// <summary>Makes <paramref name="className"/> known, replacing what was registered under it.</summary>
    public static void Register(string className, Func<IReadOnlyList<object?>, ISimulatedNativeObject> factory)
    {
        ArgumentNullException.ThrowIfNull(className);
        ArgumentNullException.ThrowIfNull(factory);
        Classes[className] = factory;
    }

    public static void Unregister(string className) => Classes.Remove(className);

    /// <summary>Back to the built-in classes.</summary>
    public static void Reset() => t_classes = Defaults();

    // The tracker is known from the start so that a run without a data folder still tracks (to memory).
    private static Dictionary<string, Func<IReadOnlyList<object?>, ISimulatedNativeObject>> Defaults() => new(StringComparer.Ordinal)
    {
        [SimulatedTracker.ClassName] = args => new SimulatedTracker(args, null),
    };

    private sealed class Activity : ISimulatedNativeObject
    {
        public object? Invoke(string method, IReadOnlyList<object?> args) =>
            throw new NativeBridgeException($"{ActivityClassName} has no method {method}");

        public void Release()
        {
        }
    }
}
