/*
 * Imitates a tracking library behind the native bridge, checking each call's arguments as strictly
 * as a fixed signature would. RegisterWithLog gives the bridge a factory, the bridge builds the
 * tracker from an activity handle, and calls then arrive at Invoke by method name. Invoke checks
 * the arguments and updates the state, then remembers the call in memory and finally writes it as
 * a JSON line if a line writer was given. The in-memory list holds real values while the log line
 * masks secret ones, so the two must not be swapped.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using LapMerge.Engine.Collections;
using LapMerge.Engine.Timing;

namespace LapMerge.Engine.Platform.Bridge;

/// <summary>
/// The desktop's tracking library: it accepts the library's calls and appends each as one JSON line
/// to the tracking log (it never uses the network). Calls that carry account values (the app key,
/// the salt, the server address) are written with those values masked.
/// </summary>
public sealed class SimulatedTracker : ISimulatedNativeObject
{
    public const string ClassName = "com.zelvo.track.ZelvoTrack";
    public const string TrackingLogFileName = "tracking.log";
    public const string Masked = "***";
    public const string DesktopReferrer = "desktop";

    /// <summary>
    /// Append looks methods up here by exact name. A new method that carries an account value must
    /// be added, or its strings go to the log in clear.
    /// </summary>
    private static readonly HashSet<string> SecretMethods = new(StringComparer.Ordinal)
    {
        "init", "setServerURL", "enableParameterTamperingProtection",
    };

    private readonly Action<string>? _appendLine;
    private readonly RecentList<NativeCall> _calls = new();

    /// <param name="constructorArgs">What the bridge was given: the current activity, nothing else.</param>
    /// <param name="appendLine">Where each JSON line goes; null keeps the calls in memory only.</param>
    public SimulatedTracker(IReadOnlyList<object?> constructorArgs, Action<string>? appendLine)
    {
        ArgumentNullException.ThrowIfNull(constructorArgs);
        // The pattern also rejects null and a handle to another class, since it needs a
        // NativeObject whose ClassName is the activity's.
        if (constructorArgs.Count != 1 || constructorArgs[0] is not NativeObject { ClassName: NativeBridge.ActivityClassName })
            throw new NativeBridgeException($"{ClassName} is made with the current activity and nothing else");
        _appendLine = appendLine;
    }

    /// <summary>The calls so far, arguments unmasked (memory only): the most recent few thousand.</summary>
    public IReadOnlyList<NativeCall> Calls => _calls;

    public bool IsInitialized { get; private set; }

    public bool IsStarted { get; private set; }

    public bool IsReleased { get; private set; }

    /// <summary>Keeps the lines of every tracker made from now on in <paramref name="path"/> (appended).</summary>
    public static void RegisterWithLog(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        // The bridge keeps its classes per thread, so this affects trackers created on the calling
        // thread, until NativeBridge.Reset puts the memory-only factory back.
        NativeBridge.Register(ClassName, args => new SimulatedTracker(args, line => AppendToFile(path, line)));
    }

    public object? Invoke(string method, IReadOnlyList<object?> args)
    {
        // A wrong call throws inside this switch, before anything is remembered or logged.
        // Overloads are told apart by argument count: recordEvent with two arguments must be
        // (String, Int32), while any other count is held to the three-argument form, so one
        // argument throws with that form in the message.
        object? result = method switch
        {
            "enableCrashReporting" or "checkLocation" => Expect(method, args),
            "setLoggingEnabled" or "setHttpPostForced" => Expect(method, args, typeof(bool)),
            "setServerURL" or "enableParameterTamperingProtection" => Expect(method, args, typeof(string)),
            "init" => Init(args),
            "start" => Toggle(method, args, started: true),
            "stop" => Toggle(method, args, started: false),
            "recordEvent" when args.Count == 2 => Expect(method, args, typeof(string), typeof(int)),
            "recordEvent" => Expect(method, args, typeof(string), typeof(string), typeof(int)),
            "startEvent" => Expect(method, args, typeof(string)),
            "endEvent" when args.Count == 1 => Expect(method, args, typeof(string)),
            "endEvent" => Expect(method, args, typeof(string), typeof(string), typeof(int), typeof(double)),
            "getReferrer" => Expect(method, args) ?? DesktopReferrer,
            "isInitialized" => Expect(method, args) ?? IsInitialized,
            _ => throw new NativeBridgeException($"{ClassName} has no method {method}"),
        };
        // The arguments are copied so that a caller reusing its array cannot change the remembered
        // call.
        _calls.Add(new NativeCall(method, args.ToArray()));
        Append(method, args);
        return result;
    }

    /// <summary>
    /// Only sets the flag; it is the NativeObject handle that refuses calls after its release.
    /// </summary>
    public void Release() => IsReleased = true;

    private object? Init(IReadOnlyList<object?> args)
    {
        // The key is checked for its type and not kept in a field. Expect runs first so that a bad
        // call leaves IsInitialized unchanged.
        Expect("init", args, typeof(string));
        IsInitialized = true;
        return null;
    }

    /// <summary>
    /// Serves both start and stop, which take no arguments and do not require init to have run.
    /// </summary>
    private object? Toggle(string method, IReadOnlyList<object?> args, bool started)
    {
        Expect(method, args);
        IsStarted = started;
        return null;
    }

    // Only the kinds are named: the values may be account values.
    private static object? Expect(string method, IReadOnlyList<object?> args, params Type[] kinds)
    {
        // Types must match exactly, with no conversion: a long 5 where Int32 is expected fails,
        // and so does null. The count is compared first, which keeps the loop from indexing past
        // the end of args.
        bool fits = args.Count == kinds.Length;
        for (int i = 0; fits && i < kinds.Length; i++)
            fits = args[i] is not null && args[i]!.GetType() == kinds[i];
        if (!fits)
            throw new NativeBridgeException($"{ClassName}.{method} takes ({string.Join(", ", kinds.Select(k => k.Name))})");
        // The null lets the switch use a check as the result of a void method, or put a real
        // answer after it with ??.
        return null;
    }

    private void Append(string method, IReadOnlyList<object?> args)
    {
        if (_appendLine is null)
            return;
        using var buffer = new MemoryStream();
        // The writer has its own block because disposing it flushes the JSON into the buffer;
        // reading the buffer earlier could miss the end of the line.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", Services.Clock.UtcNow.ToString("O", CultureInfo.InvariantCulture));
            json.WriteString("call", method);
            json.WriteStartArray("args");
            bool secret = SecretMethods.Contains(method);
            foreach (var arg in args)
            {
                switch (arg)
                {
                    // This case must stay ahead of the plain string case. For example, init with
                    // any key is written with args ["***"].
                    case string when secret:
                        json.WriteStringValue(Masked);
                        break;
                    case string text:
                        json.WriteStringValue(text);
                        break;
                    case bool flag:
                        json.WriteBooleanValue(flag);
                        break;
                    case int number:
                        json.WriteNumberValue(number);
                        break;
                    // Utf8JsonWriter throws on NaN and infinity, so those fall through to the
                    // default case and are written as null.
                    case double number when double.IsFinite(number):
                        json.WriteNumberValue(number);
                        break;
                    default:
                        json.WriteNullValue();
                        break;
                }
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        _appendLine(Encoding.UTF8.GetString(buffer.ToArray()));
    }

    private static void AppendToFile(string path, string line)
    {
        try
        {
            File.AppendAllText(path, line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The message leaves out the path and the line, and the cause is kept as the inner
            // exception. Callers thus see one exception type for both bad calls and failed writes.
            throw new NativeBridgeException($"{ClassName} cannot write its tracking log", e);
        }
    }
}
