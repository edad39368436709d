using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Player;
using Samples.Shooting;

namespace Desktop.Tests;

/// <summary>
/// The aim check's level played headless as a sniper plays it: centre a far target in the
/// breeze and the shot drifts and drops past it; hold it on the marks the scope shows and it
/// falls. The view is steered by the aiming camera's own input, frame by frame.
/// </summary>
public sealed class ShootingCheckLevelTests : IDisposable
{
    private const float FrameSeconds = 1f / 30f;

    private readonly TestHost _host = GameBoot.New().WithFrameSeconds(FrameSeconds).WithScenes(ShootingCheckScene.Register).Prepare();

    public ShootingCheckLevelTests()
    {
        _host.Engine.Scenes.LoadSceneAsync(ShootingCheckScene.Name);
        _host.RunUntil(() => LevelController.Instance is { State: LevelController.LevelState.Sniping, Player: not null });
    }

    public void Dispose() => _host.Dispose();

    private static LevelController Level => LevelController.Instance!;

    private static CharacterShooter Shooter => Level.Player!;

    private static SightControl Sight => Shooter.SightControl!;

    [Fact]
    public void A_centred_far_target_is_missed_in_the_wind_and_one_held_on_its_marks_falls()
    {
        Shooter.CameraMovement!.OverrideZoom = Level.PlayerWeapon!.UpgradedParams.GetZoom(1);
        _host.Step(1);
        Assert.True(Sight.SceneObject.ActiveInHierarchy, "the scope is up");
        var target = FarTarget();
        Func<Vector3> body = () => target.BodyHitCollider!.Bounds.Center;

        Steer(body, hold: false, frames: 45);
        var readout = Sight.SceneObject.Transform.Find("Kick/DistanceScale/DistanceReadout")!.SceneObject.GetComponent<Engine.UI.Label>()!;
        Assert.EndsWith("ft", readout.Text, StringComparison.Ordinal);
        Assert.True(Sight.GetShootOffset() is { X: > 0f, Y: < 0f }, "the wind moves the shot right and the distance drops it");
        Assert.False(Found("Kick/AimHelper/GreenDot"), "centred, the shot's line runs past the target");
        var rounds = Shooter.CurrentAmmo;
        Shooter.ShootUp();
        Steer(body, hold: false, frames: 10);
        Assert.Equal(rounds - 1, Shooter.CurrentAmmo);
        Assert.True(target.IsAlive);
        Assert.True(Level.ShowWindDistanceTip, "the miss that centring would have hit teaches wind and distance");

        // Holding over: the range finder loses the target, the readout shows "-", the drop stays.
        Steer(body, hold: true, frames: 60);
        Assert.Equal("-", readout.Text);
        Assert.True(Found("Kick/AimHelper/GreenDot"), "the aim helper turns green over the target");
        Assert.True(Found("ShootHint"));
        Assert.False(Found("AimHint"));
        Shooter.ShootUp();
        Steer(body, hold: true, frames: 10);
        Assert.False(target.IsAlive);
        Assert.False(Level.ShowWindDistanceTip);
    }

    private static bool Found(string path) => Sight.SceneObject.Transform.Find(path)?.SceneObject.ActiveInHierarchy ?? false;

    // The farthest mission target still standing inside the scope's reach at the first step.
    private static Person.Person FarTarget() =>
        EngineObject.FindObjectsOfType<PersonTarget>().Select(t => t.GetComponent<Person.Person>()!)
            .Where(p => p.Transform.Position.Z is > 150f and < 200f).Single();

    // Turns the view so its centre, or the shot's offset line when holding, points at the target.
    private void Steer(Func<Vector3> target, bool hold, int frames)
    {
        var aiming = Shooter.CameraMovement!;
        var camera = aiming.SceneObject.GetComponent<Camera>()!;
        for (var i = 0; i < frames; i++)
        {
            var view = aiming.Transform;
            var point = new Vector2(Screen.Width / 2, Screen.Height / 2) + (hold ? Sight.GetShootOffset() : Vector2.Zero);
            var now = Angles(camera.ScreenPointToRay(point).Direction);
            var want = Angles(target() - view.Position);
            aiming.InsertInput = (want - now) / FrameSeconds;
            _host.StepFrame();
        }
    }

    private static Vector2 Angles(Vector3 direction)
    {
        var d = Vector3.Normalize(direction);
        return new Vector2(MathF.Atan2(d.X, d.Z), MathF.Asin(d.Y)) * (180f / MathF.PI);
    }
}
