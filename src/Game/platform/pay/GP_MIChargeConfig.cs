using Engine;
using Engine.Core;
using Framework;

/// <summary>The Xiaomi store's products. It is reachable once it has woken; nothing searches for it.</summary>
public sealed class GP_MIChargeConfig : GP_ChargeConfigBase
{
    private static readonly RunSlot<GP_MIChargeConfig> _instance = new();

    public static GP_MIChargeConfig? Instance => _instance.Value.IsAlive() ? _instance.Value : null;

    protected override void Awake()
    {
        _instance.Value = this;
        mGoup.desc = "小米";
    }
}
