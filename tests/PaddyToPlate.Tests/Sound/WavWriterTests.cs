/*
 * Checks the WAV writer by reading its bytes back at the fixed offsets of a plain 44-byte header,
 * followed by the samples. A second test makes sure that writing to a stream gives the same bytes
 * as building the array.
 */
using System.Buffers.Binary;
using System.Text;
using PaddyToPlate.Engine.Audio;
using PaddyToPlate.Sound;

namespace PaddyToPlate.Tests.Sound;

public sealed class WavWriterTests
{
    [Fact]
    public void Writes_a_pcm16_mono_riff_file_with_the_clip_samples()
    {
        // Covers zero, both signs and both ends of the 16-bit range. The declared length is worked
        // out from the sample count at 8000 Hz.
        short[] samples = [0, 1, -1, short.MaxValue, short.MinValue, 1234];
        var clip = new AudioClip("probe", 8000, samples.Length / 8000f, () => samples);

        byte[] wav = WavWriter.ToWav(clip);
        var span = wav.AsSpan();

        Assert.Equal(44 + samples.Length * 2, wav.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out its own field and the tag before it: 56 bytes in all here, so
        // 48.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(span[4..]));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(span[16..]));
        // Format 1 is uncompressed PCM, and the next field is the channel count.
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(span[20..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(span[22..]));
        Assert.Equal(8000, BinaryPrimitives.ReadInt32LittleEndian(span[24..]));
        // Bytes per second: 8000 samples of one channel at 2 bytes each.
        Assert.Equal(16000, BinaryPrimitives.ReadInt32LittleEndian(span[28..]));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(span[32..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(span[34..]));
        Assert.Equal("data", Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(samples.Length * 2, BinaryPrimitives.ReadInt32LittleEndian(span[40..]));

        var decoded = new short[samples.Length];
        for (int i = 0; i < decoded.Length; i++)
        {
            decoded[i] = BinaryPrimitives.ReadInt16LittleEndian(span[(44 + i * 2)..]);
        }

        Assert.Equal(samples, decoded);
    }

    [Fact]
    public void Stream_output_matches_the_byte_array()
    {
        var clip = SoundLibrary.Get("Click");
        using var stream = new MemoryStream();

        WavWriter.Write(stream, clip);

        Assert.Equal(WavWriter.ToWav(clip), stream.ToArray());
    }
}
