/*
 * Writes a fixed 44-byte header followed by the samples, all little-endian as WAV requires; an
 * empty clip gives the header alone.
 */
using System.Buffers.Binary;

namespace LapMerge.Engine.Raylib.Audio;

/// <summary>Mono 16-bit PCM as a WAV file, so the music streamer can read a clip made in memory.</summary>
public static class WavFile
{
    private const int HeaderSize = 44;

    public static byte[] Encode(int sampleRate, ReadOnlySpan<short> samples)
    {
        int dataBytes = samples.Length * 2;
        var bytes = new byte[HeaderSize + dataBytes];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out its own first 8 bytes: 3 samples take 6 bytes, so it is 44 - 8
        // + 6 = 42.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], HeaderSize - 8 + dataBytes);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        // Format 1 is plain PCM, and the next field is the single channel.
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], sampleRate);
        // Bytes per second, at 2 bytes a sample: 44100 Hz gives 88200.
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(s[(HeaderSize + i * 2)..], samples[i]);
        return bytes;
    }
}
