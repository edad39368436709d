/// <summary>One row of the equipment table; the attributes fill these fields by name.</summary>
public class EquipmentXMLData
{
    public string ID = "";
    public string Name = "";
    public string Name_EN = "";
    public int Part;
    public string Icon = "";
    public int IconIndex;
    public int Quality;
    public int PartEnum;
    public string PrefabStoreName = "";
    public float Hp;
    public float Damage;
    public float Defense;
    public float Stability;
    public float HeartProtect;
    public float HeadProtect;
    public string PrefabGameName = "";

    /// <summary>Entries "itemId_amount".</summary>
    public List<string> SameReward = [];
}
