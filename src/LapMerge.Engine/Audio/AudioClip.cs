namespace LapMerge.Engine.Audio;

/// <summary>
/// A sound made on the CPU: mono 16-bit samples. Backends turn it into a playable sound once.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, int sampleRate, short[] samples)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        SampleRate = sampleRate;
        Samples = samples;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public short[] Samples { get; }
    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>Set by the backend that loaded this clip; opaque to everyone else.</summary>
    public object? BackendHandle { get; set; }

    public override string ToString() => Name;
}
