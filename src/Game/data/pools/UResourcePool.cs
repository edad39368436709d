using Engine.Core;

/// <summary>A designer's pool configuration: its items join the pool manager when the object is made.</summary>
public class UResourcePool : Component
{
    public int maxCountPerFrame = 100;
    public bool isLog;
    public List<UResourceItem> poolItems = [];
    public ItemPrefabShowType showType = ItemPrefabShowType.Prefab;

    protected override void Awake()
    {
        UResourceManager.maxCountPerFrame = maxCountPerFrame;
        UResourceManager.IsLog = isLog;
        var handler = GetComponent<IPoolItemHandler>();
        foreach (var item in poolItems)
            if (handler is null || handler.AllowItemHandler(item)) UResourceManager.AddPoolItem(item);
        poolItems = UResourceManager.poolItems;
    }
}
