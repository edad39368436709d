using Engine.Maths;

namespace Samples;

/// <summary>The colours of the render check, shared by the engine scene and the raw drawing.</summary>
public static class Palette
{
    public static readonly Color[] Buildings =
    [
        new(0.62f, 0.62f, 0.6f), new(0.78f, 0.68f, 0.5f), new(0.6f, 0.3f, 0.24f), new(0.35f, 0.5f, 0.65f),
    ];

    public static readonly Color[] Shirts = [new(0.85f, 0.2f, 0.15f), new(0.2f, 0.45f, 0.85f), new(0.95f, 0.8f, 0.2f)];

    public static readonly Color Trousers = new(0.15f, 0.15f, 0.2f);

    public static readonly Color Skin = new(0.9f, 0.72f, 0.58f);

    public static readonly Color Ground = new(0.32f, 0.33f, 0.3f);

    public static readonly Color Sky = new(0.56f, 0.72f, 0.9f);

    public static readonly Color Sun = new(1f, 0.96f, 0.88f);

    public static readonly Color Ambient = new(0.38f, 0.4f, 0.45f);

    /// <summary>The colour of each figure part, in the order of <see cref="CityLayout.FigureParts"/>.</summary>
    public static Color FigurePart(int part, int shirt) => part switch
    {
        0 or 1 => Trousers,
        5 => Skin,
        _ => Shirts[shirt],
    };
}
