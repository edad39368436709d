using System.Runtime.InteropServices;

namespace Engine.Compression;

// The library's stream state, laid out as its header declares it; all zeros is the documented initial value.
[StructLayout(LayoutKind.Sequential)]
internal struct LzmaNativeStream
{
    public nint NextIn;
    public nuint AvailIn;
    public ulong TotalIn;
    public nint NextOut;
    public nuint AvailOut;
    public ulong TotalOut;
    public nint Allocator;
    public nint Internal;
    public nint ReservedPtr1;
    public nint ReservedPtr2;
    public nint ReservedPtr3;
    public nint ReservedPtr4;
    public ulong SeekPos;
    public ulong ReservedInt2;
    public nuint ReservedInt3;
    public nuint ReservedInt4;
    public int ReservedEnum1;
    public int ReservedEnum2;
}
