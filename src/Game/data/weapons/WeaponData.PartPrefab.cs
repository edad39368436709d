using System.Text.Json.Serialization;
using Engine.Core;

public partial class WeaponData
{
    /// <summary>A part slot ("Body", "Muzzle", "Grip", "Scope", "Clip", "Ammo", "Silencer") and its model's name.</summary>
    public sealed class PartPrefab : IPartPrefab
    {
        [Serialized, JsonInclude] private string _name = "";
        [Serialized, JsonInclude] private string _prefabName = "";

        public PartPrefab()
        {
        }

        public PartPrefab(string name, string prefabName)
        {
            _name = name;
            _prefabName = prefabName;
        }

        public string Name => _name;

        [JsonIgnore]
        public string PrefabName
        {
            get => _prefabName;
            set => _prefabName = value;
        }

        /// <summary>The model from the weapon's content, or null while it is not ready.</summary>
        [JsonIgnore]
        public SceneObject? Prefab => App.Bundles?.LoadAsset<SceneObject>(_prefabName);

        public PartPrefab Clone() => new(_name, _prefabName);
    }
}
