using Engine.Core;

/// <summary>The HUD's skeet countdown lamps: two reds that light one after the other, then all green.</summary>
public class OlympicLights : Component
{
    [Serialized] internal List<LightControl> _lights = [];

    public IReadOnlyList<LightControl> Lights => _lights;

    public void SetOff()
    {
        foreach (var light in _lights) light.SetOff();
    }

    public void SetFirstRed()
    {
        if (_lights.Count > 0) _lights[0].SetRed();
    }

    public void SetSecondRed()
    {
        if (_lights.Count > 1) _lights[1].SetRed();
    }

    public void SetAllGreen()
    {
        foreach (var light in _lights) light.SetGreen();
    }
}
