/// <summary>An equipment row: slot, quality, level and figures with their per-level increments.</summary>
public class UDataEquip : UDataBase
{
    public const int MIN_ID = 4000;
    public const int MAX_ID = 4999;

    /// <summary>
    /// These are the keys InitValues writes and UDataManager.Find takes as its column; a misspelt
    /// key matches no row instead of failing, because CheckProperty returns false for an absent
    /// one.
    /// </summary>
    public const string ICON = "icon";
    public const string PARTS = "parts";
    public const string QUALITY = "quality";
    public const string LEVEL = "level";
    public const string DESCRIBE = "describe";
    public const string ATTACK = "attack";
    public const string ATTACK_INC = "attackInc";
    public const string HP = "hp";
    public const string HP_INC = "hpInc";
    public const string DEFENCE = "defence";
    public const string DEFENCE_INC = "defenceInc";
    public const string DODGE = "dodge";
    public const string DODGE_INC = "dodgeInc";
    public const string CRIT_CHANCE = "critChance";
    public const string CRIT_CHANCE_INC = "critChanceInc";

    public string icon { get; set; } = "";

    public int parts { get; set; }

    public int quality { get; set; }

    public int level { get; set; }

    public string describe { get; set; } = "";

    public float attack { get; set; }

    public float attackInc { get; set; }

    /// <summary>
    /// Unlike the float figures around them, hp and hpInc are integers: IUDataParser.GetValue
    /// throws a FormatException for them on text such as "12.5".
    /// </summary>
    public int hp { get; set; }

    public int hpInc { get; set; }

    public float defence { get; set; }

    public float defenceInc { get; set; }

    public float dodge { get; set; }

    public float dodgeInc { get; set; }

    public float critChance { get; set; }

    public float critChanceInc { get; set; }

    /// <summary>
    /// Copies the filled properties into Values, so it has to run after they are set; a property
    /// changed later leaves its old text there until this runs again and overwrites it.
    /// </summary>
    public override void InitValues()
    {
        AddIdAndName();
        AddValue(ICON, icon);
        AddValue(PARTS, Text(parts));
        AddValue(QUALITY, Text(quality));
        AddValue(LEVEL, Text(level));
        AddValue(DESCRIBE, describe);
        // A float loses the table's own spelling: 1.50 is parsed and stored as "1.5", the form a
        // look-up must use.
        AddValue(ATTACK, Text(attack));
        AddValue(ATTACK_INC, Text(attackInc));
        AddValue(HP, Text(hp));
        AddValue(HP_INC, Text(hpInc));
        AddValue(DEFENCE, Text(defence));
        AddValue(DEFENCE_INC, Text(defenceInc));
        AddValue(DODGE, Text(dodge));
        AddValue(DODGE_INC, Text(dodgeInc));
        AddValue(CRIT_CHANCE, Text(critChance));
        AddValue(CRIT_CHANCE_INC, Text(critChanceInc));
    }
}
