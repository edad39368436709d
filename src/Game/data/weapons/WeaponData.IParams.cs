/*
 * Gives a weapon's figures and a level's requirements one shape, so that either can be passed to
 * IsBetterThan or read parameter by parameter through GetParamValue.
 */
using Engine.Core;

public partial class WeaponData
{
    /// <summary>One complete set of weapon parameters; levels state their requirements in the same form.</summary>
    public interface IParams
    {
        int Level { get; set; }

        float Range { get; set; }

        float FireRate { get; set; }

        int ShotCount { get; set; }

        float Spread { get; set; }

        bool Silenced { get; set; }

        float Damage { get; set; }

        float DamageOutput { get; }

        float HeadshotDamageBonus { get; set; }

        float Stability { get; set; }

        float NormalizedStability { get; }

        int ClipSize { get; set; }

        float ReloadTime { get; set; }

        float MaxZoom { get; set; }

        int ZoomLevels { get; set; }

        IEnumerable<IPartPrefab> PartPrefabs { get; }

        float GetZoom(int level);

        SceneObject? GetPrefabForPart(string partName);

        /// <summary>
        /// Values come back boxed in their own type, and ParamIsEnough needs the same type on both
        /// sides: an int compared with a float throws.
        /// </summary>
        object? GetParamValue(Param param);

        Params DifferenceTo(IParams other);

        bool IsBetterThan(IParams other);

        Params Clone();
    }
}
