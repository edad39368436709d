using Engine.Core;
using Engine.Rendering;

public partial class LevelController
{
    [Serialized] private bool _hideWeaponAttachments;
    [Serialized] private string _distanceTutorialLevelId = "";
    [Serialized] private string _windTutorialLevelId = "";
    [Serialized] private bool _useBallistics = false;
    [Serialized] private float _distanceScale;
    [Serialized] private float _abDistanceScale = 0f;
    [Serialized] private float _windScale = 0.1f;
    [Serialized] private float _wind;
    [Serialized] private float _abWind;
    [Serialized] private bool _highlightWindDistance = false;
    [Serialized] private bool _disableWallBlood = false;
    [Serialized] private bool _disablePowerups;
    [Serialized] private bool _showAimHelper = false;
    [Serialized] private float _scaleBodyColliders;
    [Serialized] private float _scaleHeadColliders;
    [Serialized] private bool _fog;
    [Serialized] private FogMode _fogMode;
    [Serialized] private float _fogStartDistance;
    [Serialized] private float _fogEndDistance;

    private bool _disableWind;

    /// <summary>Bullet drop applies in this level, unless the app turns ballistics off.</summary>
    public bool UseBallistics
    {
        get => _useBallistics && !App.DisableBallistics;
        set
        {
            _useBallistics = value && !App.DisableBallistics;
            Player?.SightControl?.UpdateSight();
        }
    }

    public float Wind
    {
        get => App.DisableBallistics || _disableWind ? 0f : UsesABWind ? _abWind : _wind;
        set
        {
            var stored = App.DisableBallistics || _disableWind ? 0f : value;
            if (UsesABWind) _abWind = stored;
            else _wind = stored;
            if (Player?.SightControl is { } sight) sight.Wind = stored;
        }
    }

    public bool DisableWind
    {
        get => _disableWind;
        set => _disableWind = value;
    }

    public float DistanceScale
    {
        get => App.NewWeaponEvolution && _abDistanceScale > 0f ? _abDistanceScale : _distanceScale;
        set => _distanceScale = value;
    }

    public float WindScale => _windScale;

    public bool ShowAimHelper => _showAimHelper;

    public bool HighlightWindDistance => _highlightWindDistance;

    public bool DisableWallBlood => _disableWallBlood;

    public bool DisablePowerups
    {
        get => _disablePowerups;
        set => _disablePowerups = value;
    }

    public bool HideWeaponAttachments
    {
        get => _hideWeaponAttachments;
        set => _hideWeaponAttachments = value;
    }

    /// <summary>The time the mission's rules report, judged by the daily mission's result.</summary>
    public float TargetTime { get; set; }

    /// <summary>The distance tutorial ran in this level; a win marks it done.</summary>
    public bool BeTutorialDistance { get; set; }

    /// <summary>The wind tutorial ran in this level; a win marks it done.</summary>
    public bool BeTutorialWind { get; set; }

    /// <summary>A miss would have hit someone without wind and drop; the next hit clears it.</summary>
    public bool ShowWindDistanceTip { get; set; }

    /// <summary>Any hit kills, while the precision powerup runs.</summary>
    public bool HitKillEnabled { get; set; }

    public float ScalePersonBodyColliders
    {
        get => _scaleBodyColliders;
        set
        {
            _scaleBodyColliders = value;
            UpdatePersonColliders();
        }
    }

    public float ScalePersonHeadColliders
    {
        get => _scaleHeadColliders;
        set
        {
            _scaleHeadColliders = value;
            UpdatePersonColliders();
        }
    }

    /// <summary>The unique id of the level that teaches bullet drop; a level's builder sets it.</summary>
    public string DistanceTutorialLevelId
    {
        get => _distanceTutorialLevelId;
        set => _distanceTutorialLevelId = value;
    }

    /// <summary>The unique id of the level that teaches wind.</summary>
    public string WindTutorialLevelId
    {
        get => _windTutorialLevelId;
        set => _windTutorialLevelId = value;
    }

    /// <summary>The player's level that teaches bullet drop, or none.</summary>
    public LevelData? DistanceTutorialLevel => FindLevel(_distanceTutorialLevelId);

    /// <summary>The player's level that teaches wind, or none.</summary>
    public LevelData? WindTutorialLevel => FindLevel(_windTutorialLevelId);

    // The fog properties write through to the renderer at once, so a change shows this frame.
    public bool Fog
    {
        get => _fog;
        set => RenderSettings.Current.Fog = _fog = value;
    }

    public FogMode FogMode
    {
        get => _fogMode;
        set => RenderSettings.Current.FogMode = _fogMode = value;
    }

    public float FogStartDistance
    {
        get => _fogStartDistance;
        set => RenderSettings.Current.FogStartDistance = _fogStartDistance = value;
    }

    public float FogEndDistance
    {
        get => _fogEndDistance;
        set => RenderSettings.Current.FogEndDistance = _fogEndDistance = value;
    }

    /// <summary>The lesson a miss that would have hit teaches: distance, wind, both, or none.</summary>
    public static string WindDistanceTipKey(bool useBallistics, float wind) => (useBallistics, wind != 0f) switch
    {
        (true, true) => "DistanceWindTip",
        (true, false) => "DistanceTip",
        (false, true) => "WindTip",
        _ => "",
    };

    // The lost screen's lesson, read off the level's own settings rather than what the app overrides.
    private string MissTipKey => !App.DisableBallistics && ShowWindDistanceTip ? WindDistanceTipKey(_useBallistics, _wind) : "";

    private bool UsesABWind => App.NewWeaponEvolution && _abWind != 0f;

    private static LevelData? FindLevel(string uniqueId) =>
        uniqueId.Length == 0 ? null : App.User?.Regions.FindUniqueIdLevel(uniqueId);

    // The people of the level rescale their hit zones; they fill this in where they register.
    partial void UpdatePersonColliders();
}
