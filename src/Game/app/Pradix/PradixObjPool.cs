using Engine.Core;

/// <summary>A pool of scene objects: a copy is handed back to it by switching the copy off.</summary>
public class PradixObjPool : PradixBasePool<SceneObject>
{
    /// <summary>The first switched-off copy, switched on; else a new copy. None without a template.</summary>
    public override SceneObject? Show()
    {
        // A copy destroyed elsewhere can never come back, so it leaves the list instead of failing it.
        itemList.RemoveAll(item => !item.IsAlive());
        foreach (var item in itemList)
        {
            if (item.ActiveSelf) continue;
            item.SetActive(true);
            return item;
        }
        if (prefabObj is null)
        {
            PradixLog.Error("PradixObjPool: no template to copy");
            return null;
        }
        var copy = EngineObject.Instantiate(prefabObj);
        SetParent(copy.Transform);
        itemList.Add(copy);
        copy.SetActive(true);
        return copy;
    }
}
