/*
 * Encodes five samples and reads the header fields back at their fixed offsets: a 44-byte header,
 * then two bytes per sample.
 */
using System.Buffers.Binary;
using Brisko.Desktop.Audio;

namespace Brisko.Tests.Audio;

public class WavFileTests
{
    [Fact]
    public void Samples_become_16_bit_mono_pcm_with_a_complete_header()
    {
        var wav = WavFile.Encode([0f, 1f, -1f, 0.5f, 2f], 22050);
        Assert.Equal(44 + 10, wav.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(10, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        short At(int i) => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + i * 2));
        // Samples scale by 32767, so 0.5 gives 16383.5, rounded to 16384. The out-of-range 2 is
        // clamped to the maximum, and -1 gives -32767, not -32768.
        Assert.Equal([0, short.MaxValue, -short.MaxValue, 16384, short.MaxValue], Enumerable.Range(0, 5).Select(i => (int)At(i)));
    }
}
