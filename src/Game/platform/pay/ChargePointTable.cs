using Engine.Assets;

/// <summary>
/// The designers' charge points: the table of every real-money product with its store ids and prices,
/// the store the build charges through, and the per-store product lists that a store build carries.
/// </summary>
public sealed class ChargePointTable : DataAsset
{
    public const string AssetName = "ChargePoints";

    public string tag = "";
    public EnumChargeType chargeType = EnumChargeType.GooglePlay;
    public List<PayItem> payItems = [];
    public List<GP_ChargeItem> mi = [];
    public List<GP_ChargeItem> huawei = [];
    public List<GP_ChargeItem> samsung = [];
    public List<GP_ChargeItem> vivo = [];

    /// <summary>The OPPO lists by country code (IN, ID, TW, VN, TH, PH, MY).</summary>
    public Dictionary<string, List<GP_ChargeItem>> oppo = [];
}
