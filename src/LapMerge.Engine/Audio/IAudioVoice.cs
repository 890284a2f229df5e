namespace LapMerge.Engine.Audio;

/// <summary>One playing clip, started by <see cref="IAudioBackend.Play"/>; the source keeps it to stop or re-level it.</summary>
public interface IAudioVoice
{
    bool IsPlaying { get; }

    void SetVolume(float volume);

    void Stop();
}
