using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

public sealed partial class CityGenerator
{
    // How many metres one repeat of the ripple picture covers on the water.
    private const float RippleTile = 20f;

    /// <summary>
    /// What makes the city feel alive: moving water, ticker boards, smoke, a parked helicopter's
    /// rotor, bobbing buoys, blinking warning lamps, and a camera that keeps its side view on
    /// any screen shape. None of it is solid, so shots and walkers never notice it.
    /// </summary>
    private void BuildEffects()
    {
        var effects = Child(_root, "Effects", Vector3.Zero).Transform;
        if (_light.Stars) StarDome(effects);
        var buoys = new List<Oscilator>();
        foreach (var prop in _layout.Props)
        {
            var at = Group(effects, prop.Kind + " Effects", prop.At, prop.Yaw, prop.Scale);
            switch (prop.Kind)
            {
                case "sign":
                    var ticker = EffectDressing.Ticker(at, new Vector2(2.2f, 0.8f), _light.Lamps ? new Color(1f, 0.75f, 0.3f) : new Color(0.95f, 0.55f, 0.15f));
                    ticker.Transform.LocalPosition = new Vector3(0f, 2.8f, -0.06f);
                    break;
                case "ship":
                    var funnel = Child(at, "Funnel Mouth", Vector3.Zero).Transform;
                    funnel.LocalPosition = new Vector3(0f, 17.2f, -30f);
                    // The funnel keeps smoking through the kill cam's slow motion and the pause.
                    EffectDressing.Smoke(funnel, size: 2.4f);
                    funnel.SceneObject.AddComponent<USetParticleSysIgnoreTimeScale>();
                    var mast = Child(at, "Radar", Vector3.Zero).Transform;
                    mast.LocalPosition = new Vector3(0f, 12.3f, -25f);
                    EffectDressing.Rotor(mast, 3f, 90f, Paint("Dark"));
                    EffectDressing.Beacon(at, new Vector3(0f, 13f, -27f));
                    break;
                case "boat":
                    buoys.Add(Buoy(at, new Vector3(6f, 0.3f, 4f)));
                    break;
                case "mural":
                    Mural(at);
                    break;
                case "tank":
                    EffectDressing.Beacon(at, new Vector3(0f, 9.8f, 0f));
                    break;
                case "helipad":
                    ParkedHelicopter(at);
                    foreach (var x in new[] { -6.5f, 6.5f }) EffectDressing.Beacon(at, new Vector3(x, 0.3f, 0f), 0.35f);
                    break;
                case "kiosk" when at.Position.X < -200f:
                    // The first stalls of the market grill: a thin plume over their awnings.
                    var grill = Child(at, "Grill", Vector3.Zero).Transform;
                    grill.LocalPosition = new Vector3(0.8f, 2.9f, 0.3f);
                    EffectDressing.Smoke(grill, size: 0.6f).StartSpeed = 0.5f;
                    break;
            }
        }
        if (_layout.Water.Count > 0) OpenSea(effects, AnimateWater(effects), buoys);
        if (Camera.Main?.SceneObject is { } camera) camera.AddComponent<CameraHorizontal>();
    }

    // The city's water shows slow ripples drifting with the tide, one clock for all of it.
    private Material AnimateWater(Transform effects)
    {
        var water = Paint("Water");
        water.MainTexture = EffectTextures.Ripples(water.Color);
        water.Color = Color.White;
        var size = _layout.Water.Aggregate(Vector2.Zero, (s, w) => Vector2.Max(s, w.Size));
        water.MainTextureScale = size / RippleTile;
        var tide = Child(effects, "Tide", Vector3.Zero);
        var scroll = tide.AddComponent<PradixUVAnim>();
        scroll.offsetSpeed = new Vector2(0.004f, 0.01f);
        scroll.SetMaterial(water);
        tide.AddComponent<WaterAnim>();
        return water;
    }

    private Oscilator Buoy(Transform near, Vector3 offset)
    {
        var buoy = Ball(near, "Buoy", offset, 1.4f, "Red");
        buoy.GetComponent<MeshRenderer>()!.IsStatic = false;
        var pole = Cylinder(buoy.Transform, "Pole", new Vector3(0f, 0.4f, 0f), 0.1f, 0.9f, "White");
        pole.GetComponent<MeshRenderer>()!.IsStatic = false;
        var bob = buoy.AddComponent<Oscilator>();
        (bob.positionVector, bob.amplitude, bob.frequency) = (new Vector3(0f, 1f, 0f), 0.18f, 1.7f);
        var sway = pole.AddComponent<Oscilator>();
        (sway.rotationAxis, sway.amplitude, sway.frequency) = (Vector3.UnitZ, 9f, 1.1f);
        return bob;
    }

    // A helicopter waiting on its pad with the rotor idling.
    private void ParkedHelicopter(Transform pad)
    {
        var body = Box(pad, "Helicopter", new Vector3(0f, 1.3f, 0f), new Vector3(2.4f, 2f, 5f), "White");
        body.GetComponent<MeshRenderer>()!.IsStatic = false;
        var boom = Box(pad, "Tail Boom", new Vector3(0f, 1.6f, -4.2f), new Vector3(0.5f, 0.5f, 4f), "White");
        boom.GetComponent<MeshRenderer>()!.IsStatic = false;
        foreach (var x in new[] { -1f, 1f })
            Box(pad, "Skid", new Vector3(x, 0.1f, 0f), new Vector3(0.15f, 0.15f, 4.6f), "Dark").GetComponent<MeshRenderer>()!.IsStatic = false;
        var hub = Child(pad, "Rotor Hub", Vector3.Zero).Transform;
        hub.LocalPosition = new Vector3(0f, 2.55f, 0.2f);
        EffectDressing.Rotor(hub, 9f, 300f, Paint("Dark"));
        var tail = Child(pad, "Tail Rotor", Vector3.Zero).Transform;
        (tail.LocalPosition, tail.LocalRotation) = (new Vector3(0.35f, 1.9f, -6f), Rotation.Euler(0f, 0f, 90f));
        EffectDressing.Rotor(tail, 1.4f, 600f, Paint("Dark"));
    }
}
