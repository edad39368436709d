/*
 * Tests the level controller inside a booted game, where the app's data, user profile, switches
 * and analytics are live. A test first writes its level with Play and, where needed, the player's
 * weapon with Select, and only then builds the controller, because the controller reads those
 * shared statics. Tests of the ending or the attempt count also call SetUp, which steps the host
 * until the level's interface has loaded. Private settings are written by reflection, and Dispose
 * clears the static level data so that it does not reach the next test.
 */
using System.Reflection;
using Engine;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Storage;
using Game.Tests.Data;
using Xunit;

namespace Game.Tests.Mission;

/// <summary>The controller in the booted game: the weapon it plays, the app's switches, its logs and analytics.</summary>
public sealed class LevelControllerInGameTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, and field initialisers run in textual order,
    /// so the game is booted before the level asset below is looked up.
    /// </summary>
    private readonly InGame _game = new();
    private readonly LevelData _level = Engine.Assets.DataAssets.Get<NormalLevelData>("City1_N01");

    public void Dispose()
    {
        // Data is static and would outlive this instance, so it is cleared before the game goes
        // down.
        LevelController.Data = null;
        _game.Dispose();
    }

    /// <summary>
    /// The object stays inactive while the component is added and its two overrides are written, so
    /// the controller first wakes with them in place. Adding it to an active object would wake it
    /// with the defaults.
    /// </summary>
    private static LevelController Controller(bool overrideAlways = false, bool overrideIsUpgraded = false)
    {
        var obj = new SceneObject("LevelController");
        obj.SetActive(false);
        var controller = obj.AddComponent<LevelController>();
        Set(controller, "_overrideAlways", overrideAlways);
        Set(controller, "_overrideIsUpgraded", overrideIsUpgraded);
        obj.SetActive(true);
        return controller;
    }

    // The level's set-up waits for its interface scene to load over it.
    private void SetUp(LevelController controller)
    {
        // Call this straight after building the controller: the handler has to be attached before
        // LevelLoaded is raised, or the wait would miss it.
        var loaded = false;
        controller.LevelLoaded += () => loaded = true;
        _game.Host.RunUntil(() => loaded);
    }

    /// <summary>
    /// Looks the field up on the target's runtime type. Reflection does not return private fields
    /// inherited from a base class, so the field must be declared on that very type; otherwise the
    /// lookup gives null and the call throws.
    /// </summary>
    private static void Set(object target, string field, object value) =>
        target.GetType().GetField(field, BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(target, value);

    /// <summary>
    /// Makes the level current in the three places that hold it: the controller, the app and the
    /// user's regions. The override is given by weapon name but stored as its unique id, and an
    /// empty name clears it.
    /// </summary>
    private void Play(LevelData.Type type, string overrideWeapon = "")
    {
        _level.LevelType = type;
        Set(_level.CurrentMissionInfo, "_weaponOverrideId", overrideWeapon.Length == 0 ? "" : InGame.Weapon(overrideWeapon).UniqueId);
        LevelController.Data = _level;
        global::App.CurrentLevel = _level;
        InGame.User.Regions.SelectedLevel = _level;
    }

    private static void Select(string weapon)
    {
        // Early in the game the menus allow no choice yet; a loaded profile may still hold one.
        var selected = InGame.Weapon(weapon);
        selected.Amount = 1;
        // Loading a small save sets the selection without going through the menus. The current XP
        // level is written back along with it, so the load carries the same level rather than
        // none.
        InGame.User.Load(new Framework.SaveObject { ["SelectedWeapon"] = selected.UniqueId, ["XPLevel"] = InGame.User.XPLevel }, new Framework.SaveDocument());
    }

    // Every part but the silencer at its last step: what a maximised weapon plays with.
    private static bool IsMaxed(WeaponData weapon) =>
        weapon.TotalUpgrades > 0 && weapon.TotalUpgrades == weapon.PartsUpgrades
            .Where(part => !part.PartName.Contains("Silencer", StringComparison.Ordinal)).Sum(part => part.Upgrades.Count);

    // Daily loaner, forced override, trial weapon, then the player's own: the first that applies.
    [Theory]
    [InlineData(true, true, true, true, "Osprey")]
    [InlineData(false, true, true, true, "Hawk")]
    [InlineData(false, false, true, true, "Kestrel")]
    [InlineData(false, false, false, true, "Sparrow")]
    [InlineData(false, false, false, false, "Hawk")]
    public void The_weapon_in_play_is_the_first_that_applies(bool daily, bool overrideAlways, bool trial, bool selected, string expected)
    {
        // Every row names Hawk as the mission's override. That is why the last row, with no flag
        // set, still expects Hawk: with no weapon selected the override applies even when it is
        // not forced.
        Play(daily ? LevelData.Type.Daily : LevelData.Type.Normal, "Hawk");
        global::App.DailyMission!.CurrentDailyWeapon = InGame.Weapon("Osprey");
        DataManager.Instance.isTry = trial;
        DataManager.Instance._weaponTry = InGame.Weapon("Kestrel");
        if (selected) Select("Sparrow");

        var weapon = Controller(overrideAlways).PlayerWeapon;

        Assert.Equal(expected, weapon?.Name);
        // Kestrel is maxed only in the row where it is played as the trial weapon; in the other
        // rows it keeps its ordinary parts.
        Assert.Equal(expected == "Kestrel", IsMaxed(InGame.Weapon("Kestrel")));
    }

    /// <summary>
    /// With 0 owned, Hawk is a loan and plays maxed; with 1 owned it is the player's own and keeps
    /// its 0 upgrades. Both rows must end at 0 once the controller is destroyed and a frame has
    /// run, so the loan leaves no upgrades on the shared weapon data.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Only_a_loaned_override_plays_maxed_and_gets_its_upgrades_back(int owned, bool maxed)
    {
        Play(LevelData.Type.Normal, "Hawk");
        var hawk = InGame.Weapon("Hawk");
        hawk.Amount = owned;
        var controller = Controller(overrideAlways: true, overrideIsUpgraded: true);

        Assert.Same(hawk, controller.PlayerWeapon);
        Assert.Equal(maxed, IsMaxed(hawk));
        EngineObject.Destroy(controller.SceneObject);
        _game.Host.StepFrame();
        Assert.Equal(0, hawk.TotalUpgrades);
    }

    /// <summary>
    /// The switch does more than mask the values. The 3 written before it and the 4 written during
    /// it are both gone once it is off again, and wind still reads 0.
    /// </summary>
    [Fact]
    public void Ballistics_off_in_the_app_zero_the_wind_and_drop_whatever_is_written()
    {
        var controller = Controller();
        controller.Wind = 3f;
        controller.UseBallistics = true;
        Assert.Equal((3f, true), (controller.Wind, controller.UseBallistics));

        InGame.SetAppSwitch("_disableBallistic", true);
        Assert.Equal((0f, false), (controller.Wind, controller.UseBallistics));
        controller.Wind = 4f;
        controller.UseBallistics = true;
        InGame.SetAppSwitch("_disableBallistic", false);
        Assert.Equal((0f, false), (controller.Wind, controller.UseBallistics));
    }

    /// <summary>
    /// Setting MissionResult is what triggers the logs. Capture and publisher start after set-up,
    /// so only the ending is recorded, and the five frames give a repeated log time to show. A win
    /// is sent as code 1 and a fail as 0.
    /// </summary>
    [Theory]
    [InlineData(LevelController.MissionResultState.Win, "Win", 1)]
    [InlineData(LevelController.MissionResultState.Fail, "Fail", 0)]
    public void The_ending_logs_the_stage_once_with_the_result_and_the_weapon(LevelController.MissionResultState result, string text, int code)
    {
        Play(LevelData.Type.Normal);
        Select("Sparrow");
        var controller = Controller();
        SetUp(controller);
        using var capture = Log.Capture();
        var publisher = new Game.Tests.AnalyticsTests.RecordingPublisher();

        controller.MissionResult = result;
        _game.Host.StepFrames(5);

        var sparrow = InGame.Weapon("Sparrow");
        Assert.Equal([$"{{\"id\":\"0\",\"type\":\"Normal\",\"result\":\"{code}\",\"gun\":\"{sparrow.itemID}\"}}"], publisher.GameLogs("stage"));
        Assert.Single(capture.Entries, e => e.Level == LogLevel.Error
            && e.Message == $"log  关卡id:0,关卡类型：Normal,游戏结果：{text},使用枪支名称：Sparrow");
    }

    /// <summary>
    /// The attempt is counted during set-up, before any result. The key is deleted first, so
    /// finding it afterwards proves that this win wrote it: a first win on a normal level does, a
    /// replay or a daily level does not.
    /// </summary>
    [Theory]
    [InlineData(LevelData.Type.Normal, false, true)]
    [InlineData(LevelData.Type.Normal, true, false)]
    [InlineData(LevelData.Type.Daily, false, false)]
    public void A_start_counts_an_attempt_and_only_a_first_progress_win_logs_the_status(LevelData.Type type, bool completed, bool status)
    {
        Play(type);
        _level.IsCompleted = completed;
        Preferences.DeleteKey("PPPrevLevelWon");
        var controller = Controller();
        SetUp(controller);
        Assert.Equal(1, Preferences.GetInt(global::Analytics.TagAttempts + _level.UniqueId));

        controller.Win(false);

        Assert.Equal(status, Preferences.HasKey("PPPrevLevelWon"));
    }

    [Fact]
    public void The_effect_pools_are_made_once_and_keep_the_quality_cap()
    {
        var controller = Controller();
        var pool = controller.KillHitPool;
        Assert.Same(pool, controller.KillHitPool);
        Assert.NotSame(pool, controller.WallFxPool);

        var cap = global::App.Quality!.MaxKillHits;
        var effects = Enumerable.Range(0, cap + 2).Select(i => new SceneObject("Hit " + i)).ToArray();
        // With a cap of 3, five effects go in and three stay alive. The second one added is among
        // the two dropped, so room is made at the expense of early effects, not the newest.
        foreach (var effect in effects) pool.AddObject(effect);
        _game.Host.StepFrame();
        Assert.Equal(cap, effects.Count(effect => effect.IsAlive()));
        Assert.False(effects[1].IsAlive());
    }
}
