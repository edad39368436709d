/*
 * Builds small demonstration stands, one for each effect on show, out of primitives, generated
 * textures and the effect components themselves. AddAnimatorStations pairs a label with a builder
 * method, and each builder receives the stand's root transform and hangs its objects beneath it.
 * Positions are therefore local to the stand, except in DoorStand, which needs world positions.
 * The builders share no state and lean on Shape and Lit for their solid parts, and several on
 * EffectDressing for ready-made effects. Where a component reads its settings on waking or in an
 * explicit build call, the settings must come first.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;

namespace Samples.Effects;

/// <summary>The stands of the scene animators, the generated meshes, the particles and the in-house helpers.</summary>
public static partial class EffectsCheckScene
{
    /// <summary>
    /// Only the builder methods are handed over here; nothing is created until a station's delegate
    /// is called with a root. Stations join the list in the order written.
    /// </summary>
    static partial void AddAnimatorStations(List<EffectsStation> stations)
    {
        stations.Add(new("AlphaAnimator", AlphaStand));
        stations.Add(new("TurnHelices", RotorStand));
        stations.Add(new("Oscilator", BuoyStand));
        stations.Add(new("RumbleAnimator", RumbleStand));
        stations.Add(new("UVAnimator", TickerStand));
        stations.Add(new("PradixUVAnim + WaterAnim", WaterStand));
        stations.Add(new("BillBoardSprite", SpriteStand));
        stations.Add(new("BlobShadow", BlobStand));
        stations.Add(new("Particles: smoke", SmokeStand));
        stations.Add(new("Particles: rain", RainStand));
        stations.Add(new("TrailRenderer", TrailStand));
        stations.Add(new("Spline ribbon", RibbonStand));
        stations.Add(new("MeshBlock", BlockStand));
        stations.Add(new("ObjectAnimation", DoorStand));
        stations.Add(new("Pradix rotation + look", LookStand));
        stations.Add(new("Beacon blink", BeaconStand));
    }

    /// <summary>
    /// Each call makes a new material, so recolouring one part leaves the others alone, even where
    /// two share a name such as "Mast".
    /// </summary>
    private static Material Lit(string name, Color color) => new(Shader.Lit) { Name = name, Color = color };

    /// <summary>
    /// Position and scale are applied as local values under the parent, so a child of a scaled
    /// shape is measured in that shape's units, not the stand's. The object is returned so that
    /// callers can add behaviours or hang further parts on it.
    /// </summary>
    private static SceneObject Shape(PrimitiveType type, Transform parent, string name, Vector3 at, Vector3 scale, Material material)
    {
        var shape = Primitives.CreateObject(type, name);
        shape.Transform.SetParent(parent, false);
        (shape.Transform.LocalPosition, shape.Transform.LocalScale) = (at, scale);
        shape.GetComponent<MeshRenderer>()!.SharedMaterial = material;
        return shape;
    }

    private static void AlphaStand(Transform root)
    {
        var glass = Shape(PrimitiveType.Cube, root, "Pulsing Glass", new Vector3(0f, 1.2f, 0f), new Vector3(1.6f, 2f, 1.6f),
            new Material(Shader.Transparent) { Name = "Glass", Color = new Color(0.3f, 0.7f, 1f, 0.9f) });
        // The glass is switched off while its animator is added and filled in, so the component
        // wakes with its colour parameter and loop state already set. Switching it on again must
        // stay the last step.
        glass.SetActive(false);
        var pulse = glass.AddComponent<AlphaAnimator>();
        pulse.shaderColorParamName = Material.ColorProperty;
        // The curve rises from 0 to 1 at half time and falls back to 0, so its end meets its
        // beginning and a repeated cycle shows no jump.
        pulse._onLoop = new AlphaAnimator.State { enable = true, speed = 0.5f, alpha1 = 0.15f, alpha2 = 1f, curve = new Curve(new CurveKey(0f, 0f), new CurveKey(0.5f, 1f), new CurveKey(1f, 0f)) };
        glass.SetActive(true);
    }

    private static void RotorStand(Transform root)
    {
        Shape(PrimitiveType.Cylinder, root, "Mast", new Vector3(0f, 1.2f, 0f), new Vector3(0.3f, 1.2f, 0.3f), Lit("Mast", new Color(0.3f, 0.3f, 0.32f)));
        // An unscaled hub carries the 20 degree tilt, so the rotor built under it inherits the
        // lean while the mast stays upright and its scale does not distort the blades.
        var hub = new SceneObject("Hub").Transform;
        hub.SetParent(root, false);
        hub.LocalPosition = new Vector3(0f, 2.5f, 0f);
        hub.LocalRotation = Rotation.Euler(-20f, 0f, 0f);
        EffectDressing.Rotor(hub, 3.6f, 240f, Lit("Blades", new Color(0.85f, 0.85f, 0.8f)));
    }

    private static void BuoyStand(Transform root)
    {
        Shape(PrimitiveType.Cube, root, "Water", new Vector3(0f, 0.3f, 0f), new Vector3(3.6f, 0.4f, 3.6f), Lit("Pool", new Color(0.16f, 0.34f, 0.46f)));
        var buoy = Shape(PrimitiveType.Sphere, root, "Buoy", new Vector3(0f, 0.7f, 0f), new Vector3(0.9f), Lit("Buoy", new Color(0.95f, 0.35f, 0.1f)));
        // The pole is a child of the buoy and bobs with it. Its offset shrinks with the buoy's
        // scale: 0.9 × 0.9 puts it 0.81 above the buoy's centre.
        Shape(PrimitiveType.Cylinder, buoy.Transform, "Pole", new Vector3(0f, 0.9f, 0f), new Vector3(0.1f, 0.5f, 0.1f), Lit("Pole", Color.White));
        var bob = buoy.AddComponent<Oscilator>();
        (bob.positionVector, bob.amplitude, bob.frequency) = (Vector3.UnitY, 0.25f, 2.2f);
        var tilt = Shape(PrimitiveType.Cube, root, "Swinging Sign", new Vector3(1.3f, 1.8f, 0f), new Vector3(0.8f, 0.5f, 0.05f), Lit("Sign", new Color(0.9f, 0.8f, 0.3f)));
        // The same component swings the sign because a rotation axis is given instead of a
        // position vector. The amplitude then measures an angle, hence 25 here against 0.25 for
        // the buoy's travel.
        var swing = tilt.AddComponent<Oscilator>();
        (swing.rotationAxis, swing.amplitude, swing.frequency) = (Vector3.UnitX, 25f, 1.6f);
    }

    private static void RumbleStand(Transform root)
    {
        var engine = Shape(PrimitiveType.Cube, root, "Generator", new Vector3(0f, 0.8f, 0f), new Vector3(2f, 1.4f, 1.2f), Lit("Generator", new Color(0.25f, 0.45f, 0.3f)));
        var rumble = engine.AddComponent<RumbleAnimator>();
        (rumble.AmplitudeVector, rumble.Amplitude) = (new Vector3(0.03f, 0.02f, 0.03f), 1f);
    }

    private static void TickerStand(Transform root)
    {
        var board = Shape(PrimitiveType.Cube, root, "Board", new Vector3(0f, 1.6f, 0f), new Vector3(3.4f, 0.9f, 0.15f), Lit("Board", new Color(0.12f, 0.12f, 0.14f)));
        var ticker = EffectDressing.Ticker(board.Transform, new Vector2(0.94f, 0.8f), new Color(1f, 0.7f, 0.2f), speed: 0.2f);
        // The board is a scaled cube whose front face lies at local z -0.5. At -0.51 the ticker
        // sits 0.01 × 0.15 = 0.0015 units in front of it, enough to keep the two surfaces from
        // coinciding and flickering.
        ticker.Transform.LocalPosition = new Vector3(0f, 0f, -0.51f);
    }

    private static void WaterStand(Transform root)
    {
        var water = Shape(PrimitiveType.Plane, root, "Harbour Water", new Vector3(0f, 0.12f, 0f), new Vector3(0.36f, 1f, 0.36f),
            new Material(Shader.Unlit) { Name = "Ripples", MainTexture = EffectTextures.Ripples(new Color(0.16f, 0.34f, 0.46f)), MainTextureScale = new Vector2(3f, 3f) });
        water.GetComponent<MeshRenderer>()!.Material!.MainTextureOffset = Vector2.Zero;
        var scroll = water.AddComponent<PradixUVAnim>();
        // The two axes scroll at different rates, so the ripples drift at a slant rather than
        // straight along one edge.
        scroll.offsetSpeed = new Vector2(0.05f, 0.12f);
        water.AddComponent<WaterAnim>();
    }

    private static void SpriteStand(Transform root)
    {
        var sprite = Shape(PrimitiveType.Quad, root, "Sprite", new Vector3(0f, 1.6f, 0f), new Vector3(2f, 2f, 1f),
            new Material(Shader.Transparent) { Name = "Pulse Sheet", MainTexture = EffectTextures.PulseSheet(4, 2, new Color(1f, 0.85f, 0.3f)) });
        // The tile counts must match the 4 by 2 sheet generated above, eight cells in all; with
        // other counts the sprite would show slices of neighbouring cells.
        var sheet = sprite.AddComponent<BillBoardSprite>();
        (sheet.Animated, sheet.TilesX, sheet.TilesY, sheet.AnimationSpeed) = (true, 4, 2, 6f);
    }

    private static void BlobStand(Transform root)
    {
        var ground = Shape(PrimitiveType.Cube, root, "Ground", new Vector3(0f, 0.1f, 0f), new Vector3(4f, 0.02f, 4f), Lit("Sand", new Color(0.8f, 0.75f, 0.6f)));
        ground.AddComponent<BoxCollider>();
        var ball = Shape(PrimitiveType.Sphere, root, "Hovering Ball", new Vector3(0f, 1.2f, 0f), new Vector3(0.8f), Lit("Ball", new Color(0.8f, 0.2f, 0.25f)));
        var hover = ball.AddComponent<Oscilator>();
        (hover.positionVector, hover.amplitude, hover.frequency) = (Vector3.UnitY, 0.8f, 1.4f);
        // The shadow hangs from an empty child, so it follows the ball's hovering. The ball's
        // scale applies to the offset: -0.6 × 0.8 places the owner 0.48 below the centre, just
        // under a ball of radius 0.4.
        var owner = new SceneObject("Shadow Owner").Transform;
        owner.SetParent(ball.Transform, false);
        owner.LocalPosition = new Vector3(0f, -0.6f, 0f);
        EffectDressing.BlobShadow(owner, 1.2f, 1.2f);
    }

    private static void SmokeStand(Transform root)
    {
        Shape(PrimitiveType.Cylinder, root, "Chimney", new Vector3(0f, 0.9f, 0f), new Vector3(0.7f, 0.9f, 0.7f), Lit("Brick", new Color(0.6f, 0.32f, 0.25f)));
        var mouth = new SceneObject("Mouth").Transform;
        mouth.SetParent(root, false);
        mouth.LocalPosition = new Vector3(0f, 1.9f, 0f);
        // The helper returns the particle system it made, and the start speed is set on that
        // afterwards, replacing whatever the helper chose.
        EffectDressing.Smoke(mouth, size: 0.7f).StartSpeed = 0.45f;
    }

    private static void RainStand(Transform root) => EffectDressing.Rain(root, new Vector3(3.6f, 3f, 3.6f), rate: 160f);

    private static void TrailStand(Transform root)
    {
        var arm = new SceneObject("Arm").Transform;
        arm.SetParent(root, false);
        arm.LocalPosition = new Vector3(0f, 1.2f, 0f);
        // At 150 degrees a second a turn takes 2.4 seconds. The trail below lasts 0.6 seconds, so
        // it covers a quarter turn, about 2.2 units of arc at the tracer's radius of 1.4.
        arm.SceneObject.AddComponent<TurnHelices>().DegreesPerSecond = new Vector3(0f, 150f, 0f);
        var spark = Shape(PrimitiveType.Sphere, arm, "Tracer", new Vector3(1.4f, 0f, 0f), new Vector3(0.2f), new Material(Shader.Unlit) { Name = "Tracer", Color = new Color(1f, 0.9f, 0.5f) });
        // The trail gets an object of its own because the tracer's renderer already holds the
        // sphere's material, and the trail needs an additive one. As a child it is carried along
        // the same circle.
        var tail = new SceneObject("Tail");
        tail.Transform.SetParent(spark.Transform, false);
        tail.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Additive) { Name = "Tracer Trail", Color = new Color(1f, 0.6f, 0.2f, 0.8f) };
        var trail = tail.AddComponent<TrailRenderer>();
        (trail.Time, trail.StartWidth, trail.EndWidth) = (0.6f, 0.25f, 0f);
        tail.AddComponent<TrailRendererClear>();
    }

    private static void RibbonStand(Transform root)
    {
        var road = new SceneObject("Ribbon");
        road.Transform.SetParent(root, false);
        road.Transform.LocalPosition = new Vector3(0f, 0.14f, 0f);
        road.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Unlit) { Name = "Ribbon", Color = new Color(0.95f, 0.8f, 0.2f) };
        var spline = road.AddComponent<Spline>();
        spline.controlPoints = [new(-1.8f, 0f, -1.5f), new(-0.6f, 0f, 1.2f), new(0.6f, 0f, -1.2f), new(1.8f, 0f, 1.5f)];
        (spline.width, spline.step, spline.normalDirection) = (0.35f, 0.1f, -Vector3.UnitY);
        // The ribbon is built from the points, width, step and normal as they stand at this call,
        // so it has to follow all of them; a later change needs another rebuild.
        spline.Rebuild();
    }

    private static void BlockStand(Transform root)
    {
        var crate = new SceneObject("Crate");
        crate.Transform.SetParent(root, false);
        crate.Transform.LocalPosition = new Vector3(0f, 0.85f, 0f);
        crate.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Lit)
        {
            Name = "Crate Sheet",
            MainTexture = EffectTextures.Ticker(new Color(0.75f, 0.55f, 0.3f), new Color(0.45f, 0.3f, 0.15f)),
        };
        var block = crate.AddComponent<MeshBlock>();
        (block.Size, block.Divisions) = (new Vector3(1.5f, 1.5f, 1.5f), new MeshBlock.Division { X = 3, Y = 2, Z = 3 });
        // The top face is mapped to the left quarter of the sheet at full height. This must
        // precede the rebuild, which turns size, divisions and face settings into the mesh.
        block.SetFace("top", true, new Rect(0f, 0f, 0.25f, 1f));
        block.Rebuild();
    }

    private static void DoorStand(Transform root)
    {
        Shape(PrimitiveType.Cube, root, "Frame", new Vector3(0f, 1.1f, 0.6f), new Vector3(1.6f, 2.2f, 0.1f), Lit("Wall", new Color(0.82f, 0.8f, 0.76f)));
        var door = Shape(PrimitiveType.Cube, root, "Door", new Vector3(0f, 1f, 0f), new Vector3(1f, 2f, 0.1f), Lit("Door", new Color(0.45f, 0.3f, 0.2f)));
        var moves = door.AddComponent<ObjectAnimation>();
        // The animation steps take world positions, so the door's local point (0, 1, 0) is
        // converted through the root. It matches where Shape put the door, so the first step
        // starts without a jump. The root must already be in its final place, as the stored
        // positions would not follow a later move.
        var start = root.TransformPoint(new Vector3(0f, 1f, 0f));
        // The door first rises 0.9, then turns 75 degrees at that height. The first step ends at
        // 0.5 + 1.5 = 2, exactly when the second starts, and the second begins with the position
        // and angle the first ended on; keep these equal when editing or the door will snap.
        moves.AnimationSteps =
        [
            new() { startTime = 0.5f, duration = 1.5f, startPosition = start, endPosition = start + new Vector3(0f, 0.9f, 0f), startAngle = Vector3.Zero, endAngle = new Vector3(0f, 0f, 0f) },
            new() { startTime = 2f, duration = 1.5f, startPosition = start + new Vector3(0f, 0.9f, 0f), endPosition = start + new Vector3(0f, 0.9f, 0f), startAngle = Vector3.Zero, endAngle = new Vector3(0f, 75f, 0f) },
        ];
        moves.StartAnimation(0);
    }

    private static void LookStand(Transform root)
    {
        var spinner = Shape(PrimitiveType.Cube, root, "Spinner", new Vector3(-1f, 1.2f, 0f), new Vector3(0.8f), Lit("Spinner", new Color(0.3f, 0.5f, 0.9f)));
        spinner.AddComponent<PradixMonoRotation>().rotSpeed = new Vector3(40f, 90f, 0f);
        var watcher = Shape(PrimitiveType.Cylinder, root, "Watcher", new Vector3(1f, 1.2f, 0f), new Vector3(0.5f, 0.3f, 0.5f), Lit("Watcher", new Color(0.9f, 0.9f, 0.9f)));
        // A plain cylinder would not show which way it is turned, so the nose marks its forward z
        // side. In the watcher's scale it reaches from 0.15 to 0.75 in front of the centre, well
        // clear of the body's 0.25 radius.
        Shape(PrimitiveType.Cube, watcher.Transform, "Nose", new Vector3(0f, 0f, 0.9f), new Vector3(0.4f, 0.4f, 1.2f), Lit("Nose", new Color(0.9f, 0.3f, 0.2f)));
        // No target is assigned here, so what the watcher faces is left to the component's own
        // default.
        watcher.AddComponent<PradixLookAt>();
    }

    private static void BeaconStand(Transform root)
    {
        Shape(PrimitiveType.Cylinder, root, "Mast", new Vector3(0f, 1.3f, 0f), new Vector3(0.2f, 1.3f, 0.2f), Lit("Mast", new Color(0.3f, 0.3f, 0.32f)));
        // The beacon is attached to the root rather than the mast, so its position is in stand
        // units and the mast's thin scale does not squash it.
        EffectDressing.Beacon(root, new Vector3(0f, 2.75f, 0f));
    }
}
