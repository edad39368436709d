using Engine.Core;
using Engine.Rendering;

namespace Samples.Effects;

/// <summary>Swings one number of its renderer's material between two values and back, so a stand's shader effect shows its whole range.</summary>
public sealed class MaterialFloatSweep : Component
{
    public string Property = "_Threshold";

    public float From;

    public float To = 1f;

    public float Period = 4f;

    protected override void Update()
    {
        if (GetComponent<MeshRenderer>()?.Material is not { } material) return;
        var phase = Engine.Time.TimeSinceLevelLoad % Period / Period;
        var t = phase < 0.5f ? phase * 2f : 2f - phase * 2f;
        material.SetFloat(Property, From + (To - From) * t);
    }
}
