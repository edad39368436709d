using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.Scenes;

namespace Samples.Effects;

/// <summary>
/// The presentation components side by side (not part of the game): a row of labelled stands
/// on a plain floor before one camera. Each group of stands is added by its own file of this
/// class, so a new group is a new file plus its line in <see cref="Stations"/>.
/// </summary>
public static partial class EffectsCheckScene
{
    public const string Name = "EffectsCheck";

    /// <summary>Metres between the centres of neighbouring stands.</summary>
    public const float Spacing = 5f;

    /// <summary>Stands per row; further stands start a new row behind.</summary>
    public const int PerRow = 6;

    /// <summary>How high over a stand's root its caption hangs.</summary>
    public const float LabelHeight = 3.4f;

    public static void Register(SceneSet scenes) => scenes.Register(Name, _ => Build());

    /// <summary>Every stand of the check, in the order they stand in the row.</summary>
    public static List<EffectsStation> Stations()
    {
        var stations = new List<EffectsStation>();
        AddAnimatorStations(stations);
        return stations;
    }

    // Filled by the animators' file; without it the row holds the render stands alone.
    static partial void AddAnimatorStations(List<EffectsStation> stations);

    public static void Build()
    {
        Daylight.Apply(80f, 240f);
        var stations = Stations();
        var rows = Math.Max(1, (stations.Count + PerRow - 1) / PerRow);
        var width = PerRow * Spacing;

        var floor = Primitives.CreateObject(PrimitiveType.Plane, "Floor");
        floor.Transform.Position = new Vector3(0f, 0f, (rows - 1) * Spacing / 2f);
        floor.Transform.LocalScale = new Vector3(width / 10f + 1f, 1f, rows * Spacing / 10f + 2f);
        floor.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.Lit) { Name = "Floor", Color = Palette.Ground };

        var main = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        main.Transform.Position = new Vector3(0f, 7f + rows * 2f, -14f - rows * 3f);
        main.Transform.LookAt(new Vector3(0f, 1.2f, (rows - 1) * Spacing / 2f));
        main.FieldOfView = 60f;
        var labels = main.SceneObject.AddComponent<StationLabels>();

        for (var i = 0; i < stations.Count; i++)
        {
            var (row, column) = (i / PerRow, i % PerRow);
            var root = new SceneObject("Station " + stations[i].Label).Transform;
            root.Position = new Vector3((column - (PerRow - 1) / 2f) * Spacing, 0f, row * Spacing);
            Plinth(root);
            stations[i].Build(root);
            var anchor = new SceneObject("Label").Transform;
            anchor.SetParent(root, false);
            anchor.LocalPosition = new Vector3(0f, LabelHeight, 0f);
            labels.Add(stations[i].Label, anchor);
        }
    }

    // A low slab under each stand so the row reads as separate exhibits.
    private static void Plinth(Transform root)
    {
        var slab = Primitives.CreateObject(PrimitiveType.Cube, "Plinth");
        slab.Transform.SetParent(root, false);
        (slab.Transform.LocalPosition, slab.Transform.LocalScale) = (new Vector3(0f, 0.05f, 0f), new Vector3(4f, 0.1f, 4f));
        slab.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.Lit) { Name = "Plinth", Color = new Color(0.55f, 0.55f, 0.52f) };
    }
}
