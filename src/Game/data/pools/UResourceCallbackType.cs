/// <summary>When the pool reports its filling: once per tick, or after every instance made.</summary>
public enum UResourceCallbackType
{
    EndOfFrameCallback = 0,
    PerLoadCallback = 1,
}
