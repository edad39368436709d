/// <summary>The vivo store's products.</summary>
public sealed class GP_VIVOChargeConfig : GP_SceneChargeConfig<GP_VIVOChargeConfig>
{
    protected override string StoreName => "VIVO";
}
