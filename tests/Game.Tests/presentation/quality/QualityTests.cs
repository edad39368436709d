/*
 * Checks how a graphics quality level is picked for a device, applied to the engine and followed
 * by the components that depend on it. Most cases build a bare Quality component with MakeQuality
 * inside a TestHost, and waking it picks and applies the level; the enabler case boots the game
 * and uses the Quality found there. Settings that influence the choice, such as the device, the
 * engine's level and the stored preference, therefore have to be in place before MakeQuality runs.
 * The level table is static and shared by the cases, so a test may read its entries but must not
 * change them.
 */
using Engine;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Platform;
using Engine.Rendering;
using Engine.Storage;
using Game.Tests.App.Boot;

namespace Game.Tests.Presentation;

public class QualityTests
{
    [Theory]
    [InlineData("Mali-T760", "samsung GT-I9505", 1)]          // the chip says 2, the family says 1
    [InlineData("Adreno (TM) 220", "samsung SM-G900F", 2)]     // a family beats a weak chip
    [InlineData("ULP GeForce 2", "some phone", 2)]             // exact chip names, not prefixes
    [InlineData("ULP GeForce", "some phone", 1)]
    [InlineData("Unheard-of GPU", "some phone", 0)]
    [InlineData("Adreno (TM) 330", "samsung GT-P5113", 0)]     // an exact model overrides the chip
    [InlineData("Mali-400 MP", "HTC HTC One", 2)]
    [InlineData("Mali-T760", "samsung GT-I9300 SM-G930F", 1)]    // the later family wins
    [InlineData("Mali-T760", "asus Nexus 7 SM-G900", 2)]       // model table first, then families
    public void An_android_device_is_placed_by_chip_then_model_then_model_family(string chip, string model, int level) =>
        Assert.Equal(level, Quality.DetectLevel(chip, model));

