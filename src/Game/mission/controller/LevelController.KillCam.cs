using System.Collections;
using Engine;
using Engine.Core;
using Engine.Maths;
using Engine.Routines;
using static EventManager;

public partial class LevelController
{
    // The level's own kill cam, played when the kill effect is off or the rifle is no sniper.
    [Serialized] private SceneObject? _killCam;

    private KillCam? _killCamInstance;

    /// <summary>The kill cam the level plays without the kill effect (designer data of the level).</summary>
    public SceneObject? KillCamTemplate
    {
        get => _killCam;
        set => _killCam = value;
    }

    /// <summary>Makes the kill cam again for the weapon in play; once it has run, it stays.</summary>
    public void CheckKillCam()
    {
        if (State is LevelState.KillCam or LevelState.Ended) return;
        if (_killCamInstance.IsAlive()) DestroyImmediate(_killCamInstance!.SceneObject);
        _killCamInstance = null;
        if (KillCamTemplateFor(PlayerWeapon) is not { } template) return;
        _killCamInstance = Instantiate(template, Transform, false).GetComponent<KillCam>();
    }

    private SceneObject? KillCamTemplateFor(WeaponData? weapon)
    {
        if (weapon is not { WeaponCategory: WeaponData.Category.SniperRifle } || !App.KillEffectEnabled) return _killCam;
        var settings = App.CurrentLevel?.CurrentMissionInfo;
        IReadOnlyList<SceneObject?> choices = settings is { randomKillCam: false }
            ? settings.killCam.Select(reference => reference.Load()).ToArray()
            : App.KillCamList?.camList ?? [];
        // A level left without kill cams still ends: the win then waits out the bullet's flight.
        if (choices.Count == 0)
        {
            Log.Error("The level has no kill cam to choose from.");
            return _killCam;
        }
        return choices[Rand.Range(0, choices.Count)];
    }

    /// <summary>
    /// The kill cam's main camera while it plays, else the aiming camera's: what the player looks through.
    /// </summary>
    public SceneObject? CurrentCamera =>
        KillCam is { MainCamera: { ActiveInHierarchy: true } main } ? main : Player?.CameraMovement?.AimCamera?.SceneObject;

    // The replay of the winning shot. A weapon without one waits out the bullet's flight; a win
    // the level scripted after a miss has no shot to follow and ends at once.
    private void ShowKillCam()
    {
        var shooter = Player;
        var hits = shooter?.LastHits ?? [];
        if (PlayerWeapon is { DisableKillcam: true } || (!_killCamInstance.IsAlive() && hits.Length > 0))
        {
            StartRoutine(FakeKillCam(shooter));
            return;
        }
        if (shooter is null || hits.Length == 0 || hits[0].collider is null)
        {
            OnKillCamFinished();
            return;
        }
        var killCam = _killCamInstance!;
        HUD?.ShowKillCam();
        killCam.SceneObject.SetActive(true);
        var targetLayer = KillCamLayers.NameToLayer("Target");
        foreach (var hit in hits)
        {
            if (hit.person is not { } person) continue;
            person.IsOnKillCam = true;
            UDataSupportExternal.SetLayer(person.SceneObject, targetLayer);
            person.TransparentUmbrella();
        }
        var first = hits[0];
        killCam.Show(shooter.Weapon?.Muzzle ?? shooter.Transform, first.collider!.Transform, first.localPoint);
        shooter.ShowKillCam();
        State = LevelState.KillCam;
        killCam.Finished += OnKillCamFinished;
    }

    private IEnumerator FakeKillCam(global::Player.CharacterShooter? shooter)
    {
        shooter?.ShowFeedbacks(false);
        yield return Wait.Seconds(shooter?.KillDelay ?? 0f);
        OnKillCamFinished();
    }

    private void OnKillCamFinished()
    {
        State = LevelState.Ended;
        if (_killCamInstance is not null) _killCamInstance.Finished -= OnKillCamFinished;
        ThrowEvent(EventType.KillCamEnded, null, null);
        if (LevelData?.LevelType != LevelData.Type.WorldTour) StartRoutine(ShowLotteryPanel());
        RaiseLevelEnded();
    }
}
