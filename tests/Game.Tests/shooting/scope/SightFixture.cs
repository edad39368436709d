using System.Reflection;
using Engine.Core;
using Game.Tests.Mission.Hud;
using Player;

namespace Game.Tests.Shooting;

/// <summary>
/// The shipped scope overlay on a sniping mission with the test rifle in play (range 100, zoom 20
/// at the top of three steps, so its first step is 20 / 9), ballistics on, distances counted
/// straight as feet and the overlay up. Frames are a twentieth of a second.
/// </summary>
public sealed class SightFixture : IDisposable
{
    public SightFixture(float wind = 0f)
    {
        Level = new HudFixture(frameSeconds: 0.05f);
        Weapon = Level.PlayWeapon();
        CrosshairTemplate.Register();
        var holder = EngineObject.Instantiate(Templates.Get<CrossHair>(CrosshairTemplate.Path)!);
        Level.Shooter.CrossHair = holder;
        Sight = holder.SightControl!;
        Controller.UseBallistics = true;
        Controller.DistanceScale = 1f;
        Controller.Wind = wind;
        Overlay.SetActive(true);
        Level.Host.StepFrame();
    }

    public HudFixture Level { get; }

    public WeaponData Weapon { get; }

    public SightControl Sight { get; }

    public LevelController Controller => Level.Controller;

    public SceneObject Overlay => Sight.SceneObject;

    /// <summary>The scope's first step, where the marks span the most.</summary>
    public float FirstZoom => Weapon.UpgradedParams.GetZoom(1);

    /// <summary>Screen pixels per overlay unit: the overlay is 720 units high.</summary>
    public static float PixelsPerUnit => Engine.Screen.Height / 720f;

    /// <summary>Looks through the scope at the given zoom as the aiming camera sets it, and lets the switch settle.</summary>
    public void Zoom(float zoom)
    {
        Level.Camera.OverrideZoom = zoom;
        Level.Host.Step(0.5);
    }

    public SceneObject? Find(string path) => Overlay.Transform.Find(path)?.SceneObject;

    /// <summary>The live marks made from a template (the hidden template itself left out), in the order they hang.</summary>
    public List<SceneObject> Marks(string group, string template) =>
        Find("Kick/" + group)!.Transform.Children.Select(t => t.SceneObject)
            .Where(o => o.ActiveSelf && o.Name.StartsWith(template + "_", StringComparison.Ordinal)).ToList();

    public static float ValueOf(SceneObject mark) => mark.GetComponent<SightGradElement>()!.Value;

    public static string LabelOf(SceneObject mark) => mark.GetComponentInChildren<Engine.UI.Label>(true)!.Text;

    public void SetDesignerField(string field, object value) =>
        typeof(SightControl).GetField(field, BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(Sight, value);

    public void Dispose() => Level.Dispose();
}
