using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Engine.Compression;

/// <summary>
/// The system's LZMA codec, reached by name. Streams use the classic 13-byte header: five
/// property bytes (lc/lp/pb and the dictionary size), then the uncompressed size as 8 bytes
/// little-endian. Decoding hands the whole stream to the library's header-aware decoder;
/// encoding writes the header itself and runs the raw encoder told the exact size, because the
/// library's own header writer leaves the size unknown and then needs an end marker.
/// </summary>
public sealed unsafe class LzmaLibrary
{
    public const string DefaultName = "liblzma.so.5";
    public const int HeaderSize = 13;
    public const int DictionarySize = 1 << 23;

    private const int Ok = 0, StreamEnd = 1, Run = 0, Finish = 3;
    private const ulong FilterLzma1Ext = 0x4000000000000002, FilterEnd = ulong.MaxValue;
    private const ulong DecoderMemoryLimit = 256UL << 20;
    private const int ChunkSize = 64 * 1024;

    // Loading never fails the same way twice in a run, so a failed load is tried again next time.
    private static readonly Lazy<LzmaLibrary> _default = new(() => new LzmaLibrary(DefaultName), LazyThreadSafetyMode.PublicationOnly);

    private readonly delegate* unmanaged<LzmaNativeStream*, ulong, int> _aloneDecoder;
    private readonly delegate* unmanaged<LzmaNativeStream*, LzmaNativeFilter*, int> _rawEncoder;
    private readonly delegate* unmanaged<LzmaNativeOptions*, uint, byte> _preset;
    private readonly delegate* unmanaged<LzmaNativeStream*, int, int> _code;
    private readonly delegate* unmanaged<LzmaNativeStream*, void> _end;

    /// <exception cref="LzmaUnavailableException">The library or one of its entry points is missing.</exception>
    public LzmaLibrary(string libraryName)
    {
        try
        {
            var handle = NativeLibrary.Load(libraryName);
            _aloneDecoder = (delegate* unmanaged<LzmaNativeStream*, ulong, int>)NativeLibrary.GetExport(handle, "lzma_alone_decoder");
            _rawEncoder = (delegate* unmanaged<LzmaNativeStream*, LzmaNativeFilter*, int>)NativeLibrary.GetExport(handle, "lzma_raw_encoder");
            _preset = (delegate* unmanaged<LzmaNativeOptions*, uint, byte>)NativeLibrary.GetExport(handle, "lzma_lzma_preset");
            _code = (delegate* unmanaged<LzmaNativeStream*, int, int>)NativeLibrary.GetExport(handle, "lzma_code");
            _end = (delegate* unmanaged<LzmaNativeStream*, void>)NativeLibrary.GetExport(handle, "lzma_end");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            throw new LzmaUnavailableException(libraryName, e);
        }
    }

    /// <summary>The system library, loaded on first use.</summary>
    /// <exception cref="LzmaUnavailableException">It is not installed.</exception>
    public static LzmaLibrary Default => _default.Value;

    /// <summary>
    /// Decodes one stream into the output and returns the decoded length.
    /// </summary>
    /// <exception cref="InvalidDataException">The header is cut short, the data is damaged, or it
    /// declares or produces more than <paramref name="maxOutput"/> bytes.</exception>
    public long Decode(Stream input, Stream output, long maxOutput = long.MaxValue)
    {
        var inBuffer = new byte[ChunkSize];
        var read = input.ReadAtLeast(inBuffer.AsSpan(0, HeaderSize), HeaderSize, throwOnEndOfStream: false);
        if (read < 5) throw new InvalidDataException("read encode_properties error.");
        if (read < HeaderSize) throw new InvalidDataException("read outSize error.");
        var declared = BinaryPrimitives.ReadUInt64LittleEndian(inBuffer.AsSpan(5, 8));
        if (declared != ulong.MaxValue && declared > (ulong)maxOutput)
            throw new InvalidDataException($"The stream declares {declared} bytes, more than the {maxOutput} allowed.");

        var outBuffer = new byte[ChunkSize];
        var stream = default(LzmaNativeStream);
        Check(_aloneDecoder(&stream, DecoderMemoryLimit));
        try
        {
            long total = 0;
            var atEnd = false;
            fixed (byte* inPtr = inBuffer)
            fixed (byte* outPtr = outBuffer)
            {
                stream.NextIn = (nint)inPtr;
                stream.AvailIn = (nuint)read;
                while (true)
                {
                    if (stream.AvailIn == 0 && !atEnd)
                    {
                        var n = input.Read(inBuffer);
                        atEnd = n == 0;
                        stream.NextIn = (nint)inPtr;
                        stream.AvailIn = (nuint)n;
                    }
                    stream.NextOut = (nint)outPtr;
                    stream.AvailOut = (nuint)outBuffer.Length;
                    var result = _code(&stream, atEnd ? Finish : Run);
                    var produced = outBuffer.Length - (int)stream.AvailOut;
                    total += produced;
                    if (total > maxOutput) throw new InvalidDataException($"The stream decodes to more than the {maxOutput} bytes allowed.");
                    output.Write(outBuffer, 0, produced);
                    if (result == StreamEnd) return total;
                    if (result != Ok) throw new InvalidDataException(Describe(result));
                }
            }
        }
        finally
        {
            _end(&stream);
        }
    }

