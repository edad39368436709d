/*
 * Drives the profile's energy recharge by stepping the game's frames and comparing energy, the
 * next-unit time and the events raised. Trusted starts a game whose clock gets validated, and
 * SetNextEnergyTime then plants a stored time relative to that clock. One test removes the clock
 * component instead, to show that recharge depends on validation. Energy is set before the time is
 * planted, and loading that section leaves the energy as it was.
 */
using System.Globalization;
using Engine.Platform;
using Framework;
using Game.Tests.Data;

namespace Game.Tests.Save.UserSelf;

/// <summary>Energy recharge on the shipped data: cap 30, one unit every 8 minutes.</summary>
public sealed class EnergyRechargeTests
{
    private static readonly TimeSpan _period = TimeSpan.FromMinutes(8);

    private static global::UserSelf.Profile User => InGame.User;

    /// <summary>A game whose server time arrives, so the clock is trusted.</summary>
    private static InGame Trusted()
    {
        // The simulated server answers with the engine's own time, so validation succeeds and
        // AppDateTime agrees with the stepped clock. The tests may read AppDateTime only after the
        // wait below.
        var game = new InGame(() =>
        {
            PlatformServices.Network = new ScriptedNetworkMonitor { Reachability = NetworkReachability.LocalNetwork };
            SimulatedAndroid.SimulatedAccount.DateTimes = () =>
                Engine.Time.UtcNow.ToString(SimulatedAndroid.SimulatedAccount.DateTimesFormat, CultureInfo.InvariantCulture);
        });
        game.Host.RunUntil(() => AppDateTime.Validated);
        return game;
    }

    // Puts the next-unit time where a save would have left it.
    private static void SetNextEnergyTime(DateTime next)
    {
        // The section holds just two keys, so the current level is written into it to keep Load
        // from changing it.
        var level = User.XPLevel;
        User.Load(new SaveObject { ["NextEnergyTime"] = SaveUtils.SaveDateTime(next), ["XPLevel"] = level }, new SaveDocument());
    }

    [Fact]
    public void Nothing_recharges_on_a_clock_that_is_not_trusted()
    {
        using var game = new InGame();
        // Without the trusted clock the time is never validated, however long the game runs.
        Engine.Core.EngineObject.DestroyImmediate(global::App.Instance!.GetComponent<AppDateTime>());
        Assert.False(AppDateTime.Validated);
        User.Energy = 5;
        // Read after the energy is lowered, because dropping from the cap sets a new next-unit
        // time.
        var next = User.NextEnergyTime;
        var countdowns = 0;
        User.EnergyRechargeTimeChanged += () => countdowns++;

        // Twenty minutes of minute-long frames: more than two periods.
        game.Host.Wait(1200, frameSeconds: 60);

        Assert.Equal(5, User.Energy);
        Assert.Equal(next, User.NextEnergyTime);
        Assert.Equal(0, countdowns);
    }

    [Fact]
    public void The_first_trusted_frame_catches_up_for_the_time_away_with_one_countdown_event()
    {
        using var game = Trusted();
        User.Energy = 5;
        var start = AppDateTime.UtcNow - TimeSpan.FromMinutes(35);
        SetNextEnergyTime(start);
        var countdowns = 0;
        User.EnergyRechargeTimeChanged += () => countdowns++;

        game.Host.StepFrame();

        // Units at 0, 8, 16, 24 and 32 minutes past the stored time.
        Assert.Equal(10, User.Energy);
        // 5 + 5 units give 10. The next unit is due 5 x 8 = 40 minutes after the stored time,
        // which is 5 minutes from now, so the remainder of the time away is not lost.
        Assert.Equal(start + 5 * _period, User.NextEnergyTime);
        Assert.Equal(1, countdowns);

        // Thirty more frames raise no event, and stepping on by 1.1 raises exactly one, so the
        // event does not come with every frame.
        game.Host.StepFrames(30);
        Assert.Equal(1, countdowns);
        game.Host.Step(1.1);
        Assert.Equal(2, countdowns);
    }

    [Fact]
    public void A_next_unit_further_than_one_period_ahead_is_pulled_back()
    {
        using var game = Trusted();
        User.Energy = 5;
        SetNextEnergyTime(AppDateTime.UtcNow + TimeSpan.FromHours(5));

        game.Host.StepFrame();

        // Five hours ahead becomes at most one period; the lower bound leaves a second for the
        // frame that was stepped.
        Assert.InRange(User.TimeToNextEnergy, _period - TimeSpan.FromSeconds(1), _period);
    }

    [Fact]
    public void Spending_from_the_cap_starts_a_fresh_period_and_spending_below_it_keeps_the_countdown()
    {
        using var game = Trusted();
        Assert.Equal(User.MaxEnergy, User.Energy);
        var changes = new List<(int, int)>();
        User.EnergyChanged += (old, now) => changes.Add((old, now));

        User.Energy -= 3;
        var fresh = User.NextEnergyTime;
        Assert.Equal(AppDateTime.UtcNow + _period, fresh);
        game.Host.Step(60);
        User.Energy -= 2;

        Assert.Equal(fresh, User.NextEnergyTime);
        Assert.Equal([(30, 27), (27, 25)], changes);
        // A target two units up takes the rest of the running period plus one whole period: with 7
        // minutes left, 7 + 8 = 15. A target already reached takes no time.
        Assert.Equal(User.TimeToNextEnergy + _period, User.GetTimeToRechargeEnergy(User.Energy + 2));
        Assert.Equal(TimeSpan.Zero, User.GetTimeToRechargeEnergy(User.Energy - 1));
    }

    [Fact]
    public void A_vip_recharges_towards_a_higher_cap_that_the_item_never_reaches()
    {
        using var game = Trusted();
        SDKInit.HasVIPNew = true;
        User.Energy = 20;
        // A day is 180 periods, far more than the missing units, so the result shows the limit:
        // energy stops at 30 and counts as full although MaxEnergy says 36.
        SetNextEnergyTime(AppDateTime.UtcNow - TimeSpan.FromDays(1));

        game.Host.StepFrame();

        Assert.Equal(36, User.MaxEnergy);
        Assert.Equal(30, User.Energy);
        Assert.True(User.IsEnergyFull);
        Assert.Equal(TimeSpan.Zero, User.TimeToNextEnergy);
    }
}
