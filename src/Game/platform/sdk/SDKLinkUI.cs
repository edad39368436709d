using Engine;
using Engine.Bridge;
using Engine.Core;
using Framework;

/// <summary>
/// The shared receiver "SDKLinkUI" of the in-house libraries: rewards and consumptions go on to the
/// facade's receiver, rank answers to their pending callbacks, missed orders and a refused storage
/// permission to the facade's events.
/// </summary>
public sealed class SDKLinkUI : Component
{
    public const string ObjectName = "SDKLinkUI";

    private static readonly RunSlot<SDKLinkUI> _instance = new();

    public SDKCallbackInf? _inf;
    public Action<string>? uploadRankCB;
    public Action<string>? getRanksDataCB;

    /// <summary>The receiver in the scene, found on first use; never made by asking.</summary>
    public static SDKLinkUI? Instance
    {
        get
        {
            if (!_instance.Value.IsAlive()) _instance.Value = FindObjectOfType<SDKLinkUI>(includeInactive: true);
            return _instance.Value;
        }
    }

    private SDKCallbackInf? Inf => _inf.IsAlive() ? _inf : _inf = OrbalSDK.user?.getInf();

    [JavaMessage]
    public void giveUserReward(string text) => Inf?.giveUserReward(text);

    [JavaMessage]
    public void AddItem(string text) => Inf?.giveUserReward(text);

    [JavaMessage]
    public void reduceUserItems(string text) => Inf?.reduceUserItems(text);

    [JavaMessage]
    public void getNeverReadMailNum(string text)
    {
        if (OrbalSDK.mInf is { } installed) installed.OnMailCountChanged(OrbalSDK.user?.getNeverReadMailNum() ?? 0);
    }

    [JavaMessage]
    public void OnUploadRankScoreResultReceiver(string text) => uploadRankCB?.Invoke(text);

    [JavaMessage]
    public void OnGetRankDataResultReceiver(string text) => getRanksDataCB?.Invoke(text);

    [JavaMessage]
    public void OrbalMissionOrders(string text)
    {
        Log.Warning("OrbalMissionOrders>>>>" + text);
        if (string.IsNullOrEmpty(text)) return;
        OrbalSDK.MissOrder(text);
    }

    [JavaMessage]
    public void RefuseStoragePermission(string text) => OrbalSDK.RefuseStoragePermission();

    protected override void Awake()
    {
        if (SceneObject.Name != ObjectName) SceneObject.Name = ObjectName;
        DontDestroyOnLoad(SceneObject);
    }
}
