using System.Numerics;
using Engine.Core;
using Engine.Maths;

/// <summary>
/// Lays a PVP match over an arena city: the level's event bus, the point sets its layout names
/// (bots stand on anchors, the player on perches), the player and the match controller, made
/// last so it finds the rest in place.
/// </summary>
public static class PVPArena
{
    public static PVPLevelController Build(CityLayoutData layout) => Build<PVPLevelController>(layout);

    /// <summary>The match with a controller of kind <typeparamref name="T"/>.</summary>
    public static T Build<T>(CityLayoutData layout) where T : PVPLevelController
    {
        var arena = layout.Pvp ?? throw new InvalidOperationException($"The city {layout.Name} is no PVP arena.");
        new SceneObject("EventManager").AddComponent<EventManager>();
        var sets = new List<PVPPointData>();
        for (var i = 0; i < arena.PointSets.Count; i++) sets.Add(PointSet(layout, arena.PointSets[i], i + 1));
        PVPPlayerRig.Build();

        var obj = new SceneObject("PVPLevelController");
        obj.SetActive(false);
        var controller = obj.AddComponent<T>();
        controller._allPointDatas = sets;
        controller._totalTime = arena.TotalTime;
        obj.SetActive(true);
        return controller;
    }

    private static PVPPointData PointSet(CityLayoutData layout, CityLayoutData.PvpPointSet set, int number)
    {
        var root = new SceneObject("PointSet" + number.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var data = root.AddComponent<PVPPointData>();
        foreach (var name in set.Points)
        {
            var anchor = layout.FindAnchor(name) ?? throw new InvalidOperationException($"The arena {layout.Name} has no anchor {name}.");
            data.Points.Add(Point(root, name, anchor.At, anchor.Yaw));
        }
        foreach (var name in set.PlayerPoints)
        {
            var perch = layout.FindPerch(name) ?? throw new InvalidOperationException($"The arena {layout.Name} has no perch {name}.");
            data.PlayerPoints.Add(Point(root, perch.Name, perch.Feet, perch.Yaw));
        }
        return data;
    }

    private static Transform Point(SceneObject set, string name, Vector3 at, float yaw)
    {
        var point = new SceneObject(name);
        point.Transform.SetParent(set.Transform, false);
        point.Transform.Position = at;
        point.Transform.Rotation = Rotation.Euler(0f, yaw, 0f);
        return point.Transform;
    }
}
