using Engine.Core;

namespace Player;

/// <summary>
/// The player in a level. So far only its placement is read: where the player stands and looks,
/// and what the HUD hears of it: the magazine and reload announcements and the aiming camera it
/// carries. Aiming and shooting come with the player's weapon; until then whoever drives the
/// magazine announces it through the Notify calls.
/// </summary>
public partial class CharacterShooter : Component
{
    [Serialized] private CameraMovement? _cameraMovement;

    /// <summary>The rounds left in the magazine changed.</summary>
    public event Action<int>? CurrentAmmoChanged;

    public event Action? StartReloading;

    public event Action? EndReloading;

    public CameraMovement? CameraMovement
    {
        get => _cameraMovement;
        set => _cameraMovement = value;
    }

    public void NotifyAmmo(int rounds) => CurrentAmmoChanged?.Invoke(rounds);

    public void NotifyReloading(bool started)
    {
        if (started) StartReloading?.Invoke();
        else EndReloading?.Invoke();
    }
}
