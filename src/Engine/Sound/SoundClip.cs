/*
 * Keeps a mono sound and converts it from and to WAV bytes. FromWav checks the header, finds the
 * format and data chunks with Chunk, and averages several channels into one. ToWav writes a
 * single-channel file that FromWav can read back. Samples hands out the clip's own array, so
 * changes to it change the clip.
 */
using System.Runtime.InteropServices;

namespace Lanternfall.Engine;

/// <summary>A sound in memory: one channel of 16-bit samples.</summary>
public sealed class SoundClip(string name, int sampleRate, short[] samples)
{
    public const string Extension = ".wav";

    private const short PlainPcm = 1;
    private const short BitsPerSample = 16;
    private const int FormatSize = 16;

    public string Name => name;
    public int SampleRate => sampleRate;
    public short[] Samples => samples;

    /// <summary>In seconds.</summary>
    public float Length => (float)samples.Length / sampleRate;

    /// <summary>Reads a 16-bit PCM WAV file, mixing its channels into one.</summary>
    public static SoundClip FromWav(byte[] file, string name = "")
    {
        if (file.Length < 12 || !file.AsSpan().StartsWith("RIFF"u8) || !file.AsSpan(8).StartsWith("WAVE"u8))
            throw new InvalidDataException($"'{name}' is not a WAV file.");

        var format = Chunk(file, "fmt "u8);
        var fields = MemoryMarshal.Cast<byte, short>(format);
        // The pattern needs at least eight shorts, so a missing or short chunk fails here before
        // the rate is read at byte 4.
        if (
            fields is not [PlainPcm, > 0 and var channels, _, _, _, _, _, BitsPerSample, ..]
            || BitConverter.ToInt32(format[4..]) is not (> 0 and var rate)
        )
            throw new InvalidDataException($"'{name}' is not 16-bit PCM.");

        var stored = MemoryMarshal.Cast<byte, short>(Chunk(file, "data"u8));
        if (channels == 1)
            return new SoundClip(name, rate, stored.ToArray());

        // Samples of an incomplete last group are dropped: 7 stored in 2 channels give 3.
        var mixed = new short[stored.Length / channels];
        for (var i = 0; i < mixed.Length * channels; i++)
            mixed[i / channels] += (short)(stored[i] / channels);
        return new SoundClip(name, rate, mixed);
    }

    public byte[] ToWav()
    {
        var data = MemoryMarshal.AsBytes(samples.AsSpan());
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        // Counts all that follows this field: 4 bytes for WAVE, two chunk headers of 8, and both
        // bodies. 100 samples give 20 + 16 + 200 = 236.
        writer.Write(20 + FormatSize + data.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatSize);
        writer.Write(PlainPcm);
        writer.Write((short)1);
        writer.Write(sampleRate);
        writer.Write(sampleRate * sizeof(short));
        writer.Write((short)sizeof(short));
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
        return file.ToArray();
    }

    /// <summary>The body of the first chunk of a kind, as far as the file holds it; empty when there is none.</summary>
    private static ReadOnlySpan<byte> Chunk(byte[] file, ReadOnlySpan<byte> kind)
    {
        for (ReadOnlySpan<byte> rest = file.AsSpan(12); rest.Length >= 8; )
        {
            // A stated length beyond the end of the file is cut to what is left.
            var length = (int)Math.Min(BitConverter.ToUInt32(rest[4..]), rest.Length - 8);
            if (rest.StartsWith(kind))
                return rest.Slice(8, length);
            // Chunks are padded to an even size, so a body of 5 bytes moves on by 8 + 5 + 1 = 14.
            rest = rest[Math.Min(rest.Length, 8 + length + length % 2)..];
        }

        return [];
    }
}
