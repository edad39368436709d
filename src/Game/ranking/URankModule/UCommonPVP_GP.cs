namespace URankModule;

/// <summary>The device back end over the publisher SDK's rank class.</summary>
public sealed class UCommonPVP_GP() : UCommonPVP_AND(JavaClassName)
{
    public const string JavaClassName = "com.games.gp.sdks.account.rank.RankAPI";
}
