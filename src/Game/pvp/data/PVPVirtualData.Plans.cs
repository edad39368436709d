public partial class PVPVirtualData
{
    // Stand-ins for the rows that follow the player's best weapon tier (that tier, one below, two below).
    private const int WeaponRow = -1;
    private const int WeaponRowLess1 = -2;
    private const int WeaponRowLess2 = -3;

    private enum Shape
    {
        // n strong, 1 to 2 middle, the rest weak.
        Three,

        // n strong, exactly 1 middle, the rest weak.
        OneMiddle,

        // n strong, the rest weak.
        Two,
    }

    /// <summary>How one AI level fills its seven bots; the losing row is -1 where a losing streak changes nothing.</summary>
    private readonly record struct Plan(Shape Shape, int Strong, int StrongMin, int StrongMax, int Middle, int Weak, int LosingRow);

    // One plan per AI level, 1 to 24.
    private static readonly Plan[] _aiPlans =
    [
        new(Shape.Two, 1, 1, 2, 0, 0, 0),
        new(Shape.Two, 1, 3, 4, 0, 0, 0),
        new(Shape.Two, 1, 5, 6, 0, 0, 0),
        new(Shape.Three, 2, 2, 3, 0, 1, 0),
        new(Shape.OneMiddle, 2, 3, 4, 0, 1, 0),
        new(Shape.Two, 2, 4, 5, 0, 1, 0),
        new(Shape.Three, 3, 2, 3, 1, 2, 1),
        new(Shape.OneMiddle, 3, 3, 4, 1, 2, 1),
        new(Shape.Two, 3, 4, 5, 1, 2, 1),
        new(Shape.Three, 4, 3, 4, 2, 3, 2),
        new(Shape.OneMiddle, 4, 4, 5, 2, 3, 2),
        new(Shape.Two, 4, 5, 6, 2, 3, 2),
        new(Shape.Three, WeaponRow, 1, 2, WeaponRowLess2, WeaponRowLess1, -1),
        new(Shape.OneMiddle, WeaponRow, 2, 3, WeaponRowLess2, WeaponRowLess1, -1),
        new(Shape.Two, WeaponRow, 3, 4, WeaponRowLess2, WeaponRowLess1, -1),
        new(Shape.Three, WeaponRow, 2, 3, WeaponRowLess2, WeaponRowLess1, -1),
        new(Shape.OneMiddle, WeaponRow, 3, 4, WeaponRowLess2, WeaponRowLess1, -1),
        new(Shape.Two, WeaponRow, 4, 5, WeaponRowLess2, WeaponRowLess1, -1),
        new(Shape.Three, WeaponRow, 3, 4, WeaponRowLess2, WeaponRowLess1, -1),
        new(Shape.OneMiddle, WeaponRow, 4, 5, WeaponRowLess2, WeaponRowLess1, -1),
        new(Shape.Two, WeaponRow, 5, 6, WeaponRowLess2, WeaponRowLess1, -1),
        new(Shape.Three, 9, 3, 4, WeaponRowLess2, WeaponRowLess1, -1),
        new(Shape.OneMiddle, 9, 4, 5, WeaponRowLess2, WeaponRowLess1, -1),
        new(Shape.Two, 9, 5, 6, WeaponRowLess2, WeaponRowLess1, -1),
    ];
}
