namespace Bench.Mission;

/// <summary>
/// The shipped mission with the most people and cars, read off the layouts the regions name
/// (targets, bystanders and crowd groups; the most cars each traffic network may field), so the
/// benchmarks follow the content as it grows rather than a fixed name.
/// </summary>
internal static class BusiestMission
{
    public static (string Scene, int People, int Cars) Find()
    {
        GameDataAssets.EnsureLoaded();
        return MissionLayoutScenes.SceneNames().Where(MissionLayoutReader.Exists)
            .Select(name => (Scene: name, Layout: MissionLayoutReader.Load(name)))
            .Select(m => (m.Scene, People: PeopleOf(m.Layout), Cars: CarsOf(m.Layout)))
            .OrderByDescending(m => m.People + m.Cars).ThenBy(m => m.Scene, StringComparer.Ordinal)
            .First();
    }

    private static int PeopleOf(MissionLayout layout) =>
        layout.Targets.Count + layout.People.Count + layout.Crowd.Where(g => g.Kind != MissionLayout.CrowdKind.Traffic).Sum(g => g.Count);

    private static int CarsOf(MissionLayout layout) =>
        (int)layout.Traffic.Sum(t => t.Cars.Y) + layout.Crowd.Where(g => g.Kind == MissionLayout.CrowdKind.Traffic).Sum(g => g.Count);
}
