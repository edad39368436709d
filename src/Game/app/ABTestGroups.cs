using Framework;
using static App;

/// <summary>
/// The player's group in every A/B test: -1 while unset, drawn from the remote configuration's
/// weights or forced by it, and kept with the saved game.
/// </summary>
public sealed class ABTestGroups
{
    // The tests the remote handler takes, in its order (the draws share one generator), and how:
    // forced groups win over drawn ones; a few tests are only drawn; Powerups may stay unset.
    private static readonly (ABTest Test, bool Forced, bool MayStayUnset)[] _remoteRules =
    [
        (ABTest.NoBallistics, true, false), (ABTest.DynamicDifficulty, false, false),
        (ABTest.NewRegion1Ending, false, false), (ABTest.ComebackGifts, false, false),
        (ABTest.Powerups, true, true), (ABTest.Economy, true, false), (ABTest.MenuVideoBonus, true, false),
        (ABTest.IAPPricing, true, false), (ABTest.NewWeaponEvolution, true, false), (ABTest.MostWanted, true, false),
        (ABTest.MonthlyCard, true, false), (ABTest.Interstitials, true, false), (ABTest.MissionFunnel, true, false),
        (ABTest.BuyUpgradesWithHardCurrency, true, false), (ABTest.RewardBoost, true, false),
    ];

    // Tests that neither the old saves' group table nor touch-control defaults cover.
    private static readonly ABTest[] _untouchedByOldSaves = [ABTest.TouchControl, ABTest.TouchControlIphone];

    private readonly Dictionary<ABTest, int> _groups = new();

    public ABTestGroups()
    {
        foreach (var test in Enum.GetValues<ABTest>()) _groups[test] = -1;
    }

    public int Of(ABTest test) => _groups.GetValueOrDefault(test, -1);

    /// <summary>Writes the group when it differs from the stored one.</summary>
    public void Set(ABTest test, int group)
    {
        if (Of(test) != group) _groups[test] = group;
    }

    /// <summary>Puts every test still unset into its off group 0.</summary>
    public void SetUnsetToOff()
    {
        foreach (var test in Enum.GetValues<ABTest>())
            if (Of(test) == -1) Set(test, 0);
    }

    /// <summary>Draws unset groups and applies forced ones, in the remote handler's order.</summary>
    public void ApplyRemote()
    {
        foreach (var (test, forcedFirst, mayStayUnset) in _remoteRules)
        {
            var forced = forcedFirst ? CheckABFinish(test) : 0;
            if (forced != 0)
            {
                Set(test, forced);
                continue;
            }
            if (Of(test) != -1) continue;
            var drawn = GetABTestRandomGroup(test);
            if (drawn != -1 || !mayStayUnset) Set(test, Math.Max(0, drawn));
        }
    }

    /// <summary>The save's group table: every test by name.</summary>
    public SaveObject Save()
    {
        var groups = new SaveObject();
        foreach (var (test, group) in _groups) groups[test] = group;
        return groups;
    }

    /// <summary>The groups a save holds; saves from before the A/B tests put every test but the touch-control ones in its off group.</summary>
    public void Load(SaveObject root)
    {
        if (!root.Has(SaveTag.ABTestsGroups))
        {
            foreach (var test in Enum.GetValues<ABTest>())
                if (!_untouchedByOldSaves.Contains(test)) Set(test, 0);
        }
        else if (root[SaveTag.ABTestsGroups] is SaveObject groups)
        {
            foreach (var (name, group) in groups)
                if (Enum.TryParse<ABTest>(name, ignoreCase: false, out var test) && Enum.IsDefined(test) && test.ToString() == name)
                    Set(test, (int)group);
        }
    }
}
