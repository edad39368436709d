/*
 * Bullet drop and wind are checked against App.DisableBallistics both when read and when written;
 * the wind scale is returned unfiltered.
 */
using Engine.Core;

public partial class LevelController
{
    [Serialized] private bool _useBallistics = false;
    [Serialized] private float _wind;
    [Serialized] private float _windScale = 0.1f;

    private bool _disableWind;

    /// <summary>Bullet drop applies in this level, unless the app turns ballistics off.</summary>
    public bool UseBallistics
    {
        get => _useBallistics && !App.DisableBallistics;
        set => _useBallistics = value && !App.DisableBallistics;
    }

    public float Wind
    {
        get => App.DisableBallistics || _disableWind ? 0f : _wind;
        // Writing while wind is off stores 0, losing the earlier value; DisableWind alone only
        // hides it.
        set => _wind = App.DisableBallistics || _disableWind ? 0f : value;
    }

    public bool DisableWind
    {
        get => _disableWind;
        set => _disableWind = value;
    }

    public float WindScale => _windScale;
}
