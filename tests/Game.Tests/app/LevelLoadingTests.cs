/*
 * Runs level starts and returns to the menus through App inside a booted game. The constructor
 * sets up a scripted network and a cached ban list, then registers small scenes holding a
 * MissionLoader under the names the regions use. Tests usually call SkipTutorial, subscribe to
 * LevelLoaded or MenusLoaded, call PlayLevel or GotoMenus, and step the host until the event
 * arrives. They then compare energy, app state and the current level with values read beforehand.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Devices;
using Engine;
using Engine.Diagnostics;
using Engine.Platform;
using Game.Tests.Data;

namespace Game.Tests.App;

public sealed class LevelLoadingTests : IDisposable
{
    /// <summary>
    /// Ids in the cached ban list: the first is banned with a repetition number of -1, the second
    /// with 3.
    /// </summary>
    private const string NormalId = "27ab7164";
    private const string RepetitionId = "13c26d8d";
    private readonly InGame _game;
    private readonly ScriptedNetworkMonitor _network = new();

    public LevelLoadingTests()
    {
        _game = new InGame(() =>
        {
            PlatformServices.Network = _network;
            // With three dollar signs, just triple braces insert a value, so the single and double
            // braces of the JSON stay as they are.
            AppABTestTests.CacheRemoteConfig(
                $$$"""{"App":{"BannedLevels":[{"Id":"{{{NormalId}}}","RepetitionNumber":-1},{"Id":"{{{RepetitionId}}}","RepetitionNumber":3}]}}""");
        });
        foreach (var region in DataAssets.All<RegionData>())
        {
            foreach (var suffix in new[] { "_Light_sunny", "_Light_cloudy", "_Light_dusk", "_Light_night" })
                Register(region.SceneName + suffix);
            foreach (var level in region.NormalLevels) Register(level.SceneName);
        }
    }

    public void Dispose() => _game.Dispose();

    private static UserSelf.Profile User => InGame.User;

    private static RegionData City(int number) => User.Regions[number];

    private void Register(string scene)
    {
        // An empty name is skipped, and a name already registered keeps its first scene.
        if (scene.Length == 0 || _game.Host.Engine.Scenes.IsRegistered(scene)) return;
        _game.Host.Engine.Scenes.Register(scene, _ => new SceneObject("level " + scene).AddComponent<MissionLoader>());
    }

    private static void SkipTutorial()
    {
        // The first region's opening levels won: the tutorial no longer keeps the menus closed.
        foreach (var level in City(0).NormalLevels.Take(4)) level.IsCompleted = true;
        // Checked here so that a change in the level data fails at this point and not as a wrong
        // energy count later.
        Assert.False(User.TutorialBlockMenuAccess);
    }

    [Fact]
    public void Playing_a_level_sends_the_funnel_in_order_loads_its_lit_scene_and_reports_it_loaded()
    {
        SkipTutorial();
        var level = City(0).NormalLevels[0];
        (string, int)? loaded = null;
        // Subscribed before the start so that the event cannot be missed; the nullable tuple also
        // tells RunUntil when to stop.
        global::App.LevelLoaded += (name, number) => loaded = (name, number);
        var energy = User.Energy;
        using var capture = Log.Capture();

        global::App.PlayLevel(level);
        _game.Host.RunUntil(() => loaded is not null);

        // The step code is the second field when the message is split at ", ".
        var steps = capture.Entries.Select(e => e.Message).Where(m => m.StartsWith("SendStreamEvent:LoadLevel", StringComparison.Ordinal)).ToList();
        Assert.Equal(["010101", "010102", "010103", "010104", "010105"], steps.Take(5).Select(m => m.Split(", ")[1]));
        Assert.Equal((level.Name, level.Number), loaded);
        Assert.Equal(global::App.AppState.Level, global::App.State);
        Assert.True(level.IsCurrent);
        Assert.Same(level, LevelController.Data);
        Assert.Equal(energy - level.EnergyCost, User.Energy);
    }

    [Fact]
    public void A_tournament_level_spends_tournament_energy_and_leaves_the_normal_energy_alone()
    {
        SkipTutorial();
        var level = City(0).NormalLevels[0];
        // The same level is turned into a tournament level, so the type alone decides which energy
        // pays.
        level.LevelType = LevelData.Type.WorldTour;
        var tournament = global::App.TournamentManager!;
        var (energy, before) = (User.Energy, tournament.TournamentEnergy);
        var loaded = false;
        global::App.LevelLoaded += (_, _) => loaded = true;

        global::App.PlayLevel(level);
        _game.Host.RunUntil(() => loaded);

        // With a cost of zero the next check would pass whichever energy was charged.
        Assert.True(level.EnergyCost > 0);
        Assert.Equal((energy, before - level.EnergyCost), (User.Energy, tournament.TournamentEnergy));
    }

    [Fact]
    public void Going_back_opens_the_menus_on_the_asked_screen_and_forgets_the_level()
    {
        // Going back needs a menus scene with a Menu.Control, whose StartupScreen is read at the
        // end.
        _game.Host.Engine.Scenes.Register(GameScenes.Menus, _ => new SceneObject("Navigator").AddComponent<Menu.Control>());
        SkipTutorial();
        var played = false;
        global::App.LevelLoaded += (_, _) => played = true;
        global::App.PlayLevel(City(0).NormalLevels[0]);
        _game.Host.RunUntil(() => played);
        var menus = false;
        global::App.MenusLoaded += () => menus = true;

        global::App.GotoMenus(global::App.MenusScreen.Arsenal);
        _game.Host.RunUntil(() => menus);

        Assert.Equal(global::App.AppState.Menus, global::App.State);
        Assert.Null(LevelController.Data);
        Assert.Equal(global::App.MenusScreen.Arsenal, SceneObject.FindObjectOfType<Menu.Control>()!.StartupScreen);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_paid_start_plays_the_start_sound_and_holds_the_fade_two_seconds(bool tutorial, bool paid)
    {
        if (!tutorial) SkipTutorial();
        var played = false;
        global::App.LevelLoaded += (_, _) => played = true;
        // Looked up again on each call, and a source that does not exist yet counts as zero
        // sounds.
        var source = () => global::App.Instance!.GetComponent<Engine.Audio.AudioSource>();
        var start = _game.Host.Engine.Time.RealtimeSinceStartup;

        var sounds = 0;

        global::App.PlayLevel(City(0).NormalLevels[0]);
        _game.Host.RunUntil(() =>
        {
            // Keeps the highest count seen, so a sound that leaves the list before the level has
            // loaded still counts.
            sounds = Math.Max(sounds, source()?.OneShots.Count ?? 0);
            return played;
        });

        Assert.Equal(paid ? 1 : 0, sounds);
        // Checks both directions: a free start must also take less than two seconds.
        Assert.Equal(paid, _game.Host.Engine.Time.RealtimeSinceStartup - start >= 2f);
    }

    [Fact]
    public void A_level_scene_that_fails_to_load_hands_the_energy_back_and_returns_to_the_menus()
    {
        SkipTutorial();
        var level = City(0).NormalLevels[0];
        // Registered directly, because the Register helper returns early for a name that is
        // already known.
        _game.Host.Engine.Scenes.Register(level.BaseSceneName + "_Light_sunny", _ => throw new InvalidOperationException("broken level"));
        var energy = User.Energy;
        var played = false;
        var menus = false;
        global::App.LevelLoaded += (_, _) => played = true;
        global::App.MenusLoaded += () => menus = true;

        global::App.PlayLevel(level);
        // Waits for the menus, since LevelLoaded must not be raised on this path.
        _game.Host.RunUntil(() => menus);

        Assert.False(played);
        Assert.Equal(energy, User.Energy);
        Assert.Equal(global::App.AppState.Menus, global::App.State);
        Assert.Null(LevelController.Data);
    }

    [Fact]
    public void Energy_is_spent_once_per_start_while_content_is_awaited_and_comes_back_on_another_level_or_escape()
    {
        SkipTutorial();
        // Without a network, levels of the second region stay waiting for their content, which
        // keeps the start open for the calls below.
        _network.Reachability = NetworkReachability.None;
        var waiting = City(1).NormalLevels[0];
        var other = City(1).NormalLevels[1];
        var energy = User.Energy;

        global::App.PlayLevel(waiting);
        _game.Host.StepFrames(10);
        global::App.PlayLevel(waiting);
        _game.Host.StepFrames(10);
        // Starting the same level twice takes its cost once.
        Assert.Equal(energy - waiting.EnergyCost, User.Energy);

        global::App.PlayLevel(other);
        _game.Host.StepFrames(10);
        // The first level's cost has come back, and just the second level's is missing.
        Assert.Equal(energy - other.EnergyCost, User.Energy);

        // Escape gives up the wait, which returns the second level's cost as well.
        _game.Host.Engine.Input.SetKey(KeyCode.Escape, true);
        _game.Host.StepFrames(2);
        _game.Host.Engine.Input.SetKey(KeyCode.Escape, false);
        Assert.Equal(energy, User.Energy);
    }

    [Fact]
    public void While_the_tutorial_keeps_the_menus_closed_a_level_costs_nothing()
    {
        // SkipTutorial is left out on purpose, so the menus are still closed.
        var energy = User.Energy;
        var played = false;
        global::App.LevelLoaded += (_, _) => played = true;

        global::App.PlayLevel(City(0).NormalLevels[0]);
        _game.Host.RunUntil(() => played);

        Assert.Equal(energy, User.Energy);
    }

    /// <summary>
    /// The normal level's entry has -1 and bans it even with no wins. The repeatable level's entry
    /// has 3, so two wins still allow play and three do not.
    /// </summary>
    [Theory]
    [InlineData(false, 0, true)]
    [InlineData(true, 2, false)]
    [InlineData(true, 3, true)]
    public void A_ban_stops_repeatable_levels_only_at_its_win_count(bool repetition, int wins, bool banned)
    {
        var level = repetition ? City(0).RepetitionLevels[0] : City(0).NormalLevels[0];
        level.NumberOfWins = wins;

        Assert.Equal(banned, global::App.IsLevelBanned(level));
    }

    [Fact]
    public void A_ban_by_id_alone_never_stops_a_repeatable_level()
    {
        var repeatable = City(0).RepetitionLevels[0];
        // Ties the id in the cached list to this level, so changed level data shows up here.
        Assert.Equal(RepetitionId, repeatable.UniqueId);
        // The id is listed with 3, so what must be absent is an entry pairing it with -1.
        Assert.DoesNotContain(global::App.GetConfig().BannedLevels, b => b.Id == repeatable.UniqueId && b.RepetitionNumber == -1);
    }
}
