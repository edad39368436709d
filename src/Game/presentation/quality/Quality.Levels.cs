using Engine;
using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Engine.Storage;

public partial class Quality
{
    public const string PreferenceKey = "QualityOptions";

    /// <summary>The level the desktop and every platform without its own tables plays at.</summary>
    public const int DefaultLevel = 2;

    // The chips we have seen, by the exact name their driver reports; any other chip plays at 0.
    private static readonly Dictionary<string, int> _chipLevels = new(StringComparer.Ordinal)
    {
        ["Adreno (TM) 220"] = 1,
        ["Adreno (TM) 305"] = 1,
        ["Adreno (TM) 320"] = 2,
        ["Adreno (TM) 330"] = 2,
        ["Adreno (TM) 420"] = 2,
        ["Mali-400 MP"] = 1,
        ["Mali-T760"] = 2,
        ["Mali-T880 MP12"] = 2,
        ["NVIDIA Tegra"] = 1,
        ["ULP GeForce"] = 1,
        ["ULP GeForce 2"] = 2,
        ["PowerVR SGX 540"] = 2,
        ["PowerVR SGX 543"] = 2,
    };

    // Devices whose chip name misleads: their own model string decides.
    private static readonly Dictionary<string, int> _modelLevels = new(StringComparer.Ordinal)
    {
        ["samsung GT-P5113"] = 0,
        ["samsung GT-P5210"] = 0,
        ["samsung GT-P3113"] = 0,
        ["samsung GT-P7500"] = 0,
        ["samsung SM-T310"] = 0,
        ["samsung SM-T210R"] = 0,
        ["samsung SAMSUNG-SGH-I727"] = 0,
        ["motorola DROID RAZR"] = 0,
        ["asus Nexus 7"] = 1,
        ["samsung SAMSUNG-SGH-I337"] = 1,
        ["motorola DROID RAZR HD"] = 1,
        ["HTC HTC One"] = 2,
    };

    // Whole families by part of the model string, tried in order: a later match wins.
    private static readonly (string Part, int Level)[] _modelFamilies =
        [("SM-G930F", 2), ("SM-G900", 2), ("samsung GT-I95", 1), ("samsung GT-I93", 1)];

    // This phone draws its render effects too slowly at any level.
    private const string NoRenderEffectsModel = "samsung GT-I9500";

    [Serialized] private List<Level> _levels = [];
    private int _level;

    /// <summary>Raised after a changed engine level has been applied.</summary>
    public event Action? LevelChanged;

    /// <summary>The entry of the level in force; the last one when the engine is above what was defined.</summary>
    public Level? CurrentLevel => _levels.Count == 0 ? null : _levels[Math.Clamp(_level, 0, _levels.Count - 1)];

    /// <summary>Keeps the player's choice for every later run and puts it in force; the next frame applies it.</summary>
    public void SetPersistentQuality(int level)
    {
        Preferences.SetInt(PreferenceKey, level);
        Preferences.Save();
        QualitySettings.SetQualityLevel(level, true);
    }

    /// <summary>Gives the designer values of every level; a template fills them in before the component wakes.</summary>
    internal void SetLevels(IEnumerable<Level> levels) => _levels = [.. levels];

    protected override void Awake()
    {
        ChooseLevel();
        _level = QualitySettings.GetQualityLevel();
        ApplyLevel();
    }

    protected override void Update()
    {
        var current = QualitySettings.GetQualityLevel();
        if (current == _level) return;
        _level = current;
        ApplyLevel();
        LevelChanged?.Invoke();
    }

    private void ChooseLevel()
    {
        if (Preferences.HasKey(PreferenceKey))
        {
            QualitySettings.SetQualityLevel(StoredLevel(), true);
            return;
        }
        Log.Info("Set Default Quality:");
        var device = PlatformServices.Device;
        switch (device.Platform)
        {
            case DevicePlatform.IPhone:
                return;
            case DevicePlatform.Android:
                QualitySettings.SetQualityLevel(DetectLevel(device.GraphicsDeviceName, device.Model), true);
                return;
            default:
                QualitySettings.SetQualityLevel(DefaultLevel, true);
                return;
        }
    }

    // A stored level past the defined ones (an older build had more, or the file was edited) is
    // clamped rather than read past the end of the designer list.
    private int StoredLevel()
    {
        var stored = Preferences.GetInt(PreferenceKey);
        var highest = Math.Min(QualitySettings.Names.Count, Math.Max(1, _levels.Count)) - 1;
        var level = Math.Clamp(stored, 0, highest);
        if (level != stored) Log.Warning($"The stored quality level {stored} is not one of the levels 0 to {highest}; playing at {level}.");
        return level;
    }

    /// <summary>The level an Android device plays at: its chip, then its model, then the model families.</summary>
    internal static int DetectLevel(string graphicsDeviceName, string model)
    {
        var level = _chipLevels.GetValueOrDefault(graphicsDeviceName, 0);
        if (_modelLevels.TryGetValue(model, out var byModel)) level = byModel;
        foreach (var (part, familyLevel) in _modelFamilies)
            if (model.Contains(part, StringComparison.Ordinal)) level = familyLevel;
        return level;
    }

    private void ApplyLevel()
    {
        if (CurrentLevel is { } entry)
        {
            AudioDsp = entry.AudioDsp;
            AudioAmbient = entry.AudioAmbient;
            LevelFog = entry.LevelFog;
            CityFillers = entry.CityFillers;
            TargetFrameRate = entry.TargetFrameRate;
            CarShowPercent = entry.CarShowPercent;
            ExtraCharactersPercent = entry.ExtraCharactersPercent;
            UnloadAssetsFirstOnLoading = entry.UnloadAssetsFirstOnLoading;
            LoadCityDetails = entry.LoadCityDetails;
            DisableRenderEffects = entry.DisableRenderEffects;
            DisableKillCamEffects = entry.DisableKillCamEffects;
            MaxWallFx = entry.MaxWallFx;
            MaxKillHits = entry.MaxKillHits;
            foreach (var lod in entry.ShaderLods)
                if (lod.Shader is { } shader) shader.MaximumLod = lod.Lod;
        }
        if (PlatformServices.Device.Model == NoRenderEffectsModel) DisableRenderEffects = true;
        Log.Info("Quality applied: " + QualitySettings.Names[_level]);
    }
}
