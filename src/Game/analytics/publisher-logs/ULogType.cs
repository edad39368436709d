/// <summary>The publisher log API's record types; this game fills the play, consume, charge and page records.</summary>
public enum ULogType
{
    DeathLog = 1,
    ConsumeLog = 2,
    ChargeLog = 3,
    OutputLog = 5,
    TempLog = 6,
    ClickLog = 7,
    PageJumpLog = 8,
    ScreenShowLog = 10,
}
