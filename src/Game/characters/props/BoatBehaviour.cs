using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// Bobs a boat on the sea's waves. A height map (its alpha) scales rings of waves round the
/// origin; the boat rides at the mean of the waves under its bow and its stern.
/// </summary>
public class BoatBehaviour : Component
{
    // The map covers the sea at this many pixels a side, whatever the texture's own size.
    public const int MapSize = 1024;

    // The boat's resting depth below the waves' mean level.
    private const float Draught = -0.5f;

    public Texture2D? _heightMap;
    public float _vehicleLength = 1f;
    public float seaRadius = 2217.86f;

    /// <summary>The probes of the last frame, where the bow and the stern ride.</summary>
    public Vector3 front;

    public Vector3 back;

    protected override void Start()
    {
        Transform.Position = Transform.Position with { Y = Draught };
        Float();
    }

    protected override void Update() => Float();

    private void Float()
    {
        var position = Transform.Position with { Y = Draught };
        Transform.Position = position;
        var forward = Transform.Forward * _vehicleLength;
        front = Probe(position + forward);
        back = Probe(position - forward);
        // The probes already ride at the draught, so their mean is the boat's height.
        Transform.Position = position with { Y = (front.Y + back.Y) * 0.5f };
    }

    private Vector3 Probe(Vector3 p)
    {
        var wave = Amplitude(p) * MathF.Sin(MathF.Sqrt(p.X * p.X + p.Z * p.Z) * 0.1f + Time.TimeSinceStartup) * 3f;
        return p with { Y = p.Y + wave };
    }

    /// <summary>The wave height under <paramref name="p"/>, from the map's alpha; points off the sea read its border.</summary>
    public float Amplitude(Vector3 p)
    {
        if (_heightMap is null) return 0f;
        var u = Math.Clamp((p.X + seaRadius / 2f) / seaRadius * MapSize, 0f, MapSize);
        var v = Math.Clamp((p.Z + seaRadius / 2f) / seaRadius * MapSize, 0f, MapSize);
        var i = (int)u;
        var j = (int)v;
        var fu = Math.Clamp(u - i, 0f, 0.99999f);
        var fv = Math.Clamp(v - j, 0f, 0.99999f);
        // The map's reads clamp, so a probe on the far border reads the border again, never past it.
        var row = Lerp(_heightMap.GetPixel(i, j).A, _heightMap.GetPixel(i + 1, j).A, fu);
        var nextRow = Lerp(_heightMap.GetPixel(i, j + 1).A, _heightMap.GetPixel(i + 1, j + 1).A, fv);
        return Lerp(row, nextRow, 0.5f);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
