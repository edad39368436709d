/*
 * Reads a layout's generation section and appends a sentence to the caller's list for each broken
 * rule, without stopping at the first. AddProblems tests the briefing kind and the spot counts,
 * then walks the player, target, VIP and person spot sets, then the templates and prop names used
 * outside them. Names are compared with the city's places, the loaded templates and the layout's
 * own spots and props.
 */
using Engine.Core;
using static MissionLayout;

/// <summary>
/// The rules of a mission layout's generation section: a known briefing kind with the rule it
/// reads, at least one player spot and one target spot (or a wave that sends the targets), known
/// perches, anchors and templates, target templates that make targets, and names that point at
/// spots and props the mission has.
/// </summary>
public static partial class GeneratedLayoutCheck
{
    public static void AddProblems(MissionLayout layout, IMissionPlaces places, List<string> problems)
    {
        // A layout without a generation section has nothing to check, so the list stays as it was.
        if (layout.Generation is not { } generation) return;
        if (!GeneratedMissionBuilder.BriefingKinds.ContainsKey(generation.Briefing)) problems.Add($"The generated mission has no briefing kind {generation.Briefing}.");
        // Zero player spots fail either way; zero target spots pass only when SpawnsTargets holds.
        if (generation.PlayerSpots.Spots.Count == 0 || (generation.TargetSpots.Spots.Count == 0 && !SpawnsTargets(generation)))
            problems.Add("A generated mission needs player spots, and target spots unless its spawner sends the targets.");
        AddRuleProblems(layout, generation, problems);
        // The mission builder looks Sees names up with an indexer that throws on an unknown key,
        // so each must match a VIP or person spot exactly, case included.
        var personSpots = new[] { generation.VipSpots, generation.PersonSpots }.OfType<SpotSet>().SelectMany(s => s.Spots).Select(s => s.Name).ToHashSet(StringComparer.Ordinal);
        var sets = new[] { generation.PlayerSpots, generation.TargetSpots, generation.VipSpots, generation.PersonSpots }.OfType<SpotSet>().ToList();
        foreach (var set in sets)
        {
            // Counts of 2 and 0 are reported once for the set, as is an empty list; 1 and 3 pass.
            if (set.Counts.Count == 0 || set.Counts.Any(c => c <= 0)) problems.Add("Every spot stage chooses at least one spot.");
            foreach (var path in set.Templates) Template(path, "A spot stage");
            foreach (var spot in set.Spots)
            {
                var what = $"The spot {spot.Name}";
                if (spot.Perch.Length > 0 && !places.TryPerch(spot.Perch, out _)) problems.Add($"{what} stands at the perch {spot.Perch}, which the city does not have.");
                // OfType drops the places a spot leaves unset, so only given ones are tested.
                foreach (var place in new[] { spot.At, spot.LookAt, spot.CrowdAt, spot.SpawnAt }.Concat(spot.Paths.Select(p => p.At)).OfType<Place>())
                    if (place.HasAnchor && !places.TryAnchor(place.Anchor, out _, out _)) problems.Add($"{what} uses the anchor {place.Anchor}, which the city does not have.");
                foreach (var seen in spot.Sees)
                    if (!personSpots.Contains(seen)) problems.Add($"{what} sees {seen}, which is not a person spot of the mission.");
            }
        }
        // Missing templates were reported in the loop above, so only those that load are tested
        // here.
        foreach (var path in generation.TargetSpots.Templates)
            if (Templates.Get(path) is { } template && template.GetComponent<PersonTarget>() is null) problems.Add($"The target template {path} makes no target.");
        if (generation.Innocents is { } innocents) Template(innocents.Template, "The bystanders");
        foreach (var path in generation.Spawner?.Templates ?? []) Template(path, "The spawner");
        foreach (var accessory in generation.Attachments) Template(accessory.Template, "An accessory");
        var props = layout.Props.Select(p => p.Name).ToHashSet(StringComparer.Ordinal);
        foreach (var prop in generation.MaterialVariants.SelectMany(v => v.Props))
            if (!props.Contains(prop)) problems.Add($"Material variants name the prop {prop}, which the mission does not have.");

        void Template(string path, string what)
        {
            if (Templates.Get(path) is null) problems.Add($"{what} uses the template {path}, which does not exist.");
        }
    }
}
