using Engine;
using Engine.Content;

public partial class UAssetBundleManager
{
    /// <summary>How many path components, the file's own included, may name the archive.</summary>
    public const int MaxArchiveDepth = 10;

    /// <summary>
    /// The asset a path names in the downloaded archives: the nearest component that begins with
    /// "$" (the file or one of the nine folders above it) names the archive, the file name (lower
    /// case, no extension) the asset. The archive and everything it depends on are loaded first.
    /// </summary>
    public static T? GetAsset<T>(string path) where T : class => mInstance?.LoadAsset<T>(path);

    /// <summary>Closes every loaded archive; objects already taken from them stay usable.</summary>
    public static void Unload() => mInstance?.UnloadAll();

    private T? LoadAsset<T>(string path) where T : class
    {
        if (LocalInfoData is null)
        {
            ReadLocalList();
            return null;
        }
        var parts = path.Replace('\\', '/').Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return null;
        ABInfoVO? archive = null;
        for (var i = parts.Length - 1; i >= Math.Max(0, parts.Length - MaxArchiveDepth) && archive is null; i--)
        {
            var component = Path.GetFileNameWithoutExtension(parts[i]);
            Log.Info("GetAssetSelf Loop:" + component);
            if (!component.StartsWith('$')) continue;
            if (!LocalInfoData.TryGetValue(component, out archive)) return null;
        }
        if (archive is null) return null;
        foreach (var needed in WithDependencies(archive))
            if (needed.bundle is null && !LoadArchive(needed)) return null;
        return archive.bundle?.Load<T>(Path.GetFileNameWithoutExtension(parts[^1]).ToLowerInvariant());
    }

    // The archive, then depth-first everything it needs, each once (a loop in the list ends there).
    private List<ABInfoVO> WithDependencies(ABInfoVO archive)
    {
        var order = new List<ABInfoVO>();
        var seen = new HashSet<int>();
        var pending = new Stack<ABInfoVO>([archive]);
        while (pending.TryPop(out var info))
        {
            if (!seen.Add(info.id)) continue;
            order.Add(info);
            for (var i = info.dep.Count - 1; i >= 0; i--)
                if (info.dep[i] >= 0 && info.dep[i] < LocalInfoData!.Count) pending.Push(LocalInfoData.Item(info.dep[i]));
        }
        return order;
    }

    // The stored file is the archive complemented; its byte sum must match the list before it is opened.
    private bool LoadArchive(ABInfoVO info)
    {
        var bytes = _files!.Read(LocalName(info.name));
        if (bytes is null || UAssetBundleBlock.ByteSum(bytes) != info.crc)
        {
            Log.Warning("The archive " + info.name + " is missing or does not match its list.");
            return false;
        }
        for (var i = 0; i < bytes.Length; i++) bytes[i] = (byte)~bytes[i];
        info.bundle = ContentArchive.Open(info.name, bytes);
        return info.bundle is not null;
    }

    private void UnloadAll()
    {
        foreach (var info in LocalInfoData?.infoList ?? [])
        {
            info.bundle?.Unload();
            info.bundle = null;
        }
    }
}
