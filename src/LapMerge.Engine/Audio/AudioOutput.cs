namespace LapMerge.Engine.Audio;

/// <summary>
/// The backend audio sources play through. The window host installs the device one; until then (and
/// in tests) each thread has its own recording <see cref="NullAudioBackend"/>, like the world it drives.
/// </summary>
public static class AudioOutput
{
    [ThreadStatic]
    private static IAudioBackend? t_backend;

    public static IAudioBackend Backend
    {
        get => t_backend ??= new NullAudioBackend();
        set => t_backend = value;
    }
}
