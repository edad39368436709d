using System.Numerics;
using Framework;

namespace Samples;

/// <summary>
/// The geometry of the render check: a ground, 300 buildings on a street grid and 60 walking
/// figures, the same on every run. Both the engine scene and the raw drawing of the benchmark
/// are built from it, so they draw exactly the same things.
/// </summary>
public sealed class CityLayout
{
    public const int Columns = 20;
    public const int Rows = 15;
    public const int FigureCount = 60;
    public const float Spacing = 18f;
    public const float GroundSize = 480f;

    public static readonly Vector3 CityCentre = new(0, 0, 110);

    // Figure parts relative to the figure's feet: legs, torso, arms, head.
    public static readonly (Vector3 Offset, Vector3 Size, bool Round)[] FigureParts =
    [
        (new(-0.1f, 0.4f, 0), new(0.18f, 0.8f, 0.18f), false),
        (new(0.1f, 0.4f, 0), new(0.18f, 0.8f, 0.18f), false),
        (new(0, 1.1f, 0), new(0.45f, 0.6f, 0.25f), false),
        (new(-0.3f, 1.1f, 0), new(0.12f, 0.6f, 0.12f), false),
        (new(0.3f, 1.1f, 0), new(0.12f, 0.6f, 0.12f), false),
        (new(0, 1.55f, 0), new(0.26f, 0.26f, 0.26f), true),
    ];

    private CityLayout(List<Building> buildings, List<Figure> figures)
    {
        Buildings = buildings;
        Figures = figures;
    }

    public IReadOnlyList<Building> Buildings { get; }

    public IReadOnlyList<Figure> Figures { get; }

    public readonly record struct Building(Vector3 Centre, Vector3 Size, int Palette);

    /// <summary>A figure walking to and fro along a street: from <see cref="Start"/> along <see cref="Direction"/> for <see cref="Length"/> metres.</summary>
    public readonly record struct Figure(Vector3 Start, Vector3 Direction, float Length, float Speed, int Palette)
    {
        public Vector3 PositionAt(float time)
        {
            var travelled = time * Speed % (2 * Length);
            var along = travelled <= Length ? travelled : 2 * Length - travelled;
            return Start + Direction * along;
        }

        /// <summary>Which way the figure faces at that time, as a yaw in degrees.</summary>
        public float YawAt(float time)
        {
            var forward = time * Speed % (2 * Length) <= Length ? Direction : -Direction;
            return MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
        }

        /// <summary>The swing of the arms and legs, in degrees.</summary>
        public float SwingAt(float time) => MathF.Sin(time * Speed * 4f) * 25f;
    }

    public static CityLayout Generate(int seed = 7)
    {
        var random = new RandomGenerator(seed);
        var buildings = new List<Building>();
        var origin = CityCentre - new Vector3((Columns - 1) * Spacing / 2f, 0, (Rows - 1) * Spacing / 2f);
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                var width = 8f + random.Value * 6f;
                var depth = 8f + random.Value * 6f;
                var height = 8f + MathF.Pow(random.Value, 2) * 55f;
                var centre = origin + new Vector3(column * Spacing, height / 2f, row * Spacing);
                buildings.Add(new Building(centre, new Vector3(width, height, depth), random.Range(0, 4)));
            }
        }

        var figures = new List<Figure>();
        for (var i = 0; i < FigureCount; i++)
        {
            // Streets run between the building rows and columns.
            var alongX = i % 2 == 0;
            var street = random.Range(0, alongX ? Rows - 1 : Columns - 1);
            var length = 30f + random.Value * 60f;
            var start = alongX
                ? origin + new Vector3(random.Value * (Columns - 6) * Spacing, 0, (street + 0.5f) * Spacing + (random.Value - 0.5f) * 2f)
                : origin + new Vector3((street + 0.5f) * Spacing + (random.Value - 0.5f) * 2f, 0, random.Value * (Rows - 6) * Spacing);
            figures.Add(new Figure(start, alongX ? Vector3.UnitX : Vector3.UnitZ, length, 1.2f + random.Value, random.Range(0, 3)));
        }
        // The scope follows the first figure: put it on the open street in front of the first row.
        figures[0] = figures[0] with { Start = origin + new Vector3(7 * Spacing, 0, -0.6f * Spacing), Direction = Vector3.UnitX, Length = 40f };
        return new CityLayout(buildings, figures);
    }
}
