/*
 * Decodes the bytes of a WAV file into the float samples of an AudioClip. One pass walks the
 * chunks, noting the format fields and a view of the sample bytes; only then are they checked and
 * converted. Unusable input throws InvalidDataException, which AudioClip.Load turns into a warning
 * and null.
 */
using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>Reads RIFF WAVE files: integer PCM of 8, 16, 24 or 32 bits and 32-bit float, any channel count.</summary>
internal static class WavReader
{
    private const int Pcm = 1;
    private const int Float = 3;
    private const int Extensible = 0xFFFE;

    public static AudioClip Read(string name, byte[] bytes)
    {
        var data = bytes.AsSpan();
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a RIFF WAVE file");
        int format = 0, channels = 0, rate = 0, bits = 0;
        ReadOnlySpan<byte> samples = default;
        var found = false;
        var at = 12;
        while (at + 8 <= data.Length)
        {
            var id = data.Slice(at, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(at + 4, 4));
            var body = at + 8;
            // A chunk that claims to run past the end is cut at the end of the file, as players do.
            var length = (int)Math.Min(size, (uint)(data.Length - body));
            if (id.SequenceEqual("fmt "u8))
            {
                if (length < 16) throw new InvalidDataException("format chunk too short");
                var fmt = data.Slice(body, length);
                format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
                // The extensible form keeps the real code in the first two bytes of its
                // sub-format, at offset 24; a chunk too short for that keeps 0xFFFE and is
                // rejected below.
                if (format == Extensible && length >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                samples = data.Slice(body, length);
                found = true;
            }
            // Chunks are padded to even sizes, so a 5-byte body moves on by 6.
            at = body + length + (length & 1);
        }
        // Also catches a format chunk declaring zero channels, which would make the frame division
        // below divide by zero.
        if (channels == 0) throw new InvalidDataException("no format chunk");
        if (!found) throw new InvalidDataException("no data chunk");
        if (rate <= 0) throw new InvalidDataException($"sample rate {rate}");
        var width = bits / 8;
        if (!(format == Pcm && bits is 8 or 16 or 24 or 32) && !(format == Float && bits == 32))
            throw new InvalidDataException($"unsupported encoding {format} with {bits} bits");

        // Rounds down to whole frames, as AudioClip.Create requires: 10 bytes of 16-bit stereo
        // give 2 frames, dropping 2 bytes.
        var frames = samples.Length / (width * channels);
        var result = new float[frames * channels];
        for (var i = 0; i < result.Length; i++)
        {
            var s = samples.Slice(i * width, width);
            // 8-bit samples are unsigned around 128, so 0 gives -1. The 24-bit case fills the top
            // three bytes, then shifts back to extend the sign. Floats pass unclamped.
            result[i] = format == Float ? BinaryPrimitives.ReadSingleLittleEndian(s) : bits switch
            {
                8 => (s[0] - 128) / 128f,
                16 => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                24 => ((s[2] << 24 | s[1] << 16 | s[0] << 8) >> 8) / 8388608f,
                _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
            };
        }
        return AudioClip.Create(name, result, channels, rate);
    }
}
