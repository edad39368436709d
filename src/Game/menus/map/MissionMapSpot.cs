using System.Numerics;
using Engine;

namespace Menu;

/// <summary>Where a contract plays in its city, on the ground (x east, z north), as its mission layout places it.</summary>
internal static class MissionMapSpot
{
    /// <summary>
    /// The first target's place, else the place the opening view faces; null for a level without
    /// a layout that places it (a broken one is logged).
    /// </summary>
    public static Vector2? Of(LevelData? level, IMissionPlaces places)
    {
        var scene = level?.SceneName ?? "";
        if (scene.Length == 0 || !MissionLayoutReader.Exists(scene)) return null;
        try
        {
            var layout = MissionLayoutReader.Load(scene);
            var place = layout.Targets.FirstOrDefault()?.At is { HasAnchor: true } target ? target : layout.LookAt;
            if (place is null) return null;
            var at = MissionLayoutBuilder.Resolve(place, places);
            return new Vector2(at.X, at.Z);
        }
        catch (MissionLayoutException e)
        {
            Log.Warning($"The map cannot place {scene}: {e.Message}");
            return null;
        }
    }

    /// <summary>The level a mission pin of <paramref name="type"/> offers in <paramref name="region"/>: the list's next one, by index for repetitions.</summary>
    public static LevelData? LevelOf(RegionData region, LevelData.Type type, int repetitionIndex)
    {
        var list = region[type];
        if (type == LevelData.Type.Repetition) return repetitionIndex >= 0 && repetitionIndex < list.Count ? list[repetitionIndex] : null;
        return list.Top ?? list.FirstOrDefault();
    }
}
