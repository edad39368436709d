using Engine;
using Engine.Maths;

public sealed partial class App
{
    private readonly ABTestGroups _abTests = new();

    /// <summary>The remote section "App", decoded once per run; its defaults without a remote configuration.</summary>
    public static Config GetConfig() => RemoteConfig?.Get<Config>("App") ?? new Config();

    /// <summary>A group drawn from the test's weights; -1 when none can be drawn.</summary>
    public static int GetABTestRandomGroup(ABTest test)
    {
        var chances = GetConfig().GetABTestChances(test);
        var sum = chances.Sum();
        return sum == 0f ? -1 : GroupForDraw(chances, Rand.Range(0f, sum));
    }

    /// <summary>The group the section forces on the test; 0 when it forces none.</summary>
    public static int CheckABFinish(ABTest test) => GetConfig().ABFinish.GetValueOrDefault(test.ToString(), 0);

    public static int GetABTestGroup(ABTest test) => Instance?._abTests.Of(test) ?? -1;

    /// <summary>Writes the group when it differs from the stored one.</summary>
    public static void SetABTestGroup(ABTest test, int group) => Instance?._abTests.Set(test, group);

    /// <summary>Changes nothing: groups move only through the remote handler and the resets below.</summary>
    public static void UpdateABTestGroup(ABTest test)
    {
    }

    /// <summary>Puts every test still unset into its off group 0.</summary>
    public static void ResetNewUserOnlyTests() => Instance?._abTests.SetUnsetToOff();

    /// <summary>A player who has completed the first level is no new user: unset tests go to 0.</summary>
    public static void CheckABTestOldUser()
    {
        if (Instance?._userProfile is not { } profile || profile.Regions.Count == 0) return;
        if (profile.Regions[0].NormalLevels is [{ IsCompleted: true }, ..]) ResetNewUserOnlyTests();
    }

    /// <summary>The weight's index that the draw falls in; -1 when it lands on the sum itself.</summary>
    internal static int GroupForDraw(IReadOnlyList<float> chances, float draw)
    {
        for (var i = 0; i < chances.Count; i++)
        {
            if (draw < chances[i]) return i;
            draw -= chances[i];
        }
        return -1;
    }

    /// <summary>Draws unset groups and applies forced ones, each time the remote configuration changes.</summary>
    internal void OnRemoteConfigChanged()
    {
        Log.Info("BannedLevels " + GetConfig().BannedLevels.Count);
        _abTests.ApplyRemote();
        UpdateLevelsConfig();
    }
}
