using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

public sealed partial class CityGenerator
{
    // Land slabs reach this far under the water, so quay walls and dock sides read as walls.
    private const float SlabBottom = -9f;
    private const float StreetLift = 0.03f;
    private const float PavementHeight = 0.15f;
    private const float DashLength = 4f;
    private const float DashSpacing = 10f;
    private const float BridgeDeck = 1.4f;
    private const float PillarSpacing = 25f;
    private const float HorizonGap = 300f;
    private const int HorizonPieces = 64;

    // A hill stands half in the ground, which hides all but the top of its lower half from every
    // perch: the dome keeps two stacks below the middle, so the foot still meets the far shore.
    private static Mesh HillDome => Primitives.Sphere(24, 16, firstStack: 6);

    private void BuildGround()
    {
        var ground = Child(_root, "Ground", Vector3.Zero).Transform;
        foreach (var land in _layout.Land)
        {
            if (land.Style == "bridge")
            {
                BuildBridge(ground, land);
                continue;
            }
            var height = land.Level - SlabBottom;
            var centre = new Vector3(land.Centre.X, SlabBottom + height / 2f, land.Centre.Y);
            var paint = land.Style switch { "wood" => "Wood", "concrete" => "Concrete", "grass" => "Grass", "asphalt" => "Asphalt", _ => "Paving" };
            Box(ground, land.Name.Length > 0 ? land.Name : "Land", centre, new Vector3(land.Size.X, height, land.Size.Y), paint, solid: true);
        }
        foreach (var water in _layout.Water)
            // As deep as the land slabs, so a dock's open end shows water, not the sky under the surface.
            Box(ground, water.Name.Length > 0 ? water.Name : "Water", new Vector3(water.Centre.X, (water.Level + SlabBottom) / 2f, water.Centre.Y),
                new Vector3(water.Size.X, water.Level - SlabBottom, water.Size.Y), "Water");
        foreach (var street in _layout.Streets) BuildStreet(ground, street);
    }

    // Far-off hills or towers all round, well beyond the playable districts, in the haze of the sky's colour.
    private void BuildHorizon()
    {
        if (_layout.Horizon is not ("hills" or "skyline")) return;
        var (min, max) = Bounds(_layout.Districts.Count > 0 ? _layout.Districts : _layout.Land);
        var centre = (min + max) / 2f;
        var radius = Vector2.Distance(min, max) / 2f + HorizonGap;
        var horizon = Child(_root, "Horizon", Vector3.Zero).Transform;
        var haze = Paint("Horizon");
        haze.Shader = Shader.Unlit;
        haze.Color = Color.Lerp(_light.Sky, _light.Ambient * 0.6f, 0.45f) with { A = 1f };
        for (var i = 0; i < HorizonPieces; i++)
        {
            var angle = (i + Between(-0.3f, 0.3f)) * MathF.Tau / HorizonPieces;
            var (sin, cos) = MathF.SinCos(angle);
            var at = new Vector3(centre.X + cos * radius, 0f, centre.Y + sin * radius);
            var width = MathF.Tau * radius / HorizonPieces * Between(1.1f, 1.8f);
            var yaw = -angle * 180f / MathF.PI + 90f;
            var piece = Group(horizon, _layout.Horizon, at, yaw);
            if (_layout.Horizon == "hills") Ball(piece, "Hill", Vector3.Zero, 1f, "Horizon", HillDome).Transform.LocalScale = new Vector3(width, Between(50f, 130f), 60f);
            else Box(piece, "Tower", Vector3.Zero, new Vector3(width * Between(0.2f, 0.45f), Between(30f, 110f) * 2f, 30f), "Horizon");
        }
    }

    // A deck on pillars along its long side, railed at both edges, so the water shows underneath.
    private void BuildBridge(Transform ground, CityLayoutData.Area land)
    {
        var lengthwise = land.Size.Y >= land.Size.X;
        var (length, width) = lengthwise ? (land.Size.Y, land.Size.X) : (land.Size.X, land.Size.Y);
        var bridge = Group(ground, land.Name.Length > 0 ? land.Name : "Bridge", new Vector3(land.Centre.X, land.Level, land.Centre.Y), lengthwise ? 0f : 90f);
        Box(bridge, "Deck", new Vector3(0f, -BridgeDeck / 2f, 0f), new Vector3(width, BridgeDeck, length), "Concrete", solid: true);
        foreach (var side in new[] { -1f, 1f })
        {
            Box(bridge, "Railing", new Vector3(side * (width / 2f - 0.1f), 0.5f, 0f), new Vector3(0.2f, 1f, length), "Steel");
            for (var z = -length / 2f + PillarSpacing / 2f; z < length / 2f; z += PillarSpacing)
                Cylinder(bridge, "Pillar", new Vector3(side * width / 3f, SlabBottom - land.Level, z), 2f, land.Level - SlabBottom - BridgeDeck, "Concrete", solid: true);
        }
    }

    // A roadway with its pavements either side, turned along its line; an avenue gets a dashed centre line.
    private void BuildStreet(Transform ground, CityLayoutData.Street street)
    {
        var along = street.To - street.From;
        var length = along.Length();
        if (length <= 0f) return;
        var middle = (street.From + street.To) / 2f;
        var level = LandLevelAt(middle);
        var yaw = MathF.Atan2(along.X, along.Y) * 180f / MathF.PI;
        var road = Group(ground, street.Name.Length > 0 ? street.Name : "Street", new Vector3(middle.X, level, middle.Y), yaw);
        Box(road, "Roadway", new Vector3(0f, StreetLift, 0f), new Vector3(street.Width, 0.02f, length), "Asphalt");
        if (street.Pavement > 0f && street.Kind != "quay")
            foreach (var side in new[] { -1f, 1f })
                Box(road, "Pavement", new Vector3(side * (street.Width + street.Pavement) / 2f, PavementHeight / 2f, 0f),
                    new Vector3(street.Pavement, PavementHeight, length), "Pavement");
        if (street.Kind != "avenue") return;
        for (var z = -length / 2f + DashSpacing / 2f; z < length / 2f - DashLength / 2f; z += DashSpacing)
            Box(road, "Line", new Vector3(0f, StreetLift + 0.015f, z), new Vector3(0.25f, 0.01f, DashLength), "Road Line");
    }

    /// <summary>The top of the highest land slab under a ground point (0 off the land).</summary>
    private float LandLevelAt(Vector2 point)
    {
        var level = float.NegativeInfinity;
        foreach (var land in _layout.Land)
            if (land.Contains(point)) level = MathF.Max(level, land.Level);
        return float.IsNegativeInfinity(level) ? 0f : level;
    }
}
