/*
 * Holds one entry of the JSON list that QualityDesignerData deserializes. JsonInclude lets the
 * serializer fill the private fields under their underscored names, and the init-only properties
 * reach the same values, so either spelling of a key works. Quality.ApplyLevel copies the entry in
 * force into Quality's own properties.
 */
using System.Text.Json.Serialization;

public partial class Quality
{
    /// <summary>The designer values of one engine quality level.</summary>
    public sealed partial class Level
    {
        [JsonInclude] private bool _audioDsp;
        [JsonInclude] private bool _audioAmbient;
        [JsonInclude] private bool _levelFog;
        [JsonInclude] private bool _cityFillers;
        [JsonInclude] private bool _loadCityDetails;
        [JsonInclude] private bool _unloadAssetsFirstOnLoading;
        /// <summary>
        /// A key missing from the file keeps its initializer: an empty entry asks for 60 frames,
        /// 100 per cent of cars and characters, and every switch off.
        /// </summary>
        [JsonInclude] private int _targetFrameRate = 60;
        [JsonInclude] private int _carShowPercent = 100;
        [JsonInclude] private int _extraCharactersPercent = 100;
        /// <summary>
        /// Empty by default, so ApplyLevel then leaves the shaders' MaximumLod alone.
        /// </summary>
        [JsonInclude] private ShaderLod[] _shaderLods = [];
        [JsonInclude] private bool _disableRenderEffects;
        [JsonInclude] private bool _disableKillCamEffects;
        [JsonInclude] private int _maxWallFx = 20;
        [JsonInclude] private int _maxKillHits = 10;

        public bool AudioDsp { get => _audioDsp; init => _audioDsp = value; }

        public bool AudioAmbient { get => _audioAmbient; init => _audioAmbient = value; }

        public bool LevelFog { get => _levelFog; init => _levelFog = value; }

        public bool CityFillers { get => _cityFillers; init => _cityFillers = value; }

        public bool LoadCityDetails { get => _loadCityDetails; init => _loadCityDetails = value; }

        public bool UnloadAssetsFirstOnLoading { get => _unloadAssetsFirstOnLoading; init => _unloadAssetsFirstOnLoading = value; }

        public int TargetFrameRate { get => _targetFrameRate; init => _targetFrameRate = value; }

        public int CarShowPercent { get => _carShowPercent; init => _carShowPercent = value; }

        public int ExtraCharactersPercent { get => _extraCharactersPercent; init => _extraCharactersPercent = value; }

        /// <summary>
        /// The given list is copied into a new array, so later changes to it do not reach the
        /// level.
        /// </summary>
        public IReadOnlyList<ShaderLod> ShaderLods { get => _shaderLods; init => _shaderLods = [.. value]; }

        public bool DisableRenderEffects { get => _disableRenderEffects; init => _disableRenderEffects = value; }

        /// <summary>
        /// Copied to Quality like the rest, but the property there reads false whatever is stored.
        /// </summary>
        public bool DisableKillCamEffects { get => _disableKillCamEffects; init => _disableKillCamEffects = value; }

        public int MaxWallFx { get => _maxWallFx; init => _maxWallFx = value; }

        public int MaxKillHits { get => _maxKillHits; init => _maxKillHits = value; }
    }
}
