/*
 * Runs AudioManager frame by frame to check how it hands out effect sources, frees and trims them,
 * and obeys the player's sound switches. Two tests build a manager with MakeManager and silent
 * clips; the third boots the game and uses the instance found there. Effects are played by their
 * key in AudioDic, and the outcome is read from _EffectAudios and Bgm.
 */
using Engine;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Game.Tests.App.Boot;

namespace Game.Tests.Presentation;

public class AudioManagerTests
{
    /// <summary>
    /// Silent mono at 8000 samples a second, so 0.1 seconds gives 800 samples.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => AudioClip.Create(name, new float[(int)(8000 * seconds)], 1, 8000);

    // The designer's object: a background source and an effect holder that starts with two sources.
    private static AudioManager MakeManager(params AudioClip[] clips)
    {
        var root = new SceneObject("AudioManager");
        // Kept inactive until _EffectAudioTra is set, so that what the manager does on activation
        // finds the holder and its two sources.
        root.SetActive(false);
        var holder = new SceneObject("Effects");
        holder.Transform.SetParent(root.Transform, false);
        holder.AddComponent<AudioSource>();
        holder.AddComponent<AudioSource>();
        var manager = root.AddComponent<AudioManager>();
        manager._EffectAudioTra = holder;
        root.SetActive(true);
        foreach (var clip in clips) manager.AudioDic[clip.Name] = clip;
        Assert.Same(manager, AudioManager.Instance);
        return manager;
    }

    [Fact]
    public void Effects_reuse_free_sources_grow_when_all_are_busy_and_surplus_goes_only_on_every_hundredth_frame()
    {
        using var host = new TestHost();
        var manager = MakeManager(Clip("shot", 0.1f), Clip("engine", 1f));
        manager.PlayAudio("shot", false, 1f);
        manager.PlayAudio("shot", false, 1f);
        manager.PlayAudio("shot", false, 1f);
        // Two shots fill the holder's own sources; the third finds both busy and adds one.
        Assert.Equal(3, manager._EffectAudios.Count);
        Assert.True(manager.IsPlay("shot"));

        host.StepFrames(10);                                     // the shots end and their sources are freed
        Assert.False(manager.IsPlay("shot"));
        Assert.All(manager._EffectAudios, s => Assert.Null(s.Clip));
        manager.PlayAudio("shot", false, 1f);
        Assert.Equal(3, manager._EffectAudios.Count);            // a free one is reused

        // One shot is already playing, so ten more keep eleven sources busy and the engine takes a
        // twelfth. New sources go to the end of the list, which is why the engine's is the last.
        for (var i = 0; i < 10; i++) manager.PlayAudio("shot", false, 1f);
        manager.PlayAudio("engine", true, 0.5f);
        var engine = manager._EffectAudios[^1];
        Assert.Equal(12, manager._EffectAudios.Count);
        // Stops one frame short of a multiple of 100. The shots have ended by then, but their
        // sources must still be in the list.
        host.RunUntil(() => Time.FrameCount % 100 == 99);
        Assert.Equal(12, manager._EffectAudios.Count);           // free, but not yet their frame
        host.StepFrame();
        // Trimming goes below the two sources the holder started with: only the busy one is left.
        Assert.Equal([engine], manager._EffectAudios);           // the looped effect keeps its source
        Assert.True(manager.IsPlay("engine"));

        manager.StopAudio("engine");
        Assert.False(manager.IsPlay("engine"));
        Assert.Null(engine.Clip);
    }

    [Fact]
    public void A_paused_effect_is_freed_by_the_next_sweep_like_a_stopped_one()
    {
        using var host = new TestHost();
        var manager = MakeManager(Clip("hum", 2f));
        manager.PlayAudio("hum", true, 1f);
        // The clip loops and cannot run out, so a source emptied after one frame shows that
        // pausing an effect gives up its place; it cannot be resumed later.
        manager.PauseAudio("hum");
        host.StepFrame();
        Assert.All(manager._EffectAudios, s => Assert.Null(s.Clip));
    }

    [Fact]
    public void The_players_switches_gate_effects_and_background_sound()
    {
        using var host = BootFixture.Game().Start();
        var manager = AudioManager.Instance!;
        manager.AudioDic["loop"] = Clip("loop", 1f);
        manager.PlayAudio("loop", true, 1f);
        Assert.True(manager.IsPlay("loop"));

        global::App.AudioEnabled = false;
        // Switching effects off silences a loop that is already running, and the call below shows
        // that new ones are refused too.
        Assert.False(manager.IsPlay("loop"));
        manager.PlayAudio("loop", true, 1f);
        Assert.False(manager.IsPlay("loop"));
        global::App.AudioEnabled = true;

        global::App.MusicEnabled = false;
        manager.PlayBGM("loop", 1f);
        // A refused PlayBGM does not keep the clip for later, so switching music on again has
        // nothing to resume.
        Assert.Null(manager.Bgm.Clip);
        global::App.MusicEnabled = true;                        // resumes a source with no clip: silence
        Assert.False(manager.Bgm.IsPlaying);

        manager.PlayBGM("loop", 0.7f);
        Assert.True(manager.Bgm.IsPlaying);
        // This time the source holds a clip, so the switch alone stops and restarts it without
        // another PlayBGM.
        global::App.MusicEnabled = false;
        Assert.False(manager.Bgm.IsPlaying);
        global::App.MusicEnabled = true;
        Assert.True(manager.Bgm.IsPlaying);
        Assert.True(manager.Bgm.Loop);
    }
}
