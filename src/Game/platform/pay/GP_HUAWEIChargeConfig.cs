/// <summary>The Huawei store's products.</summary>
public sealed class GP_HUAWEIChargeConfig : GP_SceneChargeConfig<GP_HUAWEIChargeConfig>
{
    protected override string StoreName => "华为";
}
