/// <summary>A character row: model, speed, skills and fighting figures with their per-level increments.</summary>
public class UDataRole : UDataBase
{
    /// <summary>
    /// The parser fills the properties below by column name, so a property name is also the name of
    /// its JSON column.
    /// </summary>
    public const int MIN_ID = 1000;
    public const int MAX_ID = 1999;

    public const string ICON = "icon";
    public const string ROLE_MODEL = "roleModel";
    public const string SPEED = "speed";
    /// <summary>
    /// Parse looks for a non-public member called "_s_" plus the column name, so this key, the
    /// property it names and the skillBox column have to keep matching.
    /// </summary>
    public const string S_SKILL_BOX = "_s_skillBox";
    public const string SKILL_BOX = "skillBox";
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

    public string roleModel { get; set; } = "";

    public float speed { get; set; }

    /// <summary>
    /// It must stay non-public: Parse's check for such a member is what sends the column's text
    /// here and skips skillBox.
    /// </summary>
    private string? _s_skillBox { get; set; }

    public int[] skillBox { get; set; } = [];

    public string describe { get; set; } = "";

    public float attack { get; set; }

    /// <summary>
    /// Parse can fill this from the attack column: a cell "12&amp;3" sets attack from "12" and
    /// attackInc from "3".
    /// </summary>
    public float attackInc { get; set; }

    public int hp { get; set; }

    public int hpInc { get; set; }

    public float defence { get; set; }

    public float defenceInc { get; set; }

    public float dodge { get; set; }

    public float dodgeInc { get; set; }

    public float critChance { get; set; }

    public float critChanceInc { get; set; }

    /// <summary>
    /// Parse calls this after the last column is set; a property changed later does not reach the
    /// texts stored here.
    /// </summary>
    public override void InitValues()
    {
        AddIdAndName();
        AddValue(ICON, icon);
        AddValue(ROLE_MODEL, roleModel);
        AddValue(SPEED, Text(speed));
        AddValue(S_SKILL_BOX, Required(_s_skillBox, SKILL_BOX));
        // The ! relies on Required having dealt with a missing text just above, so keep this
        // order.
        skillBox = ParseToIntArray(_s_skillBox!);
        AddValue(DESCRIBE, describe);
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
