/*
 * Tests the small components that link scene objects to sound. PlayAudio, WeaponAudio and
 * AnimatorEvent start clips that are then looked up by name in the AudioManager, while
 * TimeScaleToPitch and SpeedPitch steer the pitch of the AudioSource beside them. The pitch tests
 * step the host before reading a value, since the pitch follows as frames run.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;

namespace Game.Tests.Presentation;

public class SoundHelperTests
{
    /// <summary>
    /// Adds one-second silent clips to the existing instance instead of building a manager; a name
    /// already in AudioDic is overwritten.
    /// </summary>
    private static AudioManager Manager(params string[] names)
    {
        var manager = AudioManager.Instance!;
        foreach (var name in names) manager.AudioDic[name] = AudioClip.Create(name, new float[8000], 1, 8000);
        return manager;
    }

    [Fact]
    public void Scene_objects_and_animation_events_play_their_sounds_by_name()
    {
        using var host = new TestHost();
        var manager = Manager("siren", "bolt back", "bolt home", "thud");

        var alarm = new SceneObject("alarm");
        // Activation is what starts the sound, so the name and loop flag must be set while the
        // object is still inactive.
        alarm.SetActive(false);
        var play = alarm.AddComponent<PlayAudio>();
        (play._audioName, play.isLoop) = ("siren", true);
        alarm.SetActive(true);
        Assert.True(manager.IsPlay("siren"));
        alarm.SetActive(false);
        Assert.False(manager.IsPlay("siren"));

        var rifle = new SceneObject("rifle");
        rifle.SetActive(false);
        rifle.AddComponent<Player.Weapon>().ReloadSound = new global::Framework.AudioClipInfo { clipName = "bolt back" };
        var model = new SceneObject("model");
        // The Weapon sits on the parent, so WeaponAudio has to reach up the hierarchy for its
        // reload sound.
        model.Transform.SetParent(rifle.Transform, false);
        model.AddComponent<WeaponAudio>();
        rifle.SetActive(true);
        // The method is found by its name in a string, so renaming it in WeaponAudio breaks this
        // without a compile error.
        model.SendMessage("PlayReloadAudio1");
        model.SendMessage("PlayReloadAudio2");                 // no second sound set: nothing
        Assert.True(manager.IsPlay("bolt back"));
        Assert.False(manager.IsPlay("bolt home"));

        var door = new SceneObject("door");
        var shown = new SceneObject("debris");
        shown.SetActive(false);
        var events = door.AddComponent<AnimatorEvent>();
        events.objList = [shown];
        // The list has one entry, so index 1 lies past its end and must be ignored without an
        // exception.
        events.ShowGameObject(1);
        Assert.False(shown.ActiveSelf);
        events.ShowGameObject(0);
        Assert.True(shown.ActiveSelf);
        events.PlayAudioClip(manager.AudioDic["thud"]);
        Assert.True(manager.IsPlay("thud"));
    }

    [Fact]
    public void Slow_motion_lowers_the_pitch_by_the_set_power()
    {
        using var host = new TestHost();
        var source = new SceneObject("bullet").AddComponent<AudioSource>();
        source.SceneObject.AddComponent<TimeScaleToPitch>()._power = 2f;
        host.StepFrame();
        Assert.Equal(1f, source.Pitch);
        GameTime.TimeScale = 0.5f;
        host.StepFrame();
        // The time scale raised to the power: 0.5 squared is 0.25. At normal speed the result is 1
        // whatever the power.
        Assert.Equal(0.25f, source.Pitch, 4);
    }

    [Fact]
    public void A_moving_object_raises_its_pitch_towards_its_speed()
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        var car = new SceneObject("car");
        var source = car.AddComponent<AudioSource>();
        var pitch = car.AddComponent<SpeedPitch>();
        (pitch.pitchAdjustSpeed, pitch._pitchOffset, pitch._translationSensivity) = (5f, 0.8f, 0.1f);
        host.StepFrame();
        // Three seconds of steady movement give the gradual adjustment time to come within
        // rounding of its target.
        for (var i = 0; i < 30; i++)
        {
            car.Transform.Position += new System.Numerics.Vector3(1f, 0f, 0f);   // 10 units a second
            host.StepFrame();
        }
        // Offset plus speed times sensitivity: 0.8 + 10 * 0.1 = 1.8.
        Assert.Equal(1.8f, source.Pitch, 2);
    }
}
