/// <summary>A parameter of equipment shown to the player.</summary>
public enum EquipmentParamType
{
    HealthBonus = 0,
    AttackBoost = 1,
    Stability = 2,
    HeadshotDefence = 3,
    HeartshotDefence = 4,
    DamageReduction = 5,
}
