/// <summary>The kind of an equipment item.</summary>
public enum EquipmentPartEnum
{
    Mask = 0,
    Glasses = 1,
    Helmet = 2,
    Hat = 3,
    Vest = 4,
    Jacket = 5,
    Gloves = 6,
    Trousers = 7,
    Shoes = 8,
    Badge = 9,
}
