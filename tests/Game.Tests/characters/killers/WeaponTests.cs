/*
 * Checks a gun's firing schedule, its muzzle flash, its tracers and its sound. Gun hangs a ShotLog
 * gun with a flash object under a holder and steps one frame before a test fires it. Each shot
 * spawns a tracer that writes its time to _log, so tests compare those times with a schedule. The
 * host runs at 64 frames a second, and a gun fires four shots a second, 16 frames apart.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Framework;
using Xunit;

namespace Game.Tests.Characters;

public sealed class WeaponTests : IDisposable
{
    // Frames and shot gaps that add up exactly, so each shot lands on its frame.
    private const float Frame = 1f / 64f;

    private readonly TestHost _host = new(Frame);
    private readonly ShotLog _log;

    /// <summary>
    /// The host is already up, as field initialisers run first. The app is created before the
    /// tracer template is registered.
    /// </summary>
    public WeaponTests()
    {
        global::App.Create();
        _log = ShotLog.Register();
    }

    public void Dispose() => _host.Dispose();

    private (Person.Weapon Gun, SceneObject Flash) Gun(Action<Person.Weapon>? configure = null)
    {
        var holder = new SceneObject("Holder");
        var flash = new SceneObject("Flash");
        var gun = ShotLog.Gun(holder.Transform, g =>
        {
            // Set before the caller's own settings, so a test can still replace it. The flash can
            // only be parented further down, once the gun exists.
            g._shootFX = flash;
            configure?.Invoke(g);
        });
        flash.Transform.SetParent(gun.Transform, false);
        _host.StepFrame();
        return (gun, flash);
    }

    private float[] ShotsSince(float start) => [.. _log.Times.Select(t => t - start)];

    /// <summary>
    /// Columns: mode, burst size, pause and shot times. With bursts of 3 the shots come at 0, 0.25
    /// and 0.5, then a pause of 1 s puts the next at 1.5. The run lasts 150 frames, about 2.34 s,
    /// so the shot due at 2.5 in the endless burst, or at 3 after the second pause, is not seen.
    /// </summary>
    public static TheoryData<string, float, float, float[]> Schedules => new()
    {
        // An unset burst size is one endless burst: no pause until stopped.
        { "keep", 0f, 0f, [0f, 0.25f, 0.5f, 0.75f, 1f, 1.25f, 1.5f, 1.75f, 2f, 2.25f] },
        { "keep", 3f, 1f, [0f, 0.25f, 0.5f, 1.5f, 1.75f, 2f] },
        { "once", 0f, 0f, [0f] },
    };

    [Theory]
    [MemberData(nameof(Schedules))]
    public void A_gun_fires_at_its_rate_in_bursts_with_pauses_until_stopped_or_for_its_time(string mode, float burst, float interval, float[] expected)
    {
        var (gun, flash) = Gun(g =>
        {
            g._burstSize = new Utils.Range(burst, burst);
            g._burstInterval = new Utils.Range(interval, interval);
        });
        // The first shot falls in the next frame, so that frame's time counts as zero.
        var start = Engine.Time.TimeSinceLevelLoad + Frame;
        // A single shot's 0.1 s is shorter than the 0.25 s gap, so there is no room for a second.
        if (mode == "keep") gun.KeepShooting(Vector3.UnitZ * 50f);
        else gun.ShootOnce(Vector3.UnitZ * 50f, 0.1f);

        var flashDuringPause = false;
        for (var i = 0; i < 150; i++)
        {
            _host.StepFrame();
            var t = Engine.Time.TimeSinceLevelLoad - start;
            // The pause runs from 0.5 to 1.5; a tenth is left off at each end so that the flash of
            // a neighbouring shot does not count.
            if (burst > 0f && t > 0.6f && t < 1.4f) flashDuringPause |= flash.ActiveSelf;
        }
        var shots = ShotsSince(start);
        Assert.Equal(expected.Length, shots.Length);
        for (var i = 0; i < expected.Length; i++) Assert.Equal(expected[i], shots[i], 3);
        Assert.False(flashDuringPause);

        gun.StopShooting();
        _host.Step(1f);
        Assert.Equal(expected.Length, _log.Times.Count);
        Assert.False(flash.ActiveSelf);
    }

    [Fact]
    public void A_gun_whose_model_ended_its_shot_fires_nothing_until_the_next_shot_starts()
    {
        var (gun, flash) = Gun();
        // From here ShootOnce fires nothing until ShowShootingFx is called. That is why the same
        // call with the same arguments is made twice, with opposite results.
        gun.StopShootingFx();
        gun.ShootOnce(Vector3.UnitZ, 0.1f);
        _host.Step(0.5f);
        Assert.Empty(_log.Times);

        gun.ShowShootingFx();
        Assert.True(flash.ActiveSelf);
        gun.ShootOnce(Vector3.UnitZ, 0.1f);
        _host.Step(0.5f);
        Assert.Single(_log.Times);
    }

    [Fact]
    public void Tracers_head_for_the_target_and_go_after_their_lifetime()
    {
        var (gun, _) = Gun();
        gun.ShootOnce(new Vector3(10f, 10f, 0f), 0.1f);
        _host.StepFrame();
        var tracer = Assert.Single(EngineObject.FindObjectsOfType<ShotProbe>(), p => p.Log is not null);
        // The gun is at the origin, so the way to (10, 10, 0) is the diagonal, with an X of about
        // 0.707.
        Assert.Equal(Vector3.Normalize(new Vector3(1f, 1f, 0f)).X, tracer.Transform.Forward.X, 3);

        // Longer than the 0.3 s lifetime ShotLog gives its tracers.
        _host.Step(0.4f);
        Assert.False(tracer.IsAlive());
    }

    [Fact]
    public void A_gun_plays_and_stops_only_its_own_shot_sound()
    {
        const string shot = "子弹飞行";
        const string other = "警告";
        var audio = AudioManager.Instance!;
        // Started first, so that it is already playing when either gun stops and would show a stop
        // that reached too far.
        audio.PlayAudio(other, true, 1f);
        var (loud, _) = Gun(g => g._shotSound = [new AudioClipInfo { clipName = shot }]);
        // This gun has no shot sound, so its HitShot must start none and its StopShooting must
        // leave the other clip playing.
        var (quiet, _) = Gun();

        quiet.KeepShooting(Vector3.UnitZ);
        quiet.HitShot();
        _host.Step(0.5f);
        quiet.StopShooting();
        Assert.Equal((false, true), (audio.IsPlay(shot), audio.IsPlay(other)));

        loud.HitShot();
        Assert.True(audio.IsPlay(shot));
        loud.StopShooting();
        Assert.Equal((false, true), (audio.IsPlay(shot), audio.IsPlay(other)));
    }
}
