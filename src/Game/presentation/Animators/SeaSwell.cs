using Engine.Core;
using Engine.Rendering;

/// <summary>
/// The open sea's swell as the things afloat feel it: each rider bobs by the sea material's
/// "_WaveHeight" times <see cref="MetresPerWaveHeight"/>, so calming the sea
/// (<see cref="SmallerWaveVariation.ReduceWave"/>) calms the buoys with it.
/// </summary>
public class SeaSwell : Component
{
    [Serialized] private Material? _sea;
    [Serialized] private float _metresPerWaveHeight = 0.06f;
    [Serialized] private List<Oscilator> _riders = [];

    public Material? Sea { get => _sea; set => _sea = value; }

    public float MetresPerWaveHeight { get => _metresPerWaveHeight; set => _metresPerWaveHeight = value; }

    public List<Oscilator> Riders => _riders;

    protected override void Update()
    {
        if (_sea is null) return;
        var amplitude = _sea.GetFloat(SmallerWaveVariation.WaveHeightProperty) * _metresPerWaveHeight;
        foreach (var rider in _riders)
            if (rider.IsAlive()) rider.amplitude = amplitude;
    }
}
