using Engine.Core;

/// <summary>One pooled template: made <see cref="count"/> times in advance, found by group and key.</summary>
public sealed class UResourceItem
{
    public const string InstanceNameFormat = "{0} TAG:{1}_{2}";

    public string groupName = "";
    public string key = "";

    /// <summary>The template; when none, <see cref="prefabPath"/> names a built-in resource.</summary>
    public SceneObject? prefab;

    public string prefabPath = "";
    public int count = 1;

    /// <summary>More instances may be made when the pool runs dry.</summary>
    public bool dynamicInstantiate;

    public int loadedCount;
}
