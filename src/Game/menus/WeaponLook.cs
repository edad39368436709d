using Engine.Maths;

/// <summary>
/// How one weapon's menu model looks: its length, the colours of its metal, furniture and
/// trim, and whether it is built as a heavy rifle (thick barrel, skeleton stock, big brake).
/// </summary>
internal sealed record WeaponLook(string Name, float Length, Color Metal, Color Furniture, Color Trim, bool Heavy = false)
{
    private static readonly Color _gunmetal = new(0.2f, 0.22f, 0.25f);
    private static readonly Color _black = new(0.11f, 0.11f, 0.12f);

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
    ];

    public float MuzzleZ => Length * 0.55f;

    public float ButtZ => -Length * 0.45f;

    public float BarrelRadius => Heavy ? 0.021f : 0.014f;
}
