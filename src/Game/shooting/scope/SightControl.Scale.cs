using System.Numerics;
using Engine.Core;

namespace Player;

// The scales behind the marks: what one reticle radius stands for at the zoom in force, the step
// between marks and the rebuilding of both mark sets when the scale moves.
public partial class SightControl
{
    // A step count beyond this would be a mark per pixel; the loop that finds the step stops there.
    private const int MaxGradCount = 10000;

    private readonly List<SceneObject> _hGrads = [];
    private readonly List<SceneObject> _vGrads = [];
    private readonly List<SceneObject> _hHalfGrads = [];
    private readonly List<SceneObject> _vHalfGrads = [];

    private WeaponData? _weapon;
    // The weapon's upgraded figures, taken once per set-up: upgrades never change mid-mission.
    private WeaponData.Params? _params;
    private float _range = 1f;
    private float _baseDistanceValue;
    private float _baseWindValue;
    private float _currentVstep = 1f;
    private float _currentHstep = 1f;
    private float _maxZoomVstep;
    private float _maxZoomHstep;
    private bool _builtWithBallistics;
    private bool _builtWithWind;

    private WeaponData? Weapon
    {
        set
        {
            _weapon = value;
            _params = value?.UpgradedParams;
        }
    }

    /// <summary>The distance one reticle radius below the centre stands for.</summary>
    public float BaseDistanceValue => _params is { } p ? 2f * p.GetZoom(1) * p.Range / _zoomFactor : 0f;

    /// <summary>The wind one reticle radius beside the centre stands for.</summary>
    public float BaseWindValue => _params is { } p ? p.GetZoom(1) * p.Range * WindScale / _zoomFactor : 0f;

    public float MaxZoomBaseDistance => _params is { } p ? 2f * p.GetZoom(1) * p.Range / p.MaxZoom : 0f;

    public float MinZoomBaseDistance => _params is { } p ? 2f * p.GetZoom(1) * p.Range / p.GetZoom(1) : 0f;

    public float MaxZoomBaseWind => _params is { } p ? p.Range * WindScale / p.MaxZoom : 0f;

    public float MinZoomBaseWind => _params is { } p ? p.GetZoom(1) * p.Range * WindScale / p.GetZoom(1) : 0f;

    private static float WindScale => LevelController.Instance?.WindScale ?? 0f;

    private static bool Ballistics => LevelController.Instance?.UseBallistics ?? false;

    private static bool Windy => LevelController.Instance is { Wind: not 0f };

    /// <summary>
    /// The value between neighbouring whole marks: a power of two times a power of ten, as large as
    /// it takes to keep fewer than maxCount marks within the base value. Without a base or a count
    /// there is nothing to divide, so the step is 1.
    /// </summary>
    public static float GetGradStepValue(float baseValue, int maxCount)
    {
        if (!(baseValue > 0f) || !float.IsFinite(baseValue) || maxCount < 1) return 1f;
        maxCount = Math.Min(maxCount, MaxGradCount);
        var p = (int)Math.Log10(baseValue);
        if (baseValue / Math.Pow(10, p) < 4) p--;
        var scaled = baseValue / Math.Pow(10, p);
        var c = 1;
        while (Math.Floor(scaled / c) >= maxCount) c *= 2;
        return (float)(c * Math.Pow(10, p));
    }

    /// <summary>Rounds up to a multiple of half the step; without a step the value stays as it is.</summary>
    public static float DiscretizeTop(float value, float step) =>
        step > 0f ? step / 2f * MathF.Ceiling(value / (step / 2f)) : value;

    /// <summary>Rounds to the nearest multiple of half the step; without a step the value stays as it is.</summary>
    public static float DiscretizeNear(float value, float step) =>
        step > 0f ? step / 2f * MathF.Round(value / (step / 2f)) : value;

