using Engine.Animation;
using Engine.Core;

namespace Player;

/// <summary>
/// The weapon model's bob. So far it carries what the aiming camera reads and sets: whether the
/// player aims, the weapon model, whether it reloads and the player of its fire clips. The bob
/// itself and the reload animation come with the weapon variants.
/// </summary>
public class WeaponBob : Component
{
    [Serialized] private SceneObject? _weapon;
    [Serialized] private ClipPlayer? _fireAnimation;

    /// <summary>The player looks through the scope; the bob calms down.</summary>
    public bool Aiming { get; set; }

    public bool IsReloading { get; set; }

    public SceneObject? Weapon
    {
        get => _weapon;
        set => _weapon = value;
    }

    public ClipPlayer? FireAnimation
    {
        get => _fireAnimation;
        set => _fireAnimation = value;
    }
}
