using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Devices;
using Engine.Hosting;
using Game.Tests.Mission.Layout;
using Player;

namespace Game.Tests.Shooting;

/// <summary>
/// A shipped mission played through the HUD's fire control and zoom slider: the held breath
/// steadies the scope and runs out, and the rifle's reload clip plays both reload sounds.
/// </summary>
public sealed class HeldBreathInMissionTests : IDisposable
{
    private const string Mission = "City1_N01";
    private const int DragFinger = 7;

    private readonly LayoutFixture _level = new();
    private readonly MissionLayoutBuilder _built;

    public HeldBreathInMissionTests()
    {
        // Played as the application plays it: the level chosen, its weapon the one the profile brings.
        var level = Engine.Assets.DataAssets.Get<NormalLevelData>(Mission);
        (global::App.CurrentLevel, LevelController.Data) = (level, level);
        _built = MissionLayoutScenes.Build(Mission);
        Host.RunUntil(() => _built.Controller is { State: LevelController.LevelState.Briefing, HUD: not null });
        _built.Controller.OnStartMission();
        Host.RunUntil(() => Controller.State == LevelController.LevelState.Sniping && Shooter.Weapon is { SceneObject.ActiveInHierarchy: true });
        // The breath's clock takes at most a fiftieth of a second a frame: at fifty frames a second it keeps real time.
        Host.FrameSeconds = 0.02f;
    }

    public void Dispose()
    {
        LevelController.Data = null;
        _level.Dispose();
    }

    private TestHost Host => _level.Host;

    private LevelController Controller => _built.Controller;

    private CharacterShooter Shooter => _built.Shooter;

    private CameraMovement Aim => Shooter.CameraMovement!;

    private GameScreen.HUD Hud => Controller.HUD!;

    private CharacterFocus Focus => Shooter.GetComponent<CharacterFocus>()!;

    private Transform Mask => Shooter.CrossHair!.FocusMask!;

    private float Now => (float)Host.Engine.Time.RealtimeSinceStartup;

    // The clip names the audio manager's effect sources are playing now.
    private static HashSet<string> Playing() =>
        AudioManager.Instance!._EffectAudios.Where(s => s.IsPlaying && s.Clip is not null).Select(s => s.Clip!.Name).ToHashSet();

    private void ScopeIn()
    {
        Hud.ChangeZoomValue(0.6f);
        Host.RunUntil(() => Aim.CurrentZoom > 1f && Shooter.CrossHair!.SightControl!.SceneObject.ActiveInHierarchy);
    }

    // How far the view turns in a real second, by its sway alone or under a finger dragging across the screen.
    private float TurnOverASecond(bool drag)
    {
        var start = Aim.Angle;
        var input = Host.Engine.Input;
        if (drag) Aim.AimBegin(DragFinger);
        for (var frame = 0; frame <= 50; frame++)
        {
            if (drag) input.AddTouch(new Touch(DragFinger, new Vector2(400f + 8f * frame, 300f), Vector2.Zero, TouchPhase.Moved, Host.FrameSeconds));
            Host.StepFrame();
        }
        if (drag) Aim.AimEnd(DragFinger);
        return Vector2.Distance(Aim.Angle, start);
    }

