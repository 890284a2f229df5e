namespace LapMerge.Engine.Audio;

/// <summary>
/// What plays the sound: the window backend through the sound device, the headless one into a list.
/// Volumes are 0..1. A backend without a device stays silent and never fails.
/// </summary>
public interface IAudioBackend
{
    /// <summary>False when sound cannot be heard (no device); everything still works, silently.</summary>
    bool IsAvailable { get; }

    /// <summary>Starts <paramref name="clip"/>; a looping clip plays until stopped.</summary>
    IAudioVoice Play(AudioClip clip, bool loop, float volume);

    /// <summary>Fire and forget; overlapping calls of the same clip are heard together.</summary>
    void PlayOneShot(AudioClip clip, float volume);

    /// <summary>The game went to the background (true) or came back (false).</summary>
    void SetPaused(bool paused);

    /// <summary>Once a frame: keeps streams fed and forgets finished sounds.</summary>
    void Update(float unscaledDelta);
}