    /// <summary>
    /// The columns are the platform, the stored level or null, the expected level, and whether
    /// detection is expected to be logged.
    /// </summary>
    public static TheoryData<DevicePlatform, int?, int, bool> Starts => new()
    {
        { DevicePlatform.Desktop, null, 2, true },
        { DevicePlatform.IPhone, null, 1, true },        // the engine's level as it was
        { DevicePlatform.Android, null, 0, true },       // "Test Graphics" is no chip we know
        { DevicePlatform.Android, 1, 1, false },         // a stored choice skips detection
        { DevicePlatform.Desktop, 0, 0, false },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void The_level_is_chosen_once_at_wake_from_a_stored_choice_else_the_platform(DevicePlatform platform, int? stored, int expected, bool detects)
    {
        using var host = new TestHost();
        host.Engine.Platform.Device = new ScriptedDeviceInfo { Platform = platform };
        // Starting from 1 tells the outcomes apart: desktop has to rise to 2, the unknown Android
        // chip has to drop to 0, and the iPhone row passes only if the level is left alone.
        QualitySettings.SetQualityLevel(1);
        if (stored is { } level) Preferences.SetInt(Quality.PreferenceKey, level);
        // Capture has to begin before the component is made, because the messages checked below
        // are written while it wakes.
        using var capture = Log.Capture();

        var quality = MakeQuality();

        Assert.Equal(expected, QualitySettings.GetQualityLevel());
        Assert.Equal(detects, capture.Contains(LogLevel.Info, "Set Default Quality:"));
        Assert.Contains("Quality applied: " + QualitySettings.Names[expected], capture.Messages(LogLevel.Info));
        Assert.Equal(_levels[expected].MaxWallFx, quality.MaxWallFx);
        Assert.Equal(_levels[expected].LevelFog, quality.LevelFog);
    }

    [Fact]
    public void A_stored_level_past_the_defined_ones_is_clamped_and_reported()
    {
        using var host = new TestHost();
        // The table holds three levels, numbered 0 to 2, so a stored 7 has to end up as 2.
        Preferences.SetInt(Quality.PreferenceKey, 7);
        using var capture = Log.Capture();

        var quality = MakeQuality();

        Assert.Equal(2, QualitySettings.GetQualityLevel());
        Assert.Same(_levels[2], quality.CurrentLevel);
        Assert.Contains(capture.Messages(LogLevel.Warning), m => m.Contains("stored quality level 7", StringComparison.Ordinal));
    }

    [Fact]
    public void One_phone_never_gets_render_effects_and_the_kill_cam_switch_always_reads_off()
    {
        using var host = new TestHost();
        // The family alone would give level 1, whose table entry leaves the render effects on, so
        // the true below has to come from the model and not from the level.
        host.Engine.Platform.Device = new ScriptedDeviceInfo { Platform = DevicePlatform.Android, Model = "samsung GT-I9500" };
        var quality = MakeQuality();
        Assert.Equal(1, QualitySettings.GetQualityLevel());   // the "samsung GT-I95" family
        Assert.True(quality.DisableRenderEffects);

        // Even the top level, whose own entry allows the effects, does not bring them back on this
        // phone. The frame step lets Quality take up the new level before it is read.
        QualitySettings.SetQualityLevel(2);
        host.StepFrame();
        Assert.False(_levels[2].DisableRenderEffects);
        Assert.True(quality.DisableRenderEffects);
        // Entry 0 asks for the kill cam effects to be disabled, yet the property still reads false
        // once that level is current.
        Assert.True(_levels[0].DisableKillCamEffects);
        QualitySettings.SetQualityLevel(0);
        host.StepFrame();
        Assert.False(quality.DisableKillCamEffects);
    }

    [Fact]
    public void A_chosen_level_is_kept_applied_the_next_frame_and_the_enablers_follow_at_once()
    {
        using var host = BootFixture.Game().Start();
        var quality = global::App.Quality!;
        Assert.Equal(2, QualitySettings.GetQualityLevel());   // the desktop plays at 2

        var emitter = new SceneObject("traffic hum");
        emitter.AddComponent<AudioSource>();
        emitter.AddComponent<QualityAudioAmbientEnabler>();
        var street = new SceneObject("alley");
        street.AddComponent<AudioReverbZone>();
        street.AddComponent<QualityAudioDspEnabler>();
        new SceneObject("fog").AddComponent<QualityLevelFogEnabler>();
        Assert.True(RenderSettings.Current.Fog);
        // Counting the events, rather than noting that one came, lets the end of the test show
        // that a change is announced once and not again on later frames.
        var changes = 0;
        quality.LevelChanged += () => changes++;

        quality.SetPersistentQuality(0);
        // The choice is stored at once, before it is applied. The default of -1 is no valid level,
        // so a missing entry cannot pass for a stored 0.
        Assert.Equal(0, Preferences.Store.GetInt(Quality.PreferenceKey, -1));
        Assert.Equal(0, changes);                              // not before the next frame
        host.StepFrame();

        Assert.Equal(1, changes);
        Assert.False(quality.LevelFog);
        Assert.False(RenderSettings.Current.Fog);
        Assert.False(emitter.GetComponent<AudioSource>()!.Enabled);
        Assert.False(street.GetComponent<AudioReverbZone>()!.Enabled);
        // MakeQuality is not used here, so 150 and 30 belong to the booted game's setup and not to
        // the table below.
        Assert.Equal(150, Shader.Lit.MaximumLod);
        Assert.Equal(30, Time.TargetFrameRate);
        host.StepFrame();
        Assert.Equal(1, changes);
    }

    /// <summary>
    /// The position in the array is the level number. Flags left out are false, which the render
    /// effects case relies on for level 2.
    /// </summary>
    private static readonly Quality.Level[] _levels =
    [
        new() { MaxWallFx = 4, LevelFog = false, DisableKillCamEffects = true },
        new() { MaxWallFx = 8, LevelFog = true },
        new() { MaxWallFx = 16, LevelFog = true, ShaderLods = [new Quality.Level.ShaderLod { Shader = Shader.Lit, Lod = 400 }] },
    ];

    // Designer values go in before the component wakes, as the application template does it.
    private static Quality MakeQuality()
    {
        var holder = new SceneObject("App");
        // On an active object the component would wake inside AddComponent, before SetLevels had
        // given it any levels to choose from.
        holder.SetActive(false);
        var quality = holder.AddComponent<Quality>();
        quality.SetLevels(_levels);
        holder.SetActive(true);
        return quality;
    }
}
