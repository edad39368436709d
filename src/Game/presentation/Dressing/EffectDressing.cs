using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// Ready-made scene effects built from the animators and particles: blob shadows, chimney smoke,
/// rain, blinking beacons, ticker boards and rotors. The cities, the vehicles and people and the
/// effects check all dress themselves from here, so each looks the same wherever it appears.
/// </summary>
public static class EffectDressing
{
    /// <summary>How far below its owner a blob shadow looks for ground.</summary>
    public const float ShadowReach = 3f;

    /// <summary>A soft dark patch of <paramref name="width"/> by <paramref name="length"/> under <paramref name="owner"/>, on the ground of <paramref name="groundMask"/>.</summary>
    public static SceneObject BlobShadow(Transform owner, float width, float length, int groundMask = Physics.DefaultRaycastLayers)
    {
        var blob = new SceneObject("Blob Shadow") { Layer = owner.SceneObject.Layer };
        blob.Transform.SetParent(owner, false);
        var renderer = blob.AddComponent<MeshRenderer>();
        renderer.Mesh = UpFacingQuad(width, length);
        renderer.SharedMaterial = new Material(Shader.Transparent) { Name = "Blob Shadow", Color = new Color(0f, 0f, 0f, 0.7f), MainTexture = EffectTextures.SoftDot() };
        var shadow = blob.AddComponent<BlobShadow>();
        (shadow.MaxDistance, shadow.LayerMask) = (ShadowReach, groundMask);
        return blob;
    }

    /// <summary>Grey puffs rising and swelling from <paramref name="at"/> (a chimney's or funnel's mouth).</summary>
    public static ParticleSystem Smoke(Transform at, float size = 1.6f)
    {
        var smoke = new SceneObject("Smoke") { Layer = at.SceneObject.Layer };
        smoke.Transform.SetParent(at, false);
        var renderer = smoke.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material(Shader.Transparent) { Name = "Smoke", Color = new Color(0.62f, 0.62f, 0.64f, 0.55f), MainTexture = EffectTextures.SoftDot() };
        var system = smoke.AddComponent<ParticleSystem>();
        (system.EmissionRate, system.StartLifetime, system.StartSpeed, system.StartSize) = (4f, 5f, 1.2f, size);
        (system.EndSizeFactor, system.Spread, system.MaxParticles, system.GravityModifier) = (3f, 0.25f, 24, -0.02f);
        system.EmitterSize = new Vector3(size * 0.3f, 0f, size * 0.3f);
        // Start with a full plume rather than a first puff leaving the chimney.
        system.Simulate(system.StartLifetime);
        system.Play();
        return system;
    }

    /// <summary>Streaks of rain falling through a box of <paramref name="size"/> centred on <paramref name="parent"/>.</summary>
    public static ParticleSystem Rain(Transform parent, Vector3 size, float rate = 400f)
    {
        var rain = new SceneObject("Rain Streaks");
        rain.Transform.SetParent(parent, false);
        rain.Transform.LocalPosition = new Vector3(0f, size.Y / 2f, 0f);
        var renderer = rain.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material(Shader.Transparent) { Name = "Rain", Color = new Color(0.75f, 0.8f, 0.9f, 0.32f) };
        var system = rain.AddComponent<ParticleSystem>();
        (system.EmissionRate, system.StartSpeed, system.StartSize, system.Spread) = (rate, 16f, 0.02f, 0.04f);
        (system.StartLifetime, system.MaxParticles, system.RenderMode, system.LengthScale) = (size.Y / 16f, (int)(rate * size.Y / 16f) + 8, ParticleRenderMode.Stretched, 0.06f);
        (system.Direction, system.EmitterSize) = (-Vector3.UnitY, new Vector3(size.X, 0f, size.Z));
        system.Simulate(system.StartLifetime);
        system.Play();
        return system;
    }

