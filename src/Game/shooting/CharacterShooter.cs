using Engine.Core;

namespace Player;

/// <summary>
/// The player in a level. So far only what the HUD and the aiming camera read of it: the
/// magazine and reload announcements, the aiming camera it carries and the pieces of its scope.
/// Aiming and shooting come with the player's weapon; until then whoever drives the magazine
/// announces it through the Notify calls.
/// </summary>
public partial class CharacterShooter : Component
{
    [Serialized] private CameraMovement? _cameraMovement;
    [Serialized] private CrossHair? _crossHair;
    [Serialized] private SightControl? _sightControl;

    /// <summary>The rounds left in the magazine changed.</summary>
    public event Action<int>? CurrentAmmoChanged;

    public event Action? StartReloading;

    public event Action? EndReloading;

    public CameraMovement? CameraMovement
    {
        get => _cameraMovement;
        set => _cameraMovement = value;
    }

    /// <summary>The holder of the scope's pieces, when the level has one.</summary>
    public CrossHair? CrossHair
    {
        get => _crossHair;
        set => _crossHair = value;
    }

    /// <summary>The scope marks: the holder's when there is a holder, else the shooter's own.</summary>
    public SightControl? SightControl
    {
        get => _crossHair.IsAlive() ? _crossHair.SightControl : _sightControl;
        set => _sightControl = value;
    }

    /// <summary>A reload runs: the view drops out of the scope until it ends.</summary>
    public bool IsReloading { get; private set; }

    public void NotifyAmmo(int rounds) => CurrentAmmoChanged?.Invoke(rounds);

    public void NotifyReloading(bool started)
    {
        IsReloading = started;
        if (started) StartReloading?.Invoke();
        else EndReloading?.Invoke();
    }
}
