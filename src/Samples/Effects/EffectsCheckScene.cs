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

    /// <summary>Stands per row of the render stands; further stands start a new row behind.</summary>
    public const int PerRow = 6;

    /// <summary>Stands per row of the whole check, whose rows are seen from high above so the back ones read as well as the front.</summary>
    public const int OverviewPerRow = 9;

    // The overview's narrow lens from far away keeps the back rows nearly as large as the front ones.
    private const float OverviewFieldOfView = 34f;
    private const float OverviewPitch = 56f;

    // Room under the front row's caption points for two lines of caption, in degrees of the view.
    private const float CaptionMargin = 2.5f;

    /// <summary>Where a stand's caption sits: on the front edge of its plinth, so the rows behind do not cover it.</summary>
    public static readonly Vector3 LabelPoint = new(0f, 0.1f, -2.1f);

    /// <summary>The render stands alone, always in the same two rows: the window test reads them by place.</summary>
    public const string RenderName = "EffectsCheck_Render";

    public static void Register(SceneSet scenes)
    {
        scenes.Register(Name, _ => Build(Stations(), OverviewPerRow));
        scenes.Register(RenderName, _ => Build(RenderStations(), PerRow));
    }

    /// <summary>Every stand of the check, in the order they stand in the row.</summary>
    public static List<EffectsStation> Stations()
    {
        var stations = RenderStations();
        AddAnimatorStations(stations);
        AddMoreStations(stations);
        return stations;
    }

    // Filled by the animators' file; without it the row holds the render stands alone.
    static partial void AddAnimatorStations(List<EffectsStation> stations);

    // Filled by the file of the turners, keepers and developer helpers.
    static partial void AddMoreStations(List<EffectsStation> stations);

    public static void Build(List<EffectsStation> stations, int perRow)
    {
        Daylight.Apply(80f, 240f);
        BuildStillLife();
        InstallSceneLightmaps();
        var rows = Math.Max(1, (stations.Count + perRow - 1) / perRow);
        var width = perRow * Spacing;

        var floor = Primitives.CreateObject(PrimitiveType.Plane, "Floor");
        floor.Transform.Position = new Vector3(0f, 0f, (rows - 1) * Spacing / 2f);
        floor.Transform.LocalScale = new Vector3(width / 10f + 1f, 1f, rows * Spacing / 10f + 2f);
        floor.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.Lit) { Name = "Floor", Color = Palette.Ground };

        var main = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        if (perRow == PerRow) CloseView(main, rows);
        else Overview(main, rows, width);
        var labels = main.SceneObject.AddComponent<StationLabels>();
        labels.Room = Spacing;

        for (var i = 0; i < stations.Count; i++)
        {
            var (row, column) = (i / perRow, i % perRow);
            var root = new SceneObject("Station " + stations[i].Label).Transform;
            root.Position = new Vector3((column - (perRow - 1) / 2f) * Spacing, 0f, row * Spacing);
            Plinth(root);
            stations[i].Build(root);
            var anchor = new SceneObject("Label").Transform;
            anchor.SetParent(root, false);
            anchor.LocalPosition = LabelPoint;
            labels.Add(stations[i].Label, anchor);
        }
    }

    // Close enough that the front row fills the width; the rows behind rise up the picture.
    private static void CloseView(Camera camera, int rows)
    {
        camera.Transform.Position = new Vector3(0f, 2f + rows * 3f, -10f - rows * 1.5f);
        camera.Transform.LookAt(new Vector3(0f, 0.6f, (rows - 1) * Spacing * 0.45f));
        camera.FieldOfView = 60f;
    }

    // Far enough back along a steep line that the front row, the nearest, fits across the picture
    // and its captions stay above the picture's bottom edge.
    private static void Overview(Camera camera, int rows, float width)
    {
        var centre = new Vector3(0f, 0.8f, (rows - 1) * Spacing / 2f - 0.6f);
        var halfWidth = MathF.Tan(OverviewFieldOfView * MathF.PI / 360f) * camera.Aspect;
        var pitch = OverviewPitch * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(pitch);
        var front = centre.Z - LabelPoint.Z;
        var across = (width + 1f) / (2f * halfWidth) + rows * Spacing / 2f * cos;
        var below = front * cos + front * sin / MathF.Tan((OverviewFieldOfView / 2f - CaptionMargin) * MathF.PI / 180f);
        camera.Transform.Position = centre + new Vector3(0f, sin, -cos) * MathF.Max(across, below);
        camera.Transform.LookAt(centre);
        camera.FieldOfView = OverviewFieldOfView;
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