    /// <summary>A red warning lamp that blinks about once a second (mast tops, crane jibs).</summary>
    public static SceneObject Beacon(Transform parent, Vector3 localPosition, float diameter = 0.6f)
    {
        var beacon = Primitives.CreateObject(PrimitiveType.Sphere, "Beacon");
        beacon.Layer = parent.SceneObject.Layer;
        beacon.SetActive(false);
        beacon.Transform.SetParent(parent, false);
        (beacon.Transform.LocalPosition, beacon.Transform.LocalScale) = (localPosition, new Vector3(diameter));
        beacon.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.Additive) { Name = "Beacon", Color = new Color(1f, 0.15f, 0.1f, 1f) };
        var blink = beacon.AddComponent<AlphaAnimator>();
        blink.shaderColorParamName = Material.ColorProperty;
        blink._onLoop = new AlphaAnimator.State
        {
            enable = true,
            speed = 0.9f,
            alpha1 = 0.08f,
            alpha2 = 1f,
            // Dark most of the cycle, then a short bright flash.
            curve = new Curve(new CurveKey(0f, 0f), new CurveKey(0.6f, 0f), new CurveKey(0.68f, 1f), new CurveKey(0.85f, 1f), new CurveKey(0.92f, 0f), new CurveKey(1f, 0f)),
        };
        beacon.SetActive(true);
        return beacon;
    }

    /// <summary>A lit strip of moving text on the front of a sign board (its own -z face).</summary>
    public static SceneObject Ticker(Transform board, Vector2 size, Color light, float speed = 0.12f)
    {
        var strip = Primitives.CreateObject(PrimitiveType.Quad, "Ticker");
        strip.Layer = board.SceneObject.Layer;
        strip.SetActive(false);
        strip.Transform.SetParent(board, false);
        strip.Transform.LocalScale = new Vector3(size.X, size.Y, 1f);
        var renderer = strip.GetComponent<MeshRenderer>()!;
        renderer.SharedMaterial = new Material(Shader.Unlit)
        {
            Name = "Ticker",
            MainTexture = EffectTextures.Ticker(light, new Color(0.05f, 0.05f, 0.06f)),
            // Two rows of the pattern across: the strip's cells stay square-ish on a long board.
            MainTextureScale = new Vector2(size.X / size.Y / 4f, 1f),
        };
        var scroll = strip.AddComponent<UVAnimator>();
        (scroll.Speed, scroll.Direction) = (speed, Vector2.UnitX);
        strip.SetActive(true);
        return strip;
    }

    /// <summary>Two crossed blades over <paramref name="hub"/> turning at <paramref name="degreesPerSecond"/>.</summary>
    public static SceneObject Rotor(Transform hub, float span, float degreesPerSecond, Material paint)
    {
        var rotor = new SceneObject("Rotor") { Layer = hub.SceneObject.Layer };
        rotor.Transform.SetParent(hub, false);
        foreach (var blade in new[] { new Vector3(span, 0.05f, 0.25f), new Vector3(0.25f, 0.05f, span) })
        {
            var part = Primitives.CreateObject(PrimitiveType.Cube, "Blade");
            part.Layer = rotor.Layer;
            part.Transform.SetParent(rotor.Transform, false);
            part.Transform.LocalScale = blade;
            part.GetComponent<MeshRenderer>()!.SharedMaterial = paint;
        }
        rotor.AddComponent<TurnHelices>().DegreesPerSecond = new Vector3(0f, degreesPerSecond, 0f);
        return rotor;
    }

    // A flat rectangle whose front faces its own +z, so a blob shadow turned to look up shows it from above.
    private static Mesh UpFacingQuad(float width, float length)
    {
        float x = width / 2f, y = length / 2f;
        return Mesh.FromVertices(
            [new(-x, -y, 0f), new(x, -y, 0f), new(-x, y, 0f), new(x, y, 0f)],
            [0, 3, 2, 0, 1, 3],
            [new(0f, 0f), new(1f, 0f), new(0f, 1f), new(1f, 1f)],
            name: "Blob");
    }
}
