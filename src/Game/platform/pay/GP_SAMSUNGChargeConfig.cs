/// <summary>The Samsung store's products.</summary>
public sealed class GP_SAMSUNGChargeConfig : GP_SceneChargeConfig<GP_SAMSUNGChargeConfig>
{
    protected override string StoreName => "三星";
}
