using Engine.Maths;

/// <summary>
/// How one weapon's models look: their silhouette, their length, the colours of their metal,
/// furniture and trim, and whether it is built heavy (a rifle's thick barrel, skeleton stock and
/// big brake; the heavier build of the other classes).
/// </summary>
internal sealed record WeaponLook(string Name, float Length, Color Metal, Color Furniture, Color Trim, bool Heavy = false, WeaponShape Shape = WeaponShape.Rifle)
{
    private static readonly Color _gunmetal = new(0.2f, 0.22f, 0.25f);
    private static readonly Color _black = new(0.11f, 0.11f, 0.12f);
    private static readonly Color _steel = new(0.22f, 0.23f, 0.25f);
    private static readonly Color _walnut = new(0.4f, 0.26f, 0.15f);

    /// <summary>Every weapon of the arsenal, in order of progress.</summary>
    public static readonly WeaponLook[] All =
    [
        new("Sparrow", 1.05f, _gunmetal, new Color(0.45f, 0.3f, 0.18f), new Color(0.75f, 0.6f, 0.3f)),
        new("Kestrel", 1.1f, _black, new Color(0.36f, 0.38f, 0.3f), new Color(0.85f, 0.45f, 0.2f)),
        new("Hawk", 1.15f, _gunmetal, new Color(0.55f, 0.47f, 0.34f), new Color(0.6f, 0.62f, 0.66f)),
        new("Falcon", 1.2f, _black, new Color(0.2f, 0.25f, 0.2f), new Color(0.3f, 0.7f, 0.9f)),
        new("Osprey", 1.22f, new Color(0.3f, 0.3f, 0.32f), new Color(0.62f, 0.55f, 0.42f), new Color(0.9f, 0.75f, 0.35f)),
        new("Harrier", 1.25f, _black, new Color(0.16f, 0.17f, 0.2f), new Color(0.9f, 0.3f, 0.25f)),
        new("Condor", 1.3f, _gunmetal, new Color(0.3f, 0.34f, 0.24f), new Color(0.75f, 0.8f, 0.85f)),
        new("Eagle", 1.32f, new Color(0.16f, 0.16f, 0.18f), new Color(0.5f, 0.32f, 0.2f), new Color(0.95f, 0.8f, 0.3f)),
        new("Raptor", 1.35f, _black, new Color(0.25f, 0.27f, 0.32f), new Color(0.4f, 0.85f, 0.55f)),
        new("Albatross", 1.45f, new Color(0.24f, 0.24f, 0.26f), new Color(0.12f, 0.12f, 0.13f), new Color(0.98f, 0.62f, 0.2f), Heavy: true),
        // The Most Wanted card's prize: bronze trim on dark olive, between the Raptor and the heavy rifle in length.
        new("Shrike", 1.38f, new Color(0.14f, 0.14f, 0.15f), new Color(0.27f, 0.29f, 0.2f), new Color(0.8f, 0.5f, 0.28f)),
        new("Swift", 0.85f, _black, new Color(0.2f, 0.21f, 0.22f), new Color(0.85f, 0.55f, 0.2f), Shape: WeaponShape.Assault),
        // The dearer assault rifle is the heavier build: a longer barrel, a thicker handguard in tan.
        new("Goshawk", 0.95f, _gunmetal, new Color(0.6f, 0.5f, 0.34f), new Color(0.35f, 0.75f, 0.9f), Heavy: true, Shape: WeaponShape.Assault),
        new("Breaker", 1.13f, _steel, _walnut, new Color(0.7f, 0.55f, 0.3f), Shape: WeaponShape.Shotgun),
        new("Skua", 1.18f, _black, new Color(0.27f, 0.3f, 0.2f), new Color(0.9f, 0.35f, 0.25f), Heavy: true, Shape: WeaponShape.Shotgun),
        new("Wren", 0.24f, _black, new Color(0.16f, 0.16f, 0.17f), new Color(0.85f, 0.75f, 0.35f), Shape: WeaponShape.Pistol),
        new("Merlin", 0.28f, new Color(0.6f, 0.62f, 0.65f), new Color(0.35f, 0.22f, 0.14f), new Color(0.25f, 0.25f, 0.27f), Heavy: true, Shape: WeaponShape.Pistol),
        // The launcher's furniture is its olive tube and its trim the warhead's brass; the crossbow's trim is the fletching.
        new("Thunderclap", 1.0f, _steel, new Color(0.3f, 0.34f, 0.22f), new Color(0.55f, 0.5f, 0.3f), Shape: WeaponShape.Launcher),
        new("Nightjar", 0.6f, _steel, _walnut, new Color(0.85f, 0.2f, 0.15f), Shape: WeaponShape.Crossbow),
    ];

    public float MuzzleZ => Length * 0.55f;

    /// <summary>How near the viewer frames the weapon: a pistol is seen from closer than a long gun.</summary>
    public float FrameScale => Shape == WeaponShape.Pistol ? 0.45f : 1f;

    /// <summary>How large its fitted parts are built: a pistol's sight and magazine are small.</summary>
    public float PartSize => Shape switch
    {
        WeaponShape.Pistol => 0.55f,
        WeaponShape.Assault => 0.8f,
        _ => 1f,
    };

    public float ButtZ => -Length * 0.45f;

    public float BarrelRadius => Heavy ? 0.021f : 0.014f;
}
