/*
 * Builds a street's dressing as child objects of the city, at fixed positions along z. AddTo is
 * the entry: it places two traffic emitters, a reverb zone between them, an optional fog object
 * and two rows of props. The quality level is not read here; that is left to the components
 * attached to the objects. Each call adds a new set, so call it once per city.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

/// <summary>
/// What a city street gets by quality level: traffic heard from both ends, an echo between the
/// tall buildings halfway down, the fog switch for lights that have fog, and the street furniture
/// that only the top level shows.
/// </summary>
public static class QualityDressing
{
    private const float Sidewalk = 14f;
    /// <summary>
    /// The last slot stands at -140 + 11 * 24 = 124, so spacing and count together set how far the
    /// rows reach.
    /// </summary>
    private const float FirstProp = -140f;
    private const float PropSpacing = 24f;
    private const int PropsPerSide = 12;

    public static void AddTo(Transform city, bool foggy)
    {
        Emitter(city, "Traffic North", new Vector3(0f, 1f, 90f));
        Emitter(city, "Traffic South", new Vector3(0f, 1f, -70f));

        // Centred halfway between the emitters at z 90 and -70, 80 units along from each, so the
        // zone's outer radius of 60 ends short of both.
        var alley = Child(city, "Enclosed Street", new Vector3(0f, 4f, 10f));
        var zone = alley.AddComponent<AudioReverbZone>();
        (zone.MinDistance, zone.MaxDistance, zone.Wet, zone.Decay) = (30f, 60f, 0.4f, 0.6f);
        alley.AddComponent<QualityAudioDspEnabler>();

        if (foggy) Child(city, "Level Fog", Vector3.Zero).AddComponent<QualityLevelFogEnabler>();
        Fillers(city);
    }

    private static void Emitter(Transform city, string name, Vector3 position)
    {
        var emitter = Child(city, name, position);
        // Kept inactive until the clip, loop and range are set, since PlayOnAwake could otherwise
        // start the source half configured.
        emitter.SetActive(false);
        var source = emitter.AddComponent<AudioSource>();
        source.Clip = AudioClip.Load(AudioManager.AudioFolder + GameSounds.Traffic);
        (source.Loop, source.PlayOnAwake, source.SpatialBlend, source.Volume) = (true, true, 1f, 0.6f);
        (source.RolloffMode, source.MinDistance, source.MaxDistance) = (AudioRolloffMode.Linear, 15f, 160f);
        emitter.AddComponent<QualityAudioAmbientEnabler>();
        emitter.SetActive(true);
    }

    // Benches, bins and street lamps along both pavements; they drop themselves below the top level.
    private static void Fillers(Transform city)
    {
        var fillers = Child(city, "City Fillers", Vector3.Zero);
        fillers.AddComponent<CityFiller>();
        // Each material is made once and shared by the props of its kind, so changing its colour
        // changes them all.
        var wood = new Material(Shader.Lit) { Name = "Bench", Color = new Color(0.55f, 0.34f, 0.18f) };
        var bin = new Material(Shader.Lit) { Name = "Bin", Color = new Color(0.2f, 0.45f, 0.3f) };
        var lamp = new Material(Shader.Lit) { Name = "Lamp Post", Color = new Color(0.15f, 0.15f, 0.17f) };
        var glow = new Material(Shader.Unlit) { Name = "Lamp", Color = new Color(1f, 0.9f, 0.6f) };
        for (var i = 0; i < PropsPerSide * 2; i++)
        {
            // The parity of i picks the side and i / 2 the slot: 6 and 7 are both slot 3, z -68,
            // at x -14 and 14. The slot modulo 3 picks the kind, so props facing each other match.
            var side = i % 2 == 0 ? -1f : 1f;
            var z = FirstProp + i / 2 * PropSpacing;
            switch (i / 2 % 3)
            {
                case 0:
                    Prop(fillers, PrimitiveType.Cube, new Vector3(side * Sidewalk, 0.5f, z), new Vector3(1.2f, 1f, 4f), wood);
                    break;
                case 1:
                    Prop(fillers, PrimitiveType.Cylinder, new Vector3(side * Sidewalk, 0.7f, z), new Vector3(1.2f, 0.7f, 1.2f), bin);
                    break;
                default:
                    Prop(fillers, PrimitiveType.Cylinder, new Vector3(side * Sidewalk, 4f, z), new Vector3(0.4f, 4f, 0.4f), lamp);
                    Prop(fillers, PrimitiveType.Sphere, new Vector3(side * Sidewalk, 8.4f, z), new Vector3(1.4f, 1.4f, 1.4f), glow);
                    break;
            }
        }
    }

    private static void Prop(SceneObject parent, PrimitiveType shape, Vector3 position, Vector3 scale, Material material)
    {
        var prop = Primitives.CreateObject(shape, material.Name);
        prop.Transform.SetParent(parent.Transform);
        prop.Transform.Position = position;
        prop.Transform.LocalScale = scale;
        var renderer = prop.GetComponent<MeshRenderer>()!;
        renderer.SharedMaterial = material;
        renderer.IsStatic = true;
    }

    private static SceneObject Child(Transform parent, string name, Vector3 position)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent);
        // Assigned after parenting, as a world position, so the city's own placement does not
        // shift it.
        child.Transform.Position = position;
        return child;
    }
}
