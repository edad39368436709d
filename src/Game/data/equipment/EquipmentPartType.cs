/// <summary>The slot an item is worn on; <see cref="Base"/> stands for any slot in filters.</summary>
public enum EquipmentPartType
{
    Base = 0,
    Face = 1,
    Eyes = 2,
    Head = 3,
    UpperBody = 4,
    Hands = 5,
    LowerBody = 6,
    Feet = 7,
    Other = 8,
}
