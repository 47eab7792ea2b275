/*
 * Builds a complete WAV file in memory from a clip: a 44-byte header, then the samples. ToWav does
 * the work, and Write sends its bytes to a stream, which it leaves open.
 */
using System.Buffers.Binary;
using PaddyToPlate.Engine.Audio;

namespace PaddyToPlate.Sound;

/// <summary>Writes a clip as a plain RIFF/WAVE file: PCM, 16-bit, mono.</summary>
public static class WavWriter
{
    private const int HeaderSize = 44;

    public static byte[] ToWav(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        // For clips from SoundLibrary, the first read of the samples runs the synthesis.
        short[] samples = clip.Samples;
        var bytes = new byte[HeaderSize + samples.Length * 2];
        WriteHeader(bytes, clip.SampleRate, samples.Length);
        var data = bytes.AsSpan(HeaderSize);
        for (int i = 0; i < samples.Length; i++)
        {
            // The format needs little-endian samples, whatever the byte order of the machine.
            BinaryPrimitives.WriteInt16LittleEndian(data.Slice(i * 2, 2), samples[i]);
        }

        return bytes;
    }

    public static void Write(Stream stream, AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(stream);
        stream.Write(ToWav(clip));
    }

    private static void WriteHeader(Span<byte> header, int sampleRate, int sampleCount)
    {
        const short Channels = 1;
        const short BitsPerSample = 16;
        const short BlockAlign = Channels * BitsPerSample / 8;
        int dataSize = sampleCount * BlockAlign;

        "RIFF"u8.CopyTo(header);
        // The RIFF size leaves out its own first 8 bytes, so 44 - 8 = 36 is added: 100 samples
        // give 200 data bytes, 236 here and a 244-byte file.
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], 36 + dataSize);
        "WAVE"u8.CopyTo(header[8..]);
        "fmt "u8.CopyTo(header[12..]);
        // Length of the PCM format block that follows, then format code 1 for uncompressed PCM.
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(header[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(header[22..], Channels);
        BinaryPrimitives.WriteInt32LittleEndian(header[24..], sampleRate);
        // Bytes per second: 22050 Hz at 2 bytes a sample gives 44100.
        BinaryPrimitives.WriteInt32LittleEndian(header[28..], sampleRate * BlockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(header[32..], BlockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(header[34..], BitsPerSample);
        "data"u8.CopyTo(header[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[40..], dataSize);
    }
}
