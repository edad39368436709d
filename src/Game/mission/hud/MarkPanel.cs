using System.Numerics;
using Engine;
using Engine.Content;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// The overlay that carries the marks over characters. It sits far from the level, at
/// (2000, 2000, 0), where only its own camera sees it, and places each mark where the main
/// camera sees the followed point.
/// </summary>
public class MarkPanel : Component
{
    public const string TemplatePath = "Prefab/MarkPanel";
    public const string MarkTemplate = "Effect/Mark";
    public const string AttackerTemplate = "Effect/MarkPVPAttacker";
    public const string KillerTemplate = "Effect/MarkPVPKiller";

    private static readonly RunSlot<MarkPanel> _instance = new();

    public Camera? markCam;

    /// <summary>The last panel made; marks ask it to take them away.</summary>
    public static MarkPanel? Instance => _instance.Value.IsAlive() ? _instance.Value : null;

    /// <summary>A mark over <paramref name="tar"/> that goes when <paramref name="person"/> starts dying.</summary>
    public SceneObject ShowMark(Transform tar, Component person) => Place(MarkTemplate, tar, person);

    /// <summary>An attacker's mark for kind 1, else a killer's.</summary>
    public SceneObject ShowMarkPVP(int type, Transform tar, Component person) => Place(type == 1 ? AttackerTemplate : KillerTemplate, tar, person);

    public void HideMark(Mark mark) => Destroy(mark.SceneObject);

    public void HideSelf() => SceneObject.SetActive(false);

    /// <summary>
    /// Where the mark of a world point goes on the panel: the main camera's screen point, seen
    /// by the panel's camera on the panel's plane (z = 0), which lies straight ahead of it.
    /// </summary>
    public static Vector3 PanelPoint(Vector3 worldPoint, Camera panelCamera)
    {
        var screen = Camera.Main?.WorldToScreenPoint(worldPoint) ?? Vector3.Zero;
        var depth = MathF.Abs(panelCamera.Transform.Position.Z);
        var world = panelCamera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, depth));
        return new Vector3(world.X, world.Y, 0f);
    }

    protected override void Awake()
    {
        _instance.Value = this;
        Transform.Position = new Vector3(2000f, 2000f, 0f);
    }

    private SceneObject Place(string template, Transform tar, Component person)
    {
        var copy = Instantiate(Resources.Load<SceneObject>(template)
            ?? throw new InvalidOperationException($"The mark template {template} is missing."));
        if (copy.GetComponent<Mark>() is { } mark)
        {
            mark._person = person;
            mark.tar = tar;
            mark.camera = markCam;
        }
        copy.Transform.SetParent(Transform, true);
        if (markCam.IsAlive()) copy.Transform.Position = PanelPoint(tar.Position, markCam);
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.Transform.LocalScale = Vector3.One;
        return copy;
    }
}
