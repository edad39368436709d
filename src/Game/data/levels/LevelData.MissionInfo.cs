using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.Core;

// Designer fields are filled by the data-asset loader.
#pragma warning disable CS0649

public abstract partial class LevelData
{
    /// <summary>The settings of one mission: its scene, reward, weapon requirements, cost and lighting.</summary>
    public class MissionInfo
    {
        [Serialized, JsonInclude] private string _sceneName = "";
        [Serialized, JsonInclude] public bool beSceneByAndroid;
        [Serialized, JsonInclude] private string _weaponOverrideId = "";
        [Serialized, JsonInclude] private bool _sceneryDetached;
        [Serialized, JsonInclude] private string _missionCode = "";
        [Serialized, JsonInclude] private RewardsData.Info _missionReward = new();
        [Serialized, JsonInclude, JsonPropertyName("_ABMissionReward")] private RewardsData.Info _abMissionReward = new();
        [Serialized, JsonInclude] private WeaponData.Params _weaponRequirements = new();
        [Serialized, JsonInclude] private WeaponData.Params _newABWeaponRequirements = new();
        [Serialized, JsonInclude, JsonPropertyName("_ABweaponRequirements")] private WeaponData.Params _abWeaponRequirements = new();
        [Serialized, JsonInclude] private int _energyCostBias;
        [Serialized, JsonInclude] private List<WeaponData.Category> _allowedWeaponCategories = [];
        [Serialized, JsonInclude] private Player.Powerup.Powerups _recommendedPowerup = Player.Powerup.Powerups.None;
        [Serialized, JsonInclude] private bool _sceneryShared = true;
        [Serialized, JsonInclude, JsonPropertyName("_LightType")] private LightMapType _lightType = LightMapType.Sunny;
        [Serialized, JsonInclude] private bool _rain;
        [Serialized, JsonInclude] public bool randomKillCam = true;
        [Serialized, JsonInclude] public ResourceRef<SceneObject>[] killCam = [];

        [JsonIgnore]
        public string SceneName { get => _sceneName; set => _sceneName = value; }

        public bool SceneryDetached => _sceneryDetached;

        public bool SceneryShared => _sceneryShared;

        public string MissionCode => _missionCode;

        public LightMapType LightType => _lightType;

        /// <summary>
        /// Rain falls in the rainy light, and in any other light whose mission asks for it: the
        /// rainy light is a grey day, so a wet night is the night light with rain.
        /// </summary>
        public bool Rains => _rain || _lightType == LightMapType.Rainy;

        public RewardsData.Info RawMissionReward => _missionReward;

        public RewardsData.Info ABMissionReward => _abMissionReward;

        public WeaponData.Params RawWeaponRequirements => _weaponRequirements;

        public WeaponData.Params NewABWeaponRequirements => _newABWeaponRequirements;

        public Player.Powerup.Powerups RecommendedPowerup => _recommendedPowerup;

        public int EnergyCostBias => _energyCostBias;

        /// <summary>The alternative reward while the new first-region ending is on and that reward pays coins.</summary>
        public virtual RewardsData.Info MissionReward =>
            App.NewRegion1Ending && _abMissionReward.SoftCurrency > 0 ? _abMissionReward : _missionReward;

        public virtual List<WeaponData.Category> AllowedWeaponCategories => _allowedWeaponCategories;

        public WeaponData.IParams WeaponRequirements
        {
            get
            {
                if (App.NewRegion1Ending && _abWeaponRequirements.Damage > 0f) return _abWeaponRequirements;
                return App.NewWeaponEvolution ? _newABWeaponRequirements : _weaponRequirements;
            }
        }

        /// <summary>The weapon the mission forces on the player, when the inventory holds one by that id.</summary>
        public WeaponData? WeaponOverride =>
            _weaponOverrideId.Length == 0 ? null : App.User?.Inventory.FindUniqueId(_weaponOverrideId) as WeaponData;
    }
}