    /// <summary>
    /// Encodes the data as one stream with an 8 MiB dictionary, lc 3, lp 0, pb 2, normal mode,
    /// 128 fast bytes, the bt4 match finder and no end marker. Progress gets (bytes read, bytes written).
    /// </summary>
    public void Encode(ReadOnlySpan<byte> data, Stream output, Action<long, long>? progress = null)
    {
        var options = default(LzmaNativeOptions);
        if (_preset(&options, 6) != 0) throw new InvalidOperationException("The LZMA library refused its default preset.");
        options.DictSize = DictionarySize;
        options.Lc = 3;
        options.Lp = 0;
        options.Pb = 2;
        options.Mode = 2;
        options.NiceLen = 128;
        options.MatchFinder = 0x14;
        // A known size lets the encoder leave out the end marker, as the header promises the length.
        options.ExtSizeLow = (uint)data.Length;
        options.ExtSizeHigh = (uint)((ulong)data.Length >> 32);

        var filters = stackalloc LzmaNativeFilter[2];
        filters[0] = new LzmaNativeFilter { Id = FilterLzma1Ext, Options = (nint)(&options) };
        filters[1] = new LzmaNativeFilter { Id = FilterEnd, Options = 0 };

        Span<byte> header = stackalloc byte[HeaderSize];
        header[0] = (byte)((options.Pb * 5 + options.Lp) * 9 + options.Lc);
        BinaryPrimitives.WriteUInt32LittleEndian(header[1..], options.DictSize);
        BinaryPrimitives.WriteUInt64LittleEndian(header[5..], (ulong)data.Length);

        var stream = default(LzmaNativeStream);
        Check(_rawEncoder(&stream, filters));
        try
        {
            output.Write(header);
            var outBuffer = new byte[ChunkSize];
            long written = HeaderSize;
            fixed (byte* inPtr = data)
            fixed (byte* outPtr = outBuffer)
            {
                stream.NextIn = (nint)inPtr;
                stream.AvailIn = (nuint)data.Length;
                while (true)
                {
                    stream.NextOut = (nint)outPtr;
                    stream.AvailOut = (nuint)outBuffer.Length;
                    var result = _code(&stream, Finish);
                    var produced = outBuffer.Length - (int)stream.AvailOut;
                    output.Write(outBuffer, 0, produced);
                    written += produced;
                    progress?.Invoke((long)stream.TotalIn, written);
                    if (result == StreamEnd) return;
                    if (result != Ok) throw new InvalidOperationException("LZMA encoding failed: " + Describe(result));
                }
            }
        }
        finally
        {
            _end(&stream);
        }
    }

    private static void Check(int result)
    {
        if (result != Ok) throw new InvalidOperationException("The LZMA codec cannot start: " + Describe(result));
    }

    private static string Describe(int result) => result switch
    {
        5 => "out of memory",
        6 => "the stream needs more memory than allowed",
        7 => "not an LZMA stream",
        8 => "unsupported stream options",
        9 => "the compressed data is damaged",
        10 => "the compressed data is cut short",
        _ => $"codec error {result}",
    };
}
