/// <summary>A skill row: its pictures, cool-down and the buff it applies.</summary>
public class UDataSkill : UDataBase
{
    public const int MIN_ID = 2000;
    public const int MAX_ID = 2999;

    /// <summary>
    /// These keys equal the property names, which are also the column names Parse sets by; rename a
    /// property and its column together.
    /// </summary>
    public const string NAME_PIC = "namePic";
    public const string DESCRIBE = "describe";
    public const string ICON = "icon";
    public const string CD = "cd";
    public const string TRIGGER_RATIO = "triggerRatio";
    public const string HURT_RATE = "hurtRate";
    public const string ADD_HP = "addHp";
    public const string BUFF_ID = "buffId";
    public const string BUFF_TARGET = "buffTarget";
    public const string BUFFER_ROUND = "bufferRound";
    public const string BUFF_RATIO = "buffRatio";

    public string namePic { get; set; } = "";

    public string describe { get; set; } = "";

    /// <summary>
    /// A number here, while UDataRole keeps a string under the same "icon" key; InitValues converts
    /// it before storing it.
    /// </summary>
    public float icon { get; set; }

    public int cd { get; set; }

    public int triggerRatio { get; set; }

    public int hurtRate { get; set; }

    public int addHp { get; set; }

    public int buffId { get; set; }

    public int buffTarget { get; set; }

    public int bufferRound { get; set; }

    public int buffRatio { get; set; }

    /// <summary>
    /// Runs once Parse has set the columns. No column here has a raw "_s_" twin, so there is no
    /// list to compute and each property is only copied into the keyed values as text.
    /// </summary>
    public override void InitValues()
    {
        AddIdAndName();
        AddValue(NAME_PIC, namePic);
        AddValue(DESCRIBE, describe);
        AddValue(ICON, Text(icon));
        AddValue(CD, Text(cd));
        AddValue(TRIGGER_RATIO, Text(triggerRatio));
        AddValue(HURT_RATE, Text(hurtRate));
        AddValue(ADD_HP, Text(addHp));
        AddValue(BUFF_ID, Text(buffId));
        AddValue(BUFF_TARGET, Text(buffTarget));
        AddValue(BUFFER_ROUND, Text(bufferRound));
        AddValue(BUFF_RATIO, Text(buffRatio));
    }
}
