using Engine.Core;
using RandomMission;
using static MissionLayout;

// A briefing tells the numbers of the rule its kind reads; without that rule it would brief zeros.
public static partial class GeneratedLayoutCheck
{
    private static void AddRuleProblems(MissionLayout layout, Generated generation, List<string> problems)
    {
        if (!GeneratedMissionBuilder.BriefingKinds.TryGetValue(generation.Briefing, out var kind)) return;
        var counted = typeof(TargetCounterBriefing).IsAssignableFrom(kind) || kind == typeof(HeadShooterBriefing);
        if (counted != generation.Counter is not null)
            problems.Add(counted ? $"A {generation.Briefing} mission needs its counter." : $"A {generation.Briefing} mission reads no counter.");
        var spawned = kind == typeof(MultiKillBriefing) || kind == typeof(BomberMenBriefing);
        if (spawned && generation.Spawner is null) problems.Add($"A {generation.Briefing} mission needs its spawner.");
        var timed = kind == typeof(BarrelShootBriefing);
        if (timed && !layout.Events.Timed.Any(t => t.Name.Length > 0 && t.Name == generation.Timer))
            problems.Add($"A {generation.Briefing} mission names a timed event of its own as its timer, not '{generation.Timer}'.");
        if (!timed && generation.Timer.Length > 0) problems.Add($"A {generation.Briefing} mission reads no timer.");
    }

    /// <summary>Whether the mission's wave sends its targets, so it starts with none standing.</summary>
    public static bool SpawnsTargets(Generated generation) =>
        generation.Spawner?.Templates.Any(path => Templates.Get(path)?.GetComponent<PersonTarget>() is not null) == true;
}
