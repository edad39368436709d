/*
 * Texts delivered to MissionOrders queue in MissionDetails until BeCanMission is true; setting
 * that flag drains nothing by itself, so a backlog waits for the next delivery.
 */
using Engine;
using Engine.Bridge;
using Engine.Core;
using Framework;
using UCommonModule;

/// <summary>
/// Receives missed-order texts from the SDK and, once handling is allowed, writes each to the log,
/// newest first; nothing is granted from them.
/// </summary>
public sealed class SDKBaseLink : Component
{
    private static readonly RunSlot<SDKBaseLink> _instance = new();
    private static readonly RunValue<bool> _hasMission = new(false);
    private static readonly RunValue<bool> _beCanMission = new(false);

    public readonly List<string> MissionDetails = [];
    public bool beTest;
    public string testStr = "";

    public static SDKBaseLink? Instance => _instance.Value;

    /// <summary>
    /// Stays true after the list is drained: it tells that a text has arrived, not that one is
    /// waiting.
    /// </summary>
    public static bool HasMission => _hasMission.Value;

    public static bool BeCanMission
    {
        get => _beCanMission.Value;
        set => _beCanMission.Value = value;
    }

    [JavaMessage]
    public void MissionOrders(string text)
    {
        _hasMission.Value = true;
        MissionDetails.Add(text);
        if (!BeCanMission) return;
        // Going backwards keeps RemoveAt from shifting unvisited entries: three texts go at
        // indexes 2, 1, 0.
        for (var i = MissionDetails.Count - 1; i >= 0; i--)
        {
            Log.Info("SendMesage == " + MissionDetails[i]);
            Log.Info("漏单信息 == " + Json.Serialize(JsonHelper.ParseToJson(MissionDetails[i])));
            MissionDetails.RemoveAt(i);
        }
    }

    protected override void Awake() => _instance.Value = this;

    protected override void Start()
    {
        // The test text takes the same path as a delivered one, so it also waits for BeCanMission.
        if (Application.IsEditor && beTest) MissionOrders(testStr);
    }
}
