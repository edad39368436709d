/*
 * Holds the sound names used in code, the shipped sound files and the generator's recipes to one
 * another, and checks the audio and quality data present after boot. GameSounds.All is the
 * reference list: its names must load through AudioManager and match the recipes one for one. The
 * last test starts the booted game and compares its audio manager and quality levels with fixed
 * expectations.
 */
using Engine.Content;
using Engine.Hosting;
using Engine.Rendering;
using Game.Tests.App.Boot;
using SoundGenerator;

namespace Game.Tests.Presentation;

public class SoundContentTests
{
    [Fact]
    public void Every_clip_name_the_game_plays_is_a_shipped_sound_that_knows_itself_by_that_name()
    {
        using var host = new TestHost();
        var manager = AudioManager.Instance!;
        foreach (var name in GameSounds.All)
        {
            var clip = manager.GetAudio(name);
            Assert.True(clip is not null, $"no sound Audio/{name}");
            Assert.Equal(name, clip.Name);
            Assert.True(clip.Length > 0.2f, name);
        }
        Assert.InRange(manager.GetAudio(GameSounds.MenuTheme)!.Length, 55f, 65f);
    }

    [Fact]
    public void The_shipped_sounds_are_exactly_what_the_generator_makes()
    {
        using var host = new TestHost();
        // Sorting makes the order of the two lists irrelevant, but a name missing or repeated on
        // one side still fails.
        Assert.Equal(GameSounds.All.Order(), Recipes.All.Select(r => r.Name).Order());
        foreach (var (name, make) in Recipes.All)
        {
            var shipped = Resources.Load<TextAsset>(AudioManager.AudioFolder + name)!.Bytes;
            var track = make();
            // The whole encoded file is compared byte for byte, so a recipe must give the same
            // samples on every run, and changing one means generating the files again.
            Assert.True(WavFile.Encode(track.Samples, Track.Rate).AsSpan().SequenceEqual(shipped), $"{name}.wav is out of date: run the sound generator");
        }
    }

    [Fact]
    public void The_boot_places_the_audio_managers_object_and_the_quality_levels_rise_from_bare_to_full()
    {
        using var host = BootFixture.Game().Start();
        var manager = AudioManager.Instance!;
        Assert.Equal(AudioManagerTemplate.Path, manager.SceneObject.Name);
        Assert.Equal(GameSounds.LevelUp, manager._levelUpAC!.Name);
        Assert.Equal(2, manager._EffectAudios.Count);
        Assert.True(manager.Bgm.BypassReverbZones);

        var levels = QualityDesignerData.Load();
        Assert.Equal(QualitySettings.Names.Count, levels.Count);
        // The lowest level must have all three features off; one of them on is enough to fail.
        Assert.False(levels[0].LevelFog || levels[0].CityFillers || levels[0].LoadCityDetails);
        Assert.True(levels[2].LevelFog && levels[2].CityFillers && levels[2].LoadCityDetails);
        for (var i = 1; i < levels.Count; i++)
        {
            // The comparison is strict, so neighbouring levels with equal values fail. The loop
            // starts at 1 because level 0 has none below it.
            Assert.True(levels[i].MaxWallFx > levels[i - 1].MaxWallFx && levels[i].MaxKillHits > levels[i - 1].MaxKillHits);
            Assert.True(levels[i].CarShowPercent > levels[i - 1].CarShowPercent);
            Assert.True(levels[i].ExtraCharactersPercent > levels[i - 1].ExtraCharactersPercent);
        }
        Assert.All(levels, l => Assert.All(l.ShaderLods, lod => Assert.NotNull(lod.Shader)));
        // Depends on which level is in force after boot as well as on that level's data; changing
        // either can change the 20.
        Assert.Equal(20, global::App.Quality!.MaxWallFx);
    }
}
