using Engine;
using Engine.Core;
using Framework;

/// <summary>
/// A single-list store found in the scene on first use and kept; its wake names the store and says
/// it is up.
/// </summary>
public abstract class GP_SceneChargeConfig<T> : GP_ChargeConfigBase where T : GP_SceneChargeConfig<T>
{
    private static readonly RunSlot<T> _instance = new();

    public static T? Instance
    {
        get
        {
            if (!_instance.Value.IsAlive()) _instance.Value = FindObjectOfType<T>(includeInactive: true);
            return _instance.Value;
        }
    }

    /// <summary>The store's display name.</summary>
    protected abstract string StoreName { get; }

    protected override void Awake()
    {
        Log.Error(typeof(T).Name);
        _instance.Value = (T)this;
        mGoup.desc = StoreName;
    }
}
