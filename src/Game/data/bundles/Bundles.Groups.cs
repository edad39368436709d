public partial class Bundles
{
    // The states of the named bundles the manifest has, in order, each once; names it lacks are skipped.
    private List<BundleState> States(IEnumerable<string> names)
    {
        var states = new List<BundleState>();
        // Without a manifest the group is empty, which callers cannot tell from a group with no
        // known bundles.
        if (_manifest is null) return states;
        foreach (var name in names)
            if (_manifest.Get(name) is { } bundle && _bundlesStates.TryGetValue(bundle, out var state) && !states.Contains(state))
                states.Add(state);
        return states;
    }

    /// <summary>
    /// These are candidates only; States drops the ones the manifest lacks.
    /// </summary>
    private static IEnumerable<string> SceneryNames(string sceneName) =>
        ["Scenery" + sceneName, "SceneryScenes" + sceneName, "SceneryCommonScenes" + sceneName, "ScenesOther" + sceneName];

    /// <summary>
    /// Needs a manifest, which is read here before States can test for null. The underscore ends
    /// the region's name: for "North" the prefix "RegionScenesNorth_" does not match
    /// "RegionScenesNorthEast_1". A level narrows only the scene bundles; the region's own two
    /// names are given either way.
    /// </summary>
    private IEnumerable<string> ContentNames(RegionData region, LevelData? level)
    {
        var prefix = "RegionScenes" + region.Name + "_";
        var scenes = _manifest!.Bundles.Where(b => b.IsScene && b.Name.StartsWith(prefix, StringComparison.Ordinal) &&
                                                   (level is null || b.Assets.Contains(level.SceneName)));
        return new[] { "Region" + region.Name, "RegionPictures" + region.Name }.Concat(scenes.Select(b => b.Name));
    }

    private List<BundleState> RegionContent(RegionData region, LevelData? level) => States(ContentNames(region, level));

    private List<BundleState> Scenery(string sceneName) => States(SceneryNames(sceneName));

    // The scenery, then the content; without a level the list is worked out once.
    private List<BundleState> RegionStates(RegionData region, LevelData? level)
    {
        // Returns before the store below, so an empty list from a missing manifest is not
        // remembered.
        if (_manifest is null) return [];
        // This is the stored list itself, so a caller that changed it would change later answers
        // too.
        if (level is null && _regionBundles.TryGetValue(region, out var known)) return known;
        var states = States(SceneryNames(region.SceneName).Concat(ContentNames(region, level)));
        if (level is null) _regionBundles[region] = states;
        return states;
    }

    private List<BundleState> WeaponStates(WeaponData weapon)
    {
        if (_manifest is null) return [];
        var names = new List<string> { weapon.bundleName };
        // Parts that no bundle holds are skipped, and parts sharing a bundle add its name again,
        // which States reduces to one state.
        foreach (var part in weapon.AllPartsPrefabsNames)
            if (_manifest.FindBundleAsset(part) is { } bundle) names.Add(bundle.Name);
        return States(names);
    }
}
