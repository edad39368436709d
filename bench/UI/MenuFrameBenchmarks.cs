/*
 * Measures the steady per-frame cost of a menu while the number of plain scene objects around it
 * varies. For each object count, Setup starts a headless host, fills the scene, builds the menu
 * through BuildPanel and Child, and steps a few frames. Frame then advances that same host and
 * rebuilds one shared draw list, so scene and list carry over between calls. Cleanup disposes the
 * host after the last call.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Maths;
using Engine.UI;
using Engine.UI.Atlases;
using Engine.UI.Drawing;
using Engine.UI.Events;

namespace Bench.UI;

/// <summary>
/// One interface frame of a 200-widget menu (ten panels of labels, buttons and sprites) with the
/// mouse resting on a button: input routing, the widget tree and the draw list, headless. The
/// unrelated objects around it must not make the interface any slower.
/// </summary>
[MemoryDiagnoser]
public class MenuFrameBenchmarks
{
    private readonly DrawList _list = new();
    private TestHost _host = null!;

    /// <summary>
    /// Setup runs again for each value, with 0 as the baseline the other two are compared against.
    /// </summary>
    [Params(0, 10_000, 50_000)]
    public int UnrelatedObjects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new TestHost();
        for (var i = 0; i < UnrelatedObjects; i++) new SceneObject("prop " + i);
        // The names given here are the ones BuildPanel looks sprites up by. The panel's border of
        // 4 equals its corner radius, so slicing stretches only the straight parts.
        var atlas = new AtlasBuilder()
            .Draw("panel", 16, 16, p => p.FillRoundedRect(0, 0, 16, 16, 4, Color.White), new SpriteBorder(4, 4, 4, 4))
            .Draw("icon", 8, 8, p => p.FillCircle(4, 4, 4, Color.Red))
            .Build("Menu");
        var root = new SceneObject("Menu Root");
        root.AddComponent<UIRoot>();
        root.AddComponent<InputCamera>();
        for (var p = 0; p < 10; p++) BuildPanel(root.Transform, atlas, p);
        _host.Engine.Input.SetMousePosition(new Vector2(640f - 500f, 360f));
        // Stepping here keeps the first frames' start-up work out of the measurement.
        _host.StepFrames(3);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame()
    {
        // The step comes first so the draw list is built from the widgets as this frame left them.
        _host.StepFrame();
        UIDrawing.Build(_list);
    }

    /// <summary>Twenty widgets: a sliced background, a title, and six rows of button, caption and icon.</summary>
    private static void BuildPanel(Transform root, Atlas atlas, int index)
    {
        // Centres run from -500 to 490 in steps of 110, so the 100-wide backgrounds stay 10 apart.
        var panelObject = Child(root, "Panel " + index, -500f + index * 110f, 0f);
        panelObject.AddComponent<Panel>().Depth = index;
        var background = panelObject.AddComponent<SpriteWidget>();
        background.Atlas = atlas;
        background.SpriteName = "panel";
        background.Type = SpriteType.Sliced;
        background.Size = new Vector2(100f, 600f);
        var title = Child(panelObject.Transform, "Title", 0f, 280f).AddComponent<Label>();
        title.Text = "[ffcc00]Panel[-] " + index;
        title.Size = new Vector2(90f, 24f);
        title.Depth = 1;
        for (var row = 0; row < 6; row++)
        {
            // Rows run from 220 down to -230; each icon, 35 below its button's centre, clears the
            // button's lower edge by 7.
            var y = 220f - row * 90f;
            var buttonObject = Child(panelObject.Transform, "Button " + row, 0f, y);
            var button = buttonObject.AddComponent<SpriteWidget>();
            button.Atlas = atlas;
            button.SpriteName = "panel";
            button.Type = SpriteType.Sliced;
            button.Size = new Vector2(90f, 40f);
            button.Depth = 1;
            buttonObject.AddComponent<Button>();
            var caption = Child(buttonObject.Transform, "Caption", 0f, 0f).AddComponent<Label>();
            caption.Text = "Option " + row;
            caption.Size = new Vector2(80f, 30f);
            caption.Depth = 2;
            var icon = Child(panelObject.Transform, "Icon " + row, 30f, y - 35f).AddComponent<SpriteWidget>();
            icon.Atlas = atlas;
            icon.SpriteName = "icon";
            icon.Size = new Vector2(16f, 16f);
            icon.Depth = 2;
        }
        // 1 + 1 + 6 * 3 = 20 widgets; ten panels make the 200.
    }

    private static SceneObject Child(Transform parent, string name, float x, float y)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, false);
        // Set after parenting, so x and y are offsets from the parent.
        obj.Transform.LocalPosition = new Vector3(x, y, 0f);
        return obj;
    }
}
