using Engine;
using Engine.Bridge;
using Engine.Core;
using Framework;
using KivAdModule.Core;

namespace KivAdModule.Basic;

/// <summary>The receiver the Java side may ask to show a charge video; this edition has no such video.</summary>
public sealed class ADChargeCallback : Component
{
    public const string ObjectName = "AdChargeObj";

    private static readonly RunSlot<ADChargeCallback> _ins = new();

    public bool autoDestroy;

    public static ADChargeCallback? ins => _ins.Value;

    public static ADChargeCallback newInstance()
    {
        if (_ins.Value is { } existing && existing.IsAlive()) return existing;
        return _ins.Value = new SceneObject(ObjectName).AddComponent<ADChargeCallback>();
    }

    [JavaMessage]
    public void showAd(string text)
    {
        LogHelper.logI("request showAd");
        KivAdsAPI.ShowChargeVideo();
        if (autoDestroy) Destroy(SceneObject);
    }

    protected override void Awake() => DontDestroyOnLoad(SceneObject);
}
