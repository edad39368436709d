using Engine.Content;
using Engine.Core;

/// <summary>Copies of one template, made on demand and kept for reuse.</summary>
public class PradixBasePool<T> where T : EngineObject
{
    /// <summary>The template the copies are made from; none before loading or when the path names nothing.</summary>
    public SceneObject? prefabObj { get; private set; }

    /// <summary>Every copy made so far.</summary>
    public List<T> itemList { get; } = [];

    public void LoadResources(string path) => prefabObj = Resources.Load<SceneObject>(path);

    /// <summary>A copy to use; this base has none.</summary>
    public virtual T? Show() => null;

    /// <summary>Copies sit at the scene root: the desktop game is never the editor, which groups them under a holder.</summary>
    public static void SetParent(Transform transform) => transform.SetParent(null, false);

    /// <summary>Forgets the copies (they stay in the scene) and the template.</summary>
    public void Clear()
    {
        itemList.Clear();
        prefabObj = null;
    }

    /// <summary>Destroys the copies that still exist, then forgets them and the template.</summary>
    public void Delete()
    {
        foreach (var item in itemList) EngineObject.Destroy(item);
        Clear();
    }
}
