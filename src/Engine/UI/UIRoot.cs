using System.Numerics;
using Engine.Core;
using Engine.Maths;

namespace Engine.UI;

/// <summary>
/// The top of one interface tree. Its space is measured in virtual units: the screen is always
/// <see cref="ManualHeight"/> units high, and as wide as the window's shape makes it, with the
/// origin at the centre of the screen and y up. Every root carries a panel for the widgets that
/// have no panel of their own.
/// </summary>
public class UIRoot : Component
{
    [Serialized] private int _manualHeight = 720;

    /// <summary>The height of the screen in interface units, whatever the window's size.</summary>
    public int ManualHeight
    {
        get => _manualHeight;
        set => UIChanges.Set(ref _manualHeight, value);
    }

    /// <summary>Screen pixels per interface unit.</summary>
    public float PixelsPerUnit => Screen.Height <= 0 ? 1f : Screen.Height / (float)Math.Max(1, ManualHeight);

    /// <summary>The screen's size in interface units.</summary>
    public Vector2 Size => new(Screen.Width / PixelsPerUnit, Screen.Height / PixelsPerUnit);

    /// <summary>The screen as a rectangle in this root's space.</summary>
    public Rect LocalRect
    {
        get
        {
            var size = Size;
            return new Rect(-size.X / 2f, -size.Y / 2f, size.X, size.Y);
        }
    }

    public Vector2 WorldToScreen(Vector3 world)
    {
        var local = Transform.InverseTransformPoint(world);
        return new Vector2(Screen.Width / 2f + local.X * PixelsPerUnit, Screen.Height / 2f + local.Y * PixelsPerUnit);
    }

    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var ppu = PixelsPerUnit;
        var local = new Vector3((screen.X - Screen.Width / 2f) / ppu, (screen.Y - Screen.Height / 2f) / ppu, 0f);
        return Transform.TransformPoint(local);
    }

    protected override void Awake()
    {
        if (GetComponent<Panel>() is null) SceneObject.AddComponent<Panel>();
    }

    /// <summary>The roots that are active now and not inside another root.</summary>
    public static List<UIRoot> ActiveRoots()
    {
        var roots = new List<UIRoot>();
        foreach (var root in UIWorld.Current.Roots)
            if (root.IsTopLevel) roots.Add(root);
        return roots;
    }

    /// <summary>Not inside another root; a root inside one is drawn as part of it.</summary>
    internal bool IsTopLevel => Transform.Parent?.SceneObject.GetComponentInParent<UIRoot>() is null;

    protected override void OnEnable() => UIWorld.Of(this).AddRoot(this);

    protected override void OnDisable() => UIWorld.Of(this).RemoveRoot(this);
}
