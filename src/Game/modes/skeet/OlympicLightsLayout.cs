using Engine.Core;
using Engine.Maths;
using static PopupParts;

/// <summary>
/// The skeet countdown's two lamps at the top centre of the HUD, hidden until a countdown shows
/// them. Each lamp stacks its three looks on one spot; the lamp shows one at a time.
/// </summary>
internal static class OlympicLightsLayout
{
    private static readonly Color _housing = new(0.08f, 0.09f, 0.11f, 0.9f);
    private static readonly Color _dark = new(0.22f, 0.24f, 0.27f);
    private static readonly Color _red = new(0.92f, 0.16f, 0.12f);
    private static readonly Color _green = new(0.2f, 0.86f, 0.32f);
    private const float Lamp = 54f;
    private const float Gap = 76f;

    public static OlympicLights Build(Transform hud)
    {
        var root = Child("OlympicLights", hud, 0f, 250f, active: false);
        Block("Housing", root.Transform, 0f, 0f, Gap * 2f, Lamp + 20f, _housing, depth: 4);
        var lights = root.AddComponent<OlympicLights>();
        for (var i = 0; i < 2; i++)
        {
            var lamp = Child("Lamp" + i, root.Transform, (i - 0.5f) * Gap, 0f);
            var control = lamp.AddComponent<LightControl>();
            control._off = Block("Off", lamp.Transform, 0f, 0f, Lamp, Lamp, _dark, depth: 5).SceneObject;
            control._red = Block("Red", lamp.Transform, 0f, 0f, Lamp, Lamp, _red, depth: 5).SceneObject;
            control._green = Block("Green", lamp.Transform, 0f, 0f, Lamp, Lamp, _green, depth: 5).SceneObject;
            control._red.SetActive(false);
            control._green.SetActive(false);
            lights._lights.Add(control);
        }
        return lights;
    }
}
