/// <summary>The rank module's version record, kept with the module for whoever ships it.</summary>
public static class URankModule_Version
{
    public const int version = 16;
    public const string channel = "GP";
    public const string desc = "独立的排行榜模块：通用排行榜与通用PVP排行榜，实现了GP、IOS与国内版";
}
