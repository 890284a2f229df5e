namespace LapMerge.Engine.Logging;

/// <summary>Calls each listener of an event on its own: one that throws is logged and the rest still hear it.</summary>
internal static class Listeners
{
    public static void Notify(Action? listeners, string what)
    {
        if (listeners is null)
            return;
        foreach (var d in listeners.GetInvocationList())
        {
            try
            {
                ((Action)d)();
            }
            catch (Exception e)
            {
                Log.Exception(what, e);
            }
        }
    }

    public static void Notify<T>(Action<T>? listeners, T value, string what)
    {
        if (listeners is null)
            return;
        foreach (var d in listeners.GetInvocationList())
        {
            try
            {
                ((Action<T>)d)(value);
            }
            catch (Exception e)
            {
                Log.Exception(what, e);
            }
        }
    }
}
