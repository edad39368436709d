using Engine;
using Engine.Core;
using Framework;

/// <summary>
/// The scene's cost-confirmation holder: whether a real-money charge asks the player first,
/// from the server parameter "isShowCostConfirm" (on unless the server says otherwise). The
/// rest of the store's confirmation rules come with payments.
/// </summary>
public class BeShowCostConfirm : Component
{
    public const string ServerParameter = "isShowCostConfirm";

    private static readonly RunSlot<BeShowCostConfirm> _instance = new();

    /// <summary>The holder once it woke; null before.</summary>
    public static BeShowCostConfirm? instance => _instance.Value.IsAlive() ? _instance.Value : null;

    public bool isShowCostConfirm = true;

    /// <summary>Reads the flag from the server parameters; anything but a false value keeps it on.</summary>
    public void Read()
    {
        var text = RARUDodav.UServerData.GetServerParamS(ServerParameter, "true").Trim();
        isShowCostConfirm = !(text == "0" || text.Equals("false", StringComparison.OrdinalIgnoreCase));
    }

    protected override void Awake()
    {
        _instance.Value = this;
        Read();
    }

    protected override void OnDestroy()
    {
        if (_instance.Value == this) _instance.Value = null;
    }
}