    /// <summary>Rebuilds both mark sets when the scale, the range, ballistics or the presence of wind changed.</summary>
    public void UpdateGradElements()
    {
        if (_params is not { } p) return;
        var distance = BaseDistanceValue;
        var wind = BaseWindValue;
        var changed = distance != _baseDistanceValue || wind != _baseWindValue || p.Range != _range
            || Ballistics != _builtWithBallistics || Windy != _builtWithWind;
        (_baseDistanceValue, _baseWindValue, _range) = (distance, wind, p.Range);
        if (changed) UpdateGradValues();
    }

    public void UpdateGradValues()
    {
        (_builtWithBallistics, _builtWithWind) = (Ballistics, Windy);
        UpdateDistanceGradValues();
        UpdateWindGradValues();
    }

    /// <summary>Whole distance marks one step apart below the centre, half marks between and one past the last.</summary>
    public void UpdateDistanceGradValues()
    {
        if (!Ballistics)
        {
            _currentVstep = 1f;
            return;
        }
        var baseValue = BaseDistanceValue;
        _currentVstep = GetGradStepValue(baseValue, _vMaxCount);
        _maxZoomVstep = GetGradStepValue(MaxZoomBaseDistance, _vMaxCount);
        if (_vGrad is null || _vGradHalf is null || !(baseValue > 0f)) return;
        var n = (int)(baseValue / _currentVstep);
        ResizeList(n, _vGrads, _vGrad);
        ResizeList(n + 1, _vHalfGrads, _vGradHalf);
        var s = _sightRadius * _currentVstep / baseValue;
        for (var k = 1; k <= n; k++) Place(_vGrads[k - 1], _vGrad.Name + "_" + k, new Vector3(0f, -s * k, 0f), _currentVstep * k);
        for (var k = 1; k <= n + 1; k++) Place(_vHalfGrads[k - 1], _vGradHalf.Name + "_" + k, new Vector3(0f, -s * (k - 0.5f), 0f), null);
    }

    /// <summary>Whole wind marks on both sides (none at the centre), half marks between and one past the last on each side.</summary>
    public void UpdateWindGradValues()
    {
        if (!Windy)
        {
            _currentHstep = 1f;
            return;
        }
        var baseValue = BaseWindValue;
        _currentHstep = GetGradStepValue(baseValue, _hMaxCount);
        // The rounding of the wind follows the distance count, so both scales round alike.
        _maxZoomHstep = GetGradStepValue(MaxZoomBaseWind, _vMaxCount);
        if (_hGrad is null || _hGradHalf is null || !(baseValue > 0f)) return;
        var a = (int)(baseValue / _currentHstep);
        ResizeList(2 * a, _hGrads, _hGrad);
        ResizeList(2 * a + 2, _hHalfGrads, _hGradHalf);
        var s = _sightRadius * _currentHstep / baseValue;
        for (var i = 0; i < 2 * a; i++)
        {
            var b = i - a + (i >= a ? 1 : 0);
            Place(_hGrads[i], _hGrad.Name + "_" + b, new Vector3(s * b, 0f, 0f), _currentHstep * b);
        }
        for (var i = 0; i < 2 * a + 2; i++)
        {
            var b = i - a - (i < a + 1 ? 1 : 0);
            Place(_hHalfGrads[i], _hGradHalf.Name + "_" + b, new Vector3(s * (b <= 0 ? b + 0.5f : b - 0.5f), 0f, 0f), null);
        }
    }

    /// <summary>Grows the list with live copies of the template beside it, or drops and destroys its last marks.</summary>
    public static void ResizeList(int count, List<SceneObject> list, SceneObject template)
    {
        while (list.Count < count)
        {
            var copy = EngineObject.Instantiate(template, template.Transform.Parent);
            copy.SetActive(true);
            copy.Transform.LocalScale = template.Transform.LocalScale;
            list.Add(copy);
        }
        while (list.Count > count)
        {
            EngineObject.Destroy(list[^1]);
            list.RemoveAt(list.Count - 1);
        }
    }

    private static void Place(SceneObject mark, string name, Vector3 at, float? value)
    {
        mark.Name = name;
        mark.Transform.LocalPosition = at;
        mark.Transform.LocalRotation = Quaternion.Identity;
        if (value is { } v && mark.GetComponent<SightGradElement>() is { } element) element.Value = v;
    }
}
