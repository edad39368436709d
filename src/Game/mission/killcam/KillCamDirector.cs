using System.Collections;
using Engine;
using Engine.Core;
using Engine.Maths;
using Engine.Routines;

/// <summary>
/// The replay of the winning shot: which kill cam the level keeps for the weapon in play, and
/// playing it (or waiting out the bullet's flight) until the level may end.
/// </summary>
public sealed class KillCamDirector
{
    private readonly LevelController _level;
    private readonly Action _finished;
    private KillCam? _killCamInstance;

    /// <param name="finished">Called once the replay is over, or at once when there is none to play.</param>
    public KillCamDirector(LevelController level, Action finished)
    {
        _level = level;
        _finished = finished;
    }

    /// <summary>The level's kill cam, none while the level has none.</summary>
    public KillCam? KillCam => _killCamInstance.IsAlive() ? _killCamInstance : _level.GetComponentInChildren<KillCam>(true);

    /// <summary>The kill cam's main camera while it plays, else the aiming camera's: what the player looks through.</summary>
    public SceneObject? CurrentCamera =>
        KillCam is { MainCamera: { ActiveInHierarchy: true } main } ? main : _level.Player?.CameraMovement?.AimCamera?.SceneObject;

    /// <summary>Makes the kill cam again for the weapon in play; once it has run, it stays.</summary>
    public void Rebuild()
    {
        if (_level.State is LevelController.LevelState.KillCam or LevelController.LevelState.Ended) return;
        if (_killCamInstance.IsAlive()) EngineObject.DestroyImmediate(_killCamInstance!.SceneObject);
        _killCamInstance = null;
        if (TemplateFor(_level.PlayerWeapon) is not { } template) return;
        _killCamInstance = EngineObject.Instantiate(template, _level.Transform, false).GetComponent<KillCam>();
    }

    private SceneObject? TemplateFor(WeaponData? weapon)
    {
        var plain = _level.KillCamTemplate;
        if (weapon is not { WeaponCategory: WeaponData.Category.SniperRifle } || !App.KillEffectEnabled) return plain;
        var settings = App.CurrentLevel?.CurrentMissionInfo;
        IReadOnlyList<SceneObject?> choices = settings is { randomKillCam: false }
            ? settings.killCam.Select(reference => reference.Load()).ToArray()
            : App.KillCamList?.camList ?? [];
        // A level left without kill cams still ends: the win then waits out the bullet's flight.
        if (choices.Count == 0)
        {
            Log.Error("The level has no kill cam to choose from.");
            return plain;
        }
        return choices[Rand.Range(0, choices.Count)];
    }

    /// <summary>
    /// Replays the winning shot. A weapon without a replay waits out the bullet's flight; a win the
    /// level scripted after a miss has no shot to follow and ends at once.
    /// </summary>
    public void Play()
    {
        var shooter = _level.Player;
        var hits = shooter?.LastHits ?? [];
        if (_level.PlayerWeapon is { DisableKillcam: true } || (!_killCamInstance.IsAlive() && hits.Length > 0))
        {
            _level.StartRoutine(WaitOutTheFlight(shooter));
            return;
        }
        if (shooter is null || hits.Length == 0 || hits[0].collider is null)
        {
            Finish();
            return;
        }
        var killCam = _killCamInstance!;
        _level.HUD?.ShowKillCam();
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
        _level.State = LevelController.LevelState.KillCam;
        killCam.Finished += Finish;
    }

    private IEnumerator WaitOutTheFlight(global::Player.CharacterShooter? shooter)
    {
        shooter?.ShowFeedbacks(false);
        yield return Wait.Seconds(shooter?.KillDelay ?? 0f);
        Finish();
    }

    /// <summary>Ends the replay, or stands for one that is not played.</summary>
    public void Finish()
    {
        if (_killCamInstance is not null) _killCamInstance.Finished -= Finish;
        _finished();
    }
}
