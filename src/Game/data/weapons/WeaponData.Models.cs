using System.Text.Json.Serialization;
using Engine.Core;
using Engine.Rendering;

public partial class WeaponData
{
    public string PrefabName => _prefabName;

    public string PrefabStoreName => _prefabStoreName;

    public string PrefabInPersonName => _prefabInPersonName;

    public string AdditionalPrefabStoreName => _additionalPrefabStoreName;

    public string ThumbnailName => _thumbnailName;

    // Every model comes from the weapon's content and is null while that is not ready.
    [JsonIgnore]
    public SceneObject? Prefab => App.Bundles?.LoadAsset<SceneObject>(_prefabName);

    [JsonIgnore]
    public SceneObject? PrefabStore => App.Bundles?.LoadAsset<SceneObject>(_prefabStoreName);

    [JsonIgnore]
    public SceneObject? PrefabPerson => App.Bundles?.LoadAsset<SceneObject>(_prefabInPersonName);

    [JsonIgnore]
    public SceneObject? AdditionalPrefabStore => App.Bundles?.LoadAsset<SceneObject>(_additionalPrefabStoreName);

    [JsonIgnore]
    public Texture2D? Thumbnail => App.Bundles?.LoadAsset<Texture2D>(_thumbnailName);

    public bool IsReady => App.Bundles?.IsWeaponReady(this) ?? false;

    public bool IsCached => App.Bundles?.IsWeaponCached(this) ?? false;

    /// <summary>
    /// Every model name the weapon's parts may show: the base part models, then the models of the
    /// upgrade steps, each once. The content manager derives the weapon's bundles from it.
    /// </summary>
    public List<string> AllPartsPrefabsNames
    {
        get
        {
            var names = new List<string>();
            void Add(string name)
            {
                if (name.Length > 0 && !names.Contains(name)) names.Add(name);
            }

            foreach (var part in _baseParams?.PartPrefabs ?? []) Add(part.PrefabName);
            foreach (var part in _partsUpgrades)
                foreach (var step in part.Upgrades) Add(step.PrefabName);
            return names;
        }
    }

    /// <summary>True when all of the weapon's content is ready now; otherwise asks for it.</summary>
    public bool Request() => App.Bundles?.RequestWeapon(this) ?? false;

    public void Cache() => App.Bundles?.CacheWeapon(this);

    /// <summary>Names the character model after the store model; for asset editing.</summary>
    public void ChangePersonName() => _prefabInPersonName = _prefabStoreName.Replace("Store", "", StringComparison.Ordinal) + "_Person";
}
