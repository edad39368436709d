/*
 * Wav builds a whole file in memory: the sample data comes first, since the headers need its
 * length, then the RIFF, LIST, fmt and data chunks follow. Sample gives the tone's value at a
 * frame, and tests can use it to work out what a reader should return.
 */
using System.Text;

namespace Engine.Tests.Audio;

/// <summary>Short sine tones written as WAV files, for the reader and the players.</summary>
internal static class Tones
{
    /// <summary>A tone of <paramref name="seconds"/> at 440 Hz, half loud, as integer PCM or (32 bits) float.</summary>
    public static byte[] Wav(float seconds, int rate = 8000, int channels = 1, int bits = 16, bool asFloat = false)
    {
        var frames = (int)(seconds * rate);
        var width = bits / 8;
        using var data = new MemoryStream();
        using (var w = new BinaryWriter(data, Encoding.ASCII, leaveOpen: true))
        {
            for (var f = 0; f < frames; f++)
            {
                var value = Sample(f, rate);
                for (var c = 0; c < channels; c++)
                {
                    // 8-bit WAV samples are unsigned with silence at 128; the wider integers are
                    // signed with silence at 0.
                    if (asFloat) w.Write(value);
                    else if (bits == 8) w.Write((byte)Math.Round(value * 127 + 128));
                    else if (bits == 16) w.Write((short)Math.Round(value * 32767));
                    else if (bits == 24)
                    {
                        // BinaryWriter has no 24-bit write, so the three low bytes go out one by
                        // one, lowest first.
                        var v = (int)Math.Round(value * 8388607);
                        w.Write((byte)v);
                        w.Write((byte)(v >> 8));
                        w.Write((byte)(v >> 16));
                    }
                    else w.Write((int)Math.Round(value * 2147483647.0));
                }
            }
        }
        using var file = new MemoryStream();
        using var o = new BinaryWriter(file, Encoding.ASCII);
        o.Write("RIFF"u8);
        // The size counts what follows this field: 48 bytes of tags and headers plus the data.
        o.Write(4 + 8 + 16 + 8 + 8 + 4 + (int)data.Length);
        o.Write("WAVE"u8);
        // An unknown chunk first: readers must skip what they do not know.
        o.Write("LIST"u8);
        o.Write(4);
        o.Write("INFO"u8);
        o.Write("fmt "u8);
        o.Write(16);
        // In the fmt chunk 3 means IEEE float and 1 integer PCM.
        o.Write((short)(asFloat ? 3 : 1));
        o.Write((short)channels);
        o.Write(rate);
        o.Write(rate * channels * width);
        o.Write((short)(channels * width));
        o.Write((short)bits);
        o.Write("data"u8);
        o.Write((int)data.Length);
        o.Write(data.ToArray());
        // The writer is still open when the array is taken, so anything it holds must be pushed
        // out first.
        o.Flush();
        return file.ToArray();
    }

    public static float Sample(int frame, int rate) => 0.5f * MathF.Sin(2 * MathF.PI * 440 * frame / rate);
}
