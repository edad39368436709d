using Engine.Core;

public partial class WeaponData
{
    /// <summary>The model that fills one part slot of a weapon.</summary>
    public interface IPartPrefab
    {
        string Name { get; }

        SceneObject? Prefab { get; }

        string PrefabName { get; }
    }
}
