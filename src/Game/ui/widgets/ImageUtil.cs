using System.Collections;
using System.Globalization;
using Engine;
using Engine.Content;
using Engine.Core;
using Engine.UI.Atlases;
using Engine.UI.CanvasUI;

/// <summary>
/// Sprites of the second interface system by name, from every atlas template in the atlas
/// folder. The first lookup loads them all; a miss loads again until something was found, so a
/// picture added later still turns up, and after that lookups are single map reads.
/// </summary>
public static class ImageUtil
{
    // The folder's name is spelt this way in the shipped resources.
    public const string AtlasFolder = "UIPrefabs/Atals/";

    private static readonly RunSlot<Cache> _cache = new();

    public static IReadOnlyList<AtlasMap> atlasMapCache => State.Atlases;

    public static bool HasLoaded => State.HasLoaded;

    public static IReadOnlyDictionary<string, __ImageCache> imageCache => State.Images;

    private static Cache State => _cache.Value ??= new Cache();

    private static bool ShowLog => TestController.Instance is { showLog: true };

    public static void LoadAll()
    {
        var state = State;
        if (IsLoaded(state)) return;
        var started = Time.RealtimeSinceStartup;
        var atlases = FindAtlases();
        if (atlases.Count == 0)
        {
            ReportNothingFound();
            return;
        }
        state.Atlases.Clear();
        foreach (var atlas in atlases) Add(state, atlas);
        Finish(state, started);
    }

    /// <summary>The same load spread over frames: one atlas a frame.</summary>
    public static IEnumerator LoadAllAync()
    {
        var state = State;
        if (IsLoaded(state)) yield break;
        var started = Time.RealtimeSinceStartup;
        var atlases = FindAtlases();
        yield return null;
        if (atlases.Count == 0)
        {
            ReportNothingFound();
            yield break;
        }
        state.Atlases.Clear();
        foreach (var atlas in atlases)
        {
            Add(state, atlas);
            yield return null;
        }
        Finish(state, started);
        yield return null;
    }

    public static AtlasSprite? GetSprite(string imageName)
    {
        if (State.Images.TryGetValue(imageName, out var hit)) return hit.sprite;
        LoadAll();
        return State.Images.TryGetValue(imageName, out hit) ? hit.sprite : null;
    }

    public static bool HasImage(string imageName) => GetSprite(imageName) is not null;

    public static List<AtlasSprite?>? GetSpritesAt(string folderName)
    {
        LoadAll();
        return State.Atlases.Find(a => a.mAtalsName == folderName)?.Sprites;
    }

    public static List<AtlasSprite> GetSpriteWithPrefix(string prefix)
    {
        LoadAll();
        var found = new List<AtlasSprite>();
        foreach (var (name, entry) in State.Images)
            if (name.StartsWith(prefix, StringComparison.Ordinal)) found.Add(entry.sprite);
        return found;
    }

    /// <summary>An unknown name leaves the image as it was, and says so.</summary>
    public static void SetSprite(Image image, string imageName)
    {
        if (GetSprite(imageName) is { } sprite) image.Sprite = sprite;
        else Log.Error(MissingText(imageName));
    }

    /// <summary>A raw image shows the sprite's whole page; an unknown name clears it rather than keep a stale picture.</summary>
    public static void SetSprite(RawImage image, string imageName)
    {
        if (GetSprite(imageName) is { } sprite)
        {
            image.Texture = sprite.Atlas.Page;
            return;
        }
        image.Texture = null;
        if (ShowLog) Log.Error(MissingText(imageName));
    }

    private static string MissingText(string imageName) => "没有找到:" + imageName + "的图片资源,尝试更新图片资源或者检查是否资源丢失";

    private static bool IsLoaded(Cache state) => state.HasLoaded && state.Images.Count > 0;

    private static List<AtlasMap> FindAtlases()
    {
        var atlases = new List<AtlasMap>();
        foreach (var found in Resources.LoadAll(AtlasFolder))
        {
            var map = found as AtlasMap ?? (found as SceneObject)?.GetComponent<AtlasMap>();
            if (map is not null) atlases.Add(map);
        }
        return atlases;
    }

    private static void ReportNothingFound()
    {
        if (ShowLog) Log.Error("没有找到图片资源");
    }

    // A later atlas's sprite replaces an earlier one of the same name.
    private static void Add(Cache state, AtlasMap atlas)
    {
        state.Atlases.Add(atlas);
        foreach (var sprite in atlas.Sprites)
            if (sprite is not null) state.Images[sprite.Name] = new __ImageCache(sprite, sprite.Name);
    }

    private static void Finish(Cache state, float started)
    {
        if (ShowLog)
            Log.Error("加载图片资源，使用了 " + (Time.RealtimeSinceStartup - started).ToString(CultureInfo.InvariantCulture) + "s");
        state.HasLoaded = true;
    }

    private sealed class Cache
    {
        public List<AtlasMap> Atlases { get; } = [];

        public Dictionary<string, __ImageCache> Images { get; } = new(StringComparer.Ordinal);

        public bool HasLoaded { get; set; }
    }
}
