using System.Runtime.InteropServices;

namespace Engine.Compression;

// One entry of the library's filter chain: a filter id and a pointer to its options.
[StructLayout(LayoutKind.Sequential)]
internal struct LzmaNativeFilter
{
    public ulong Id;
    public nint Options;
}
