using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

public sealed partial class CityGenerator
{
    // The stars sit beyond everything a level camera draws, yet inside its far plane.
    private const float StarDomeRadius = 560f;

    // How long a tagger takes over the piece on the wall once a mission is under way.
    private const float MuralSeconds = 45f;

    // The open sea's swell before anything calms it: the buoys' bob of 0.18 m.
    private const float OpenSeaWaveHeight = 3f;

    /// <summary>A field of stars that keeps its distance however the player moves, under a night sky.</summary>
    private void StarDome(Transform effects)
    {
        var dome = Child(effects, "Stars", Vector3.Zero);
        dome.SetActive(false);
        var renderer = dome.AddComponent<MeshRenderer>();
        renderer.Mesh = InsideOut(Primitives.Sphere(24, 16));
        renderer.SharedMaterial = new Material(Shader.Additive)
        {
            Name = "Stars",
            MainTexture = EffectTextures.Stars(),
            MainTextureScale = new Vector2(2f, 1f),
        };
        dome.Transform.LocalScale = new Vector3(StarDomeRadius * 2f);
        // Centred on each camera just before it draws (the scope's and the kill cam's too); the slow
        // turn is the sky wheeling overhead.
        dome.AddComponent<Skydome>().RotationSpeed = 0.05f;
        dome.SetActive(true);
    }

    /// <summary>
    /// The open sea (the water named "SeaHigh") gets a material of its own whose wave height the
    /// buoys ride; on a calm-sea light the swell drops once a mission is under way.
    /// </summary>
    private void OpenSea(Transform effects, Material water, IReadOnlyList<Oscilator> riders)
    {
        if (_root.Find("Ground")?.Find(SmallerWaveVariation.SeaObjectName)?.SceneObject.GetComponent<MeshRenderer>() is not { } sea) return;
        var own = new Material(water) { Name = "Open Sea" };
        own.SetFloat(SmallerWaveVariation.WaveHeightProperty, OpenSeaWaveHeight);
        sea.Material = own;
        var swell = Child(effects, "Swell", Vector3.Zero);
        var scroll = swell.AddComponent<PradixUVAnim>();
        scroll.offsetSpeed = new Vector2(0.004f, 0.01f);
        scroll.SetMaterial(own);
        var riding = swell.AddComponent<SeaSwell>();
        riding.Sea = own;
        riding.Riders.AddRange(riders);
        if (!_light.CalmSea) return;
        swell.AddComponent<SmallerWaveVariation>();
        OnMissionStart(swell, nameof(SmallerWaveVariation), nameof(SmallerWaveVariation.ReduceWave));
    }

    /// <summary>A tagger's piece on a free-standing wall: it paints itself in once a mission is under way.</summary>
    private void Mural(Transform at)
    {
        var piece = Primitives.CreateObject(PrimitiveType.Quad, "Graffiti");
        piece.Layer = KillCamLayers.Scene;
        piece.SetActive(false);
        piece.Transform.SetParent(at, false);
        // On the wall's front (its -z face), clear of the kerb.
        (piece.Transform.LocalPosition, piece.Transform.LocalScale) = (new Vector3(0f, 1.4f, -0.16f), new Vector3(6f, 2f, 1f));
        var material = new Material(Shader.Graffiti) { Name = "Graffiti", MainTexture = EffectTextures.Graffiti(new Color(0.95f, 0.35f, 0.55f), new Color(0.12f, 0.1f, 0.2f)) };
        piece.GetComponent<MeshRenderer>()!.SharedMaterial = material;
        var painting = piece.AddComponent<GraffitiImage>();
        (painting.Material, painting.Duration) = (material, MuralSeconds);
        piece.SetActive(true);
        OnMissionStart(piece, nameof(GraffitiImage), nameof(GraffitiImage.StartPainting), "true", Mission.ActionElement.ParamType.Bool);
    }

    /// <summary>
    /// Tyres piled in a slightly twisted column: each layer wears its own copy of the pile's
    /// bottom tyre, lifted and turned by the stacker.
    /// </summary>
    private void TyreStack(Transform at, int layers)
    {
        var pile = Child(at, "Tyres", Vector3.Zero).Transform;
        pile.LocalPosition = Vector3.Zero;
        var body = Cylinder(pile, "TyresBody", Vector3.Zero, 1.1f, 0.34f, "Rubber");
        body.GetComponent<MeshRenderer>()!.IsStatic = false;
        var stacker = pile.SceneObject.AddComponent<ObjectOffseter>();
        (stacker.posOffset, stacker.rotOffset) = (0.36f, 11f);
        for (var k = 0; k < layers; k++) stacker.updates.Add(Child(pile, "Layer " + k, Vector3.Zero).Transform);
    }

    /// <summary>Calls <paramref name="method"/> of <paramref name="component"/> on <paramref name="target"/> when a mission starts.</summary>
    private static void OnMissionStart(SceneObject target, string component, string method, string param = "", Mission.ActionElement.ParamType type = Mission.ActionElement.ParamType.None)
    {
        var trigger = target.AddComponent<EventToAction>();
        trigger._triggerEvent = new EventManager.Event(EventManager.EventType.MissionStart);
        trigger._action = new Mission.Action
        {
            Actions = [new Mission.ActionElement { Type = Mission.ActionElement.ActionType.CallMethod, Target = target, componentName = component, messageName = method, param = param, _paramType = type }],
        };
    }

    // The same ball seen from inside: every triangle wound the other way round.
    private static Mesh InsideOut(Mesh mesh)
    {
        var triangles = mesh.Triangles;
        for (var i = 0; i < triangles.Length; i += 3) (triangles[i + 1], triangles[i + 2]) = (triangles[i + 2], triangles[i + 1]);
        return Mesh.FromVertices(mesh.Vertices, triangles, mesh.Uv, [.. mesh.Normals.Select(n => -n)], "Inside Out Sphere");
    }
}
