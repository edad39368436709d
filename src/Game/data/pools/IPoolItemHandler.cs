/// <summary>Decides, on a pool's object, which of its configured items the pool takes.</summary>
public interface IPoolItemHandler
{
    bool AllowItemHandler(UResourceItem item);
}
