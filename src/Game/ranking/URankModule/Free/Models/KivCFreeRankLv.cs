namespace URankModule.Free.Models;

/// <summary>A range of board places that share one reward; equal ranges are one key.</summary>
public sealed record KivCFreeRankLv(int StartLv, int EndLv)
{
    public bool IsSingle => StartLv == EndLv;
}
