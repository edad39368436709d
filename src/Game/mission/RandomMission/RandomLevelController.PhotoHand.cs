using Engine.Core;
using System.Collections;

namespace RandomMission;

// The photo hand puts the target's photo away before the mission starts or resumes, and takes
// it out again on the pause. A request made while the hand is still moving is ignored.
public partial class RandomLevelController
{
    public const string ShowTrigger = "Show";
    public const string HideTrigger = "Hide";

    // Game seconds the hand takes to put the photo away before the mission starts.
    private const float HandAwaySeconds = 0.5f;

    // Real seconds the hand takes to put the photo away before play resumes.
    private const float HandAwayRealSeconds = 0.5f;

    private const string CarryingWeaponState = "CarryingWeapon";

    /// <summary>A photo-hand move is running: start and resume requests wait for it.</summary>
    public bool Starting => _starting;

    public override void OnStartMission()
    {
        if (!_photoHand.IsAlive())
        {
            base.OnStartMission();
            return;
        }
        if (_starting) return;
        _starting = true;
        _photoHand.SetTrigger(HideTrigger);
        Invoke(StartMissionDelayed, HandAwaySeconds);
    }

    public override void OnPause()
    {
        base.OnPause();
        // The base pauses only while sniping; the hand comes out only for a pause that happened.
        if (!_photoHand.IsAlive() || State != LevelState.Paused) return;
        _photoHand.SceneObject.SetActive(true);
        if (Player?.Weapon is { } weapon) weapon.SceneObject.SetActive(false);
        _photoHand.SetTrigger(ShowTrigger);
        if (Player?.CameraMovement is { } view) view.OverrideZoom = 1f;
    }

    public override void OnResume()
    {
        if (!_photoHand.IsAlive())
        {
            base.OnResume();
            return;
        }
        if (_starting) return;
        _starting = true;
        StartRoutine(DelayedResume());
    }

    private void StartMissionDelayed()
    {
        base.OnStartMission();
        _starting = false;
        if (_photoHand.IsAlive()) _photoHand.SceneObject.SetActive(false);
        if (_photoShooter.IsAlive() && _photoShooter.Photo is { } photo) HUD?.ShowPhoto(photo, _isProtect);
    }

    private IEnumerator DelayedResume()
    {
        _photoHand!.SetTrigger(HideTrigger);
        yield return Utils.WaitForSecondsNoTimeScale(HandAwayRealSeconds);
        base.OnResume();
        if (_photoHand.IsAlive()) _photoHand.SceneObject.SetActive(false);
        var player = Player;
        if (player?.CameraMovement is { } view) view.OverrideZoom = null;
        if (player?.Weapon is { } weapon) weapon.SceneObject.SetActive(true);
        player?.WeaponAnimation?.Play(CarryingWeaponState);
        _starting = false;
    }
}
