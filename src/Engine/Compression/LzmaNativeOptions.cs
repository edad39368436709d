/*
 * Carries encoder settings to native code by pointer: the preset call fills them, Encode then
 * overrides some, and field order and widths must stay matched.
 */
using System.Runtime.InteropServices;

namespace Engine.Compression;

// The LZMA1 encoder options, laid out as the library's header declares them.
[StructLayout(LayoutKind.Sequential)]
internal struct LzmaNativeOptions
{
    public uint DictSize;
    public nint PresetDict;
    public uint PresetDictSize;
    public uint Lc;
    public uint Lp;
    public uint Pb;
    public int Mode;
    public uint NiceLen;
    public int MatchFinder;
    public uint Depth;
    public uint ExtFlags;
    /// <summary>
    /// Encode puts the low 32 bits of the data length here and the rest in ExtSizeHigh.
    /// </summary>
    public uint ExtSizeLow;
    public uint ExtSizeHigh;
    public uint ReservedInt4;
    public int ReservedEnum1;
    public int ReservedEnum2;
    public int ReservedEnum3;
    public int ReservedEnum4;
    public nint ReservedPtr1;
    public nint ReservedPtr2;
}
