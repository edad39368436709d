using Engine;
using Engine.Core;
using Xunit;

namespace Game.Tests.Shooting;

/// <summary>The winning shot in a level with the shipped rifle: the kill cam plays it and the level ends.</summary>
public sealed class KillCamFlowTests : IDisposable
{
    private readonly ShooterRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_winning_shot_is_replayed_in_slow_motion_and_then_the_level_ends()
    {
        var level = _rig.Level.Controller;
        var victim = _rig.Person(200f, p => p.SceneObject.AddComponent<PersonTarget>());
        level.HitKillEnabled = true;
        var killCam = level.KillCam!;
        Assert.NotNull(killCam.GetComponentInChildren<BlurEffect>(true));
        var finished = 0;
        killCam.Finished += () => finished++;
        _rig.Zoom(4f);
        _rig.Host.StepFrame();
        Assert.True(_rig.Level.Camera.IsAiming);

        _rig.Shooter.ShootUp();
        // The forced zoom goes with the shot, so only the kill cam's end can bring the view back out.
        _rig.Level.Camera.OverrideZoom = null;
        _rig.Host.RunUntil(() => killCam.Running);
        Assert.Equal(LevelController.LevelState.KillCam, level.State);
        Assert.True(victim.IsOnKillCam);
        Assert.Equal(KillCamLayers.Target, victim.SceneObject.Layer);

        var flight = new List<(float Progress, float Scale)>();
        _rig.Host.RunUntil(() =>
        {
            if (killCam.Running) flight.Add((killCam.NormalPosition, Time.TimeScale));
            return level.State == LevelController.LevelState.Ended;
        }, timeoutSeconds: 30);

        // Every frame of the flight runs at the time scale the rig's curve gives for its progress.
        Assert.All(flight.Skip(1), f => Assert.Equal(killCam._timeScaleCurve.Evaluate(f.Progress), f.Scale, 4));
        Assert.Contains(flight, f => f.Scale < 0.05f);
        _rig.Host.Step(2);
        Assert.Equal(1, finished);
        Assert.False(_rig.Level.Camera.IsAiming);
        Assert.Contains(EventManager.EventType.KillCamEnded, _rig.Events);
    }

    [Fact]
    public void Switching_the_kill_effect_chooses_the_kill_cam_again_until_it_has_played()
    {
        var level = _rig.Level.Controller;
        level.KillCamTemplate = Templates.Get(KillCamTemplates.Trailing);
        global::App.KillEffectEnabled = false;
        var plain = level.KillCam!;
        Assert.Empty(plain.GetComponentsInChildren<BlurEffect>(true));

        global::App.KillEffectEnabled = true;
        var effect = level.KillCam!;
        Assert.False(plain.IsAlive());
        Assert.NotNull(effect.GetComponentInChildren<BlurEffect>(true));
        Assert.Contains(global::App.KillCamList!.camList, template => template.Name + "(Clone)" == effect.SceneObject.Name);

        level.State = LevelController.LevelState.KillCam;
        global::App.KillEffectEnabled = false;
        Assert.Same(effect, level.KillCam);
    }
}
