using System.Reflection;
using Engine.Assets;
using Engine.Core;
using Game.Tests.Data;
using Xunit;
using static Person.Killer;

namespace Game.Tests.Mission.Props;

/// <summary>
/// The retry helpers in the booted game: a level of the shipped data under a running controller,
/// played with a weapon of the player's own that both cities' early levels ask no more of.
/// </summary>
public sealed class RetryHelpTests : IDisposable
{
    private readonly InGame _game = new();

    public RetryHelpTests()
    {
        InGame.SetAppSwitch("_dynamicDifficulty", true);
        // Early in the game the menus allow no choice yet; a loaded profile may still hold one.
        var weapon = InGame.Weapon("Falcon");
        weapon.Amount = 1;
        InGame.User.Load(new Framework.SaveObject { ["SelectedWeapon"] = weapon.UniqueId, ["XPLevel"] = InGame.User.XPLevel }, new Framework.SaveDocument());
        new SceneObject("LevelController").AddComponent<LevelController>();
    }

    public void Dispose()
    {
        LevelController.Data = null;
        _game.Dispose();
    }

    private static LevelData Play(string level, int recentFails, string? missionCode = null, bool weakWeapon = false)
    {
        var data = DataAssets.Get<NormalLevelData>(level);
        data.NumberOfRecentFails = recentFails;
        if (missionCode is not null)
            typeof(LevelData.MissionInfo).GetField("_missionCode", BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(data.CurrentMissionInfo, missionCode);
        if (weakWeapon) ((WeaponData.Params)data.WeaponRequirements).Damage = 1e6f;
        LevelController.Data = data;
        return data;
    }

    // An attacker walking a path with one volley at 10 s, 1 s after its cue.
    private static (Person.FollowPath Path, KillAction Volley, Person.Killer Killer) Attacker(float factor)
    {
        var obj = new SceneObject("Attacker");
        obj.SetActive(false);
        var path = obj.AddComponent<Person.FollowPath>();
        path.SetSpeed(2f);
        var killer = obj.AddComponent<Person.Killer>();
        var volley = new KillAction { _triggerTime = 10f, _triggerDelay = 1f };
        killer._killActions = [volley];
        obj.AddComponent<DecelerateOnRetry>().Factor = factor;
        obj.SetActive(true);
        return (path, volley, killer);
    }

    [Theory]
    // 0.8 to the third is 0.512; each failure gives the player 2.5 s more.
    [InlineData("City1_N02", 3, 0.8f, null, false, true, 1.024f, 19.531f, 8f)]
    // Ten recent failures count as five.
    [InlineData("City1_N02", 10, 0.8f, null, false, true, 0.655f, 30.518f, 13f)]
    // The default factor changes only the kill delay.
    [InlineData("City1_N03", 2, 1f, null, false, true, 2f, 10f, 5.5f)]
    [InlineData("City2_N01", 3, 0.8f, null, false, true, 2f, 10f, 0.5f)]
    [InlineData("City1_N02", 3, 0.8f, "City1_Helicopter2", false, true, 2f, 10f, 0.5f)]
    [InlineData("City1_N02", 3, 0.8f, null, true, true, 2f, 10f, 0.5f)]
    [InlineData("City1_N02", 3, 0.8f, null, false, false, 2f, 10f, 0.5f)]
    public void Recent_failures_slow_an_attacker_down_only_where_the_level_allows_help(
        string level, int fails, float factor, string? code, bool weakWeapon, bool dynamic, float speed, float triggerTime, float killDelay)
    {
        Play(level, fails, code, weakWeapon);
        InGame.SetAppSwitch("_dynamicDifficulty", dynamic);
        var (path, volley, killer) = Attacker(factor);

        Assert.Equal((speed, triggerTime, killDelay), (MathF.Round(path.MoveSpeed, 3), MathF.Round(volley.TriggerTime, 3), MathF.Round(killer.KillPlayerDelay, 3)));
        Assert.Equal(MathF.Round(triggerTime / 10f, 3), MathF.Round(volley.TriggerDelay, 3));
    }

    [Theory]
    [InlineData(1, false, true)]
    [InlineData(2, false, false)]
    [InlineData(2, true, true)]
    public void An_object_hidden_on_retry_goes_after_enough_failures_with_a_fit_weapon(int fails, bool weakWeapon, bool kept)
    {
        // Hiding asks nothing of the dynamic difficulty switch.
        InGame.SetAppSwitch("_dynamicDifficulty", false);
        Play("City2_N01", fails, weakWeapon: weakWeapon);
        var barrier = new SceneObject("Barrier");
        barrier.AddComponent<HideOnRetry>().RetriesToHide = 2;
        _game.Host.StepFrame();
        _game.Host.StepFrame();

        Assert.Equal(kept, barrier.IsAlive());
    }
}
