/// <summary>The grade colour of an item; <see cref="None"/> stands for any quality in filters.</summary>
public enum EquipmentQuality
{
    None = 0,
    White = 1,
    Green = 2,
    Blue = 3,
    Purple = 4,
    Orange = 5,
}
