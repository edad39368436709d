using Engine.Core;
using Game.Tests.Data;
using Xunit;

namespace Game.Tests.Mission.SetUp;

public sealed class MissionLoaderTests : IDisposable
{
    private const string Details = "LoaderCheckDetails";

    private readonly InGame _game = new();
    private readonly List<(string Scene, LevelData? Data)> _built = [];

    public void Dispose()
    {
        LevelController.Data = null;
        _game.Dispose();
    }

    // Each scene notes what the controller's level was while it was being built.
    private void Register(string scene) =>
        _game.Host.Engine.Scenes.Register(scene, _ => _built.Add((scene, LevelController.Data)));

    private static void SetVariant(LevelData level, bool variant) =>
        level.CurrentMissionInfo.beSceneByAndroid = variant;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_details_load_first_when_the_quality_wants_them_and_the_mission_scene_then_knows_its_level(bool details)
    {
        var level = LevelSetUpFixture.Level(1);
        Register(Details);
        Register(level.SceneName);
        global::App.Quality!.LoadCityDetails = details;
        var loader = new SceneObject("MissionLoader").AddComponent<MissionLoader>();
        loader.DetailSceneName = Details;

        // The application hands the level over a few frames after the city scene started.
        _game.Host.StepFrames(3);
        Assert.Empty(_built);
        loader.LevelData = level;
        _game.Host.RunUntil(() => _built.Any(b => b.Scene == level.SceneName));

        var expected = new List<(string, LevelData?)>();
        if (details) expected.Add((Details, null));
        expected.Add((level.SceneName, level));
        Assert.Equal(expected, _built);
    }

    [Theory]
    [InlineData(APP_Version.DomesticAndroidPromo, true, "_AD")]
    [InlineData(APP_Version.DomesticAndroidPromo, false, "")]
    [InlineData(APP_Version.AdEdition, true, "")]
    public void Only_the_promotional_edition_plays_a_level_s_variant_scene(APP_Version edition, bool variant, string suffix)
    {
        var level = LevelSetUpFixture.Level(1);
        SetVariant(level, variant);
        // The variant scene exists, as the promotional edition ships it: a missing one is never chosen.
        Register(level.SceneName + MissionLoader.PromoSceneSuffix);
        var manager = UserAppraiseScoreManager.Instance ?? new SceneObject("Appraise").AddComponent<UserAppraiseScoreManager>();
        manager._appVersion = edition;
        // The variant is played only where the promotional build ships its scene.
        Register(level.SceneName + MissionLoader.PromoSceneSuffix);

        Assert.Equal(level.SceneName + suffix, MissionLoader.MissionSceneName(level));
    }
}
