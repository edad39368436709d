/// <summary>A buff row: what it adds while it lasts and whether it can be removed.</summary>
public class UDataBuff : UDataBase
{
    /// <summary>
    /// UDataManager.GetValueById(int) returns the first match across all tables, so ids have to
    /// differ between tables; this range stays clear of the item range ending at 999 and the
    /// equipment range starting at 4000.
    /// </summary>
    public const int MIN_ID = 3000;
    public const int MAX_ID = 3999;

    /// <summary>
    /// Each constant spells a property's name exactly; the same text keys Values, which
    /// CheckProperty searches by ordinal match, so case counts.
    /// </summary>
    public const string MEMO = "memo";
    public const string ANI = "ani";
    public const string STATUS = "status";
    public const string TRIGGER_RATE = "triggerRate";
    public const string ATTACK_ADD = "attackAdd";
    public const string DEFENCE_ADD = "defenceAdd";
    public const string SPEED_ADD = "speedAdd";
    public const string DODGE_ADD = "dodgeAdd";
    public const string CRIT_RATE = "critRate";
    public const string IS_REMOVE = "isRemove";
    public const string CD_TIME = "cdTime";

    public int memo { get; set; }

    public int ani { get; set; }

    public int status { get; set; }

    public int triggerRate { get; set; }

    public int attackAdd { get; set; }

    public int defenceAdd { get; set; }

    public int speedAdd { get; set; }

    public int dodgeAdd { get; set; }

    public int critRate { get; set; }

    public bool isRemove { get; set; }

    public int cdTime { get; set; }

    public override void InitValues()
    {
        AddIdAndName();
        AddValue(MEMO, Text(memo));
        AddValue(ANI, Text(ani));
        AddValue(STATUS, Text(status));
        AddValue(TRIGGER_RATE, Text(triggerRate));
        AddValue(ATTACK_ADD, Text(attackAdd));
        AddValue(DEFENCE_ADD, Text(defenceAdd));
        AddValue(SPEED_ADD, Text(speedAdd));
        AddValue(DODGE_ADD, Text(dodgeAdd));
        AddValue(CRIT_RATE, Text(critRate));
        // IUDataParser.GetValue reads 1 as true, but the bool is written here as "True" or
        // "False", so a look-up for "1" finds no row.
        AddValue(IS_REMOVE, Text(isRemove));
        AddValue(CD_TIME, Text(cdTime));
    }
}
