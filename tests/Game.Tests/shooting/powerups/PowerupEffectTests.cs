/*
 * Executes each powerup directly on the rig's level controller, steps frames and reads the outcome
 * from the level, the sight, a global shader colour and the time scale. Execute spends a use and
 * starts the effect, the following frames keep it up to date, and Stop takes back what it shows.
 * The powerups are data items fetched by name, so the Powerup helper sets the number of uses on
 * every fetch instead of relying on what an earlier test left.
 */
using Engine;
using Engine.Assets;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Player;
using Xunit;

namespace Game.Tests.Shooting.Powerups;

/// <summary>The three powerups' effects on the shipped rifle's level, activated as the controller does, with the shipped tuning.</summary>
public sealed class PowerupEffectTests : IDisposable
{
    private readonly ShooterRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private LevelController Level => _rig.Level.Controller;

    private T Powerup<T>(string name, int amount = 1) where T : Powerup.PowerupData
    {
        var powerup = DataAssets.Get<T>(name);
        powerup.Amount = amount;
        return powerup;
    }

    [Fact]
    public void A_running_powerup_spends_one_use_however_often_it_is_pressed_and_none_left_starts_nothing()
    {
        var precision = Powerup<Powerup.PowerBullet>("Precision", amount: 2);
        var activations = 0;
        precision.Activated += () => activations++;

        precision.Execute(Level);
        precision.Execute(Level);
        // Two uses and two presses leave one use and one activation, because the second press
        // finds the powerup already running.
        Assert.Equal((1, 1, true), (precision.Amount, activations, precision.Executing));

        var spotter = Powerup<Powerup.TargetHelper>("Spotter", amount: 0);
        spotter.Activated += () => activations++;
        spotter.Execute(Level);
        // The counter is shared by both powerups, so its staying at 1 shows that the spotter did
        // not start.
        Assert.Equal((1, false), (activations, spotter.Executing));

        // The tutorial's use is free and needs no uses left.
        spotter.TutorialExecute(Level);
        Assert.Equal((0, true), (spotter.Amount, spotter.Executing));
    }

    [Fact]
    public void Precision_kills_on_any_hit_and_marks_the_heads_in_the_line_of_fire_up_to_its_maximum()
    {
        var precision = Powerup<Powerup.PowerBullet>("Precision");
        var sight = new SceneObject("Sight").AddComponent<SightControl>();
        _rig.Shooter.SightControl = sight;
        // The four stand one behind another, nearest first, with a wall behind them at 150. That
        // order matters below, where the markers are expected on the nearest heads.
        var people = new[] { 40f, 60f, 80f, 100f }.Select(d => _rig.Person(d)).ToArray();
        _rig.Wall(150f);

        precision.Execute(Level);
        _rig.Host.StepFrame();

        Assert.True(Level.HitKillEnabled);
        Assert.Equal((precision.BodyColliderScale, precision.HeadColliderScale), (Level.ScalePersonBodyColliders, Level.ScalePersonHeadColliders));
        Assert.False(Level.UseBallistics);
        Assert.Equal(0f, Level.Wind);
        Assert.True(sight.ShowHelper);
        Assert.True(_rig.Shooter.PrioritizeTargets && _rig.Shooter.NormalizeHitPoints);
        var shown = precision.Markers.Where(m => m.ActiveSelf).ToList();
        Assert.Equal(precision.MaxMarkerCount, shown.Count);
        // Each marker hangs under the head collider it marks, so its parent tells whose head it
        // is.
        Assert.Equal(people.Take(precision.MaxMarkerCount).Select(p => p.HeadHitCollider!.Transform), shown.Select(m => m.Transform.Parent));

        // A marker that went with its body is made again; stopping hides them all.
        EngineObject.DestroyImmediate(shown[0]);
        _rig.Host.StepFrame();
        Assert.Equal(precision.MaxMarkerCount, precision.Markers.Count(m => m.IsAlive() && m.ActiveSelf));
        precision.Stop();
        _rig.Host.StepFrame();
        Assert.DoesNotContain(precision.Markers, m => m.ActiveSelf);
        // Stopping removes the markers but not the kill on any hit, which stays on for the level.
        Assert.True(Level.HitKillEnabled);
    }

    [Fact]
    public void Spotter_dresses_only_the_targets_and_flashes_its_colour_below_zero_until_stopped()
    {
        var spotter = Powerup<Powerup.TargetHelper>("Spotter");
        spotter.SeeThroughAlphaRange = new Utils.Range(0.2f, 0.6f);
        var target = _rig.Person(60f);
        var bystander = _rig.Person(90f);
        // Registering is the one thing that sets the target apart from the bystander.
        Level.RegisterTarget(target.SceneObject);

        spotter.Execute(Level);
        var alphas = new List<float>();
        // Enough frames to catch the flash at both ends. With a range of 0.2 to 0.6 the alpha
        // swings between -0.2 and 0.6, so its low end is the minimum with its sign turned.
        for (var i = 0; i < 120; i++)
        {
            _rig.Host.StepFrame();
            alphas.Add(Shader.GetGlobalColor(spotter.SeeThroughColorParameter).A);
        }

        Assert.All(target.SceneObject.GetComponentsInChildren<MeshRenderer>(), r => Assert.All(r.MaterialList.ToArray(), m => Assert.Equal(Shader.SeeThrough, m!.Shader)));
        Assert.DoesNotContain(bystander.SceneObject.GetComponentsInChildren<MeshRenderer>(), r => r.MaterialList[0]!.Shader == Shader.SeeThrough);
        Assert.Equal(-0.2f, alphas.Min(), 0.01f);
        Assert.Equal(0.6f, alphas.Max(), 0.01f);

        spotter.Stop();
        _rig.Host.StepFrame();
        // The colour is global to the shaders, so it would outlive the powerup if stopping did not
        // clear it.
        Assert.Equal(Color.Clear, Shader.GetGlobalColor(spotter.SeeThroughColorParameter));
    }

    [Fact]
    public void Slow_motion_runs_at_full_speed_unzoomed_and_eases_down_while_scoped()
    {
        var slowMo = Powerup<Powerup.SlowMotion>("SlowMo");
        GameTime.TimeScale = 1f;
        _rig.Zoom(1f);
        slowMo.Execute(Level);
        _rig.Host.StepFrames(5);
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.True(_rig.Level.Camera.IgnoreTimeScale);

        _rig.Zoom(4f);
        var scales = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            _rig.Host.StepFrame();
            scales.Add(GameTime.TimeScale);
        }
        // Each step moves a capped share of the way: no jump, always down, never past the target.
        Assert.InRange(scales.First(a => a < 1f), 0.9f, 1f);
        // Equal to its own descending sort means that the scale never rises from one frame to the
        // next.
        Assert.Equal(scales.OrderByDescending(s => s), scales);
        Assert.InRange(scales[^1], slowMo.TimeScaleMultiplier, slowMo.TimeScaleMultiplier + 0.05f);
        // The engine's own time scale has to follow the game's value.
        Assert.Equal(Time.TimeScale, GameTime.TimeScale);

        _rig.Zoom(1f);
        _rig.Host.StepFrames(2);
        // Leaving the scope restores full speed within two frames, unlike the gradual way down.
        Assert.Equal(1f, GameTime.TimeScale);
    }
}
