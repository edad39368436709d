using Engine.Content;

/// <summary>One downloadable archive of the updater's list.</summary>
public sealed class ABInfoVO
{
    /// <summary>Its position among the list's entries, from 0; dependencies name archives by it.</summary>
    public int id;

    /// <summary>Lower case; also the local file's name after the version prefix.</summary>
    public string name = "";

    /// <summary>The byte sum of the stored (complemented) file.</summary>
    public uint crc;

    public uint size;
    public List<int> dep = [];

    /// <summary>The opened archive, or null while not loaded.</summary>
    public ContentArchive? bundle;
}