    [Fact]
    public void Holding_fire_in_the_scope_slows_and_steadies_the_aim_until_the_breath_runs_out_and_the_aim_shakes()
    {
        Assert.Same(Focus, Shooter.SceneObject.GetComponent<CharacterFocus>());
        Assert.False(Mask.SceneObject.ActiveSelf);
        ScopeIn();
        var loose = TurnOverASecond(drag: true);

        Hud.OnFireDown();
        var pressed = Now;
        Host.RunUntil(() => Focus.IsFocusing);
        Assert.Contains(GameSounds.BreathIn, Playing());
        Assert.True(Mask.SceneObject.ActiveInHierarchy);
        var opening = Mask.LocalScale.X;
        Host.Step(1f);
        Assert.True(GameTime.TimeScale < 0.6f, $"time runs at {GameTime.TimeScale}");
        Assert.True(Aim.SensivityMultiplier < 0.7f && Aim.StabilityMultiplier > 2f);
        Assert.True(Mask.LocalScale.X < opening, "the ring closes in on the lens");
        var held = TurnOverASecond(drag: true);
        Assert.True(held < loose * 0.6f, $"held {held}° against {loose}° a second");

        // Still held: the breath gives out, the game runs at full speed again and the aim shakes.
        Host.RunUntil(() => Focus.IsOverloaded);
        Assert.InRange(Now - pressed, 3.5f, 4.5f);
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.False(Mask.SceneObject.ActiveSelf);
        Assert.Contains(GameSounds.BreathOut, Playing());
        Host.StepFrame();
        Assert.True(Aim.StabilityMultiplier < 0.5f, $"stability {Aim.StabilityMultiplier}");
        Assert.True(TurnOverASecond(drag: false) > 0.05f, "the aim sways after the breath ran out");

        // Letting go and pressing again are ignored until the breath is back.
        Hud.OnFireUp();
        Hud.OnFireDown();
        Assert.True(Focus.IsOverloaded && !Focus.IsPending);
        Hud.OnFireUp();
        Host.RunUntil(() => !Focus.IsOverloaded, 10f);
        Assert.InRange(Aim.StabilityMultiplier, 0.85f, 1f);

        // Caught breath: a new hold steadies the sway the spent one left behind.
        var swaying = TurnOverASecond(drag: false);
        Hud.OnFireDown();
        Host.Step(1.3f);
        Assert.True(Focus.IsFocusing);
        var steadied = TurnOverASecond(drag: false);
        Assert.True(steadied < swaying * 0.6f, $"held {steadied}° against {swaying}° a second");
        Hud.OnFireUp();
        Host.StepFrame();
        Assert.Equal((1f, 1f, 1f), (GameTime.TimeScale, Aim.SensivityMultiplier, Aim.StabilityMultiplier));
    }

    [Fact]
    public void A_reload_plays_the_magazine_coming_out_then_the_bolt_going_home_as_the_reload_clip_reaches_them()
    {
        ScopeIn();
        Hud.OnFireDown();
        Host.StepFrame();
        Hud.OnFireUp();
        Host.Step(1.5f);
        Assert.False(Shooter.IsReloading);
        Assert.DoesNotContain(GameSounds.MagazineOut, Playing());

        Hud.OnReloadPressed();
        var animator = Shooter.WeaponAnimation!;
        var heard = new Dictionary<string, float>();
        var (pressed, reloaded, fastest) = (Now, false, 1f);
        while (!reloaded || Shooter.IsReloading)
        {
            Host.StepFrame();
            Assert.True(Now - pressed < 10f, "the reload never ended");
            reloaded |= Shooter.IsReloading;
            fastest = MathF.Max(fastest, animator.Speed);
            var state = animator.GetCurrentStateInfo(0);
            // Where the reload clip stands when each sound is first heard.
            foreach (var sound in Playing().Where(s => s is GameSounds.MagazineOut or GameSounds.BoltHome && !heard.ContainsKey(s)))
                heard[sound] = state.IsName("Reload") ? state.NormalizedTime * state.Length : float.NaN;
        }
        // Each sound starts in the frame its event passes, and a frame moves the clip on by at most its speed.
        var frame = Host.FrameSeconds * fastest + 0.001f;
        var clip = Engine.Assets.DataAssets.Get<Engine.Animation.AnimationClip>("Reload");
        var weapon = Shooter.Weapon!;
        foreach (var (sound, function) in new[] { (weapon.ReloadSound!, "PlayReloadAudio1"), (weapon.ReloadSound2!, "PlayReloadAudio2") })
        {
            var at = clip.Events.Single(e => e.Function == function).Time;
            Assert.InRange(heard[sound.clipName], at, at + frame);
        }
        Assert.True(heard[GameSounds.MagazineOut] < heard[GameSounds.BoltHome], "the magazine comes out before the bolt goes home");
    }
}
