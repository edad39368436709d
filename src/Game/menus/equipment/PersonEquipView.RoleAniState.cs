public partial class PersonEquipView
{
    /// <summary>What the character is doing: walking in, idling, or striking its special pose.</summary>
    public enum RoleAniState
    {
        Enter = 0,
        Idle = 1,
        SpecialIdle1 = 2,
    }
}
