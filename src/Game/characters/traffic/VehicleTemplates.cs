/*
 * Assembles vehicles and props in code from coloured primitive shapes and hands Templates one
 * builder per path. A builder receives an empty-handed root, hangs shapes on it through Part, then
 * adds the components that make it work. The three road models share Road, which passes its wheel
 * names to RoadController so that the clips can find the parts. Clips reach parts by object name
 * and Car reaches the animator by parameter name, so renaming a part or parameter in one place
 * silently breaks the motion. Car, on the same root, feeds "Speed" and fires "Dead".
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// The level's vehicles and props, registered by path: three road models (a saloon, a taxi and a
/// van) with spinning wheels and a wreck clip, a train wagon, a helicopter with its rotor, a boat
/// and an umbrella to hold. Road models are built lengthwise along their local X axis, nose at
/// -X, because the traffic movers turn them a quarter to face their way.
/// </summary>
public static class VehicleTemplates
{
    public const string Saloon = "Vehicles/Saloon";
    public const string Taxi = "Vehicles/Taxi";
    public const string Van = "Vehicles/Van";
    public const string Wagon = "Vehicles/Wagon";
    public const string Helicopter = "Vehicles/Helicopter";
    public const string Boat = "Vehicles/Boat";
    public const string Umbrella = "Attachments/Umbrella";

    /// <summary>
    /// These name both the animator states and the clips they play, and transitions find their goal
    /// by the same text. "Dead" is also the text of the trigger parameter, which is written out
    /// separately in RoadController and in Car.
    /// </summary>
    public const string DriveState = "Drive";
    public const string IdleState = "Idle";
    public const string DeadState = "Dead";
    public const string RotorState = "Rotor";

    /// <summary>
    /// Shared beyond the wheels: the wagon's bogies, the helicopter's skids and its rotor blades
    /// take this colour too.
    /// </summary>
    private static readonly Color _tyre = new(0.08f, 0.08f, 0.09f);
    private static readonly Color _glass = new(0.35f, 0.5f, 0.6f);

    public static void Register()
    {
        Templates.Register(Saloon, root => Road(root, new Color(0.2f, 0.35f, 0.7f), 4.2f, 1.1f, roof: true));
        Templates.Register(Taxi, root =>
        {
            Road(root, new Color(0.95f, 0.75f, 0.1f), 4.4f, 1.1f, roof: true);
            // Hung on the root, so these are plain units and not fractions of the body. The
            // cabin's top is at about 1.5 and the sign's underside at 1.46, so the sign sinks
            // slightly into the roof and leaves no gap.
            Part(root, "Sign", PrimitiveType.Cube, new Vector3(0.2f, 1.55f, 0), new Vector3(0.5f, 0.18f, 0.3f), new Color(0.95f, 0.95f, 0.9f));
        });
        Templates.Register(Van, root => Road(root, new Color(0.85f, 0.87f, 0.88f), 5f, 1.8f, roof: false));
        Templates.Register(Wagon, BuildWagon);
        Templates.Register(Helicopter, BuildHelicopter);
        Templates.Register(Boat, BuildBoat);
        Templates.Register(Umbrella, BuildUmbrella);
    }

    // A body, a cabin, four wheels and lamps; the animator spins the wheels while "Speed" is up
    // and plays the wreck on "Dead"; the engine hums while the car moves.
    private static void Road(SceneObject root, Color paint, float length, float height, bool roof)
    {
        // The underside stays at 0.35, the height of the axles, whatever the height: the centre
        // rises by 0.3 of it and half the body's thickness is also 0.3 of it. At height 1.1 the
        // body is centred at 0.68 and spans 0.35 to 1.01; at 1.8 it reaches 1.43.
        var body = Part(root, "Body", PrimitiveType.Cube, new Vector3(0, 0.35f + height * 0.3f, 0), new Vector3(length, height * 0.6f, 1.8f), paint);
        // Children of the scaled body are measured in fractions of it. Dividing by length turns
        // the shift back into a fixed 0.25 units towards the tail. The roofless van instead gets a
        // block near its nose: -0.38 of 5 is 1.9 units ahead of the middle.
        if (roof) Part(body, "Cabin", PrimitiveType.Cube, new Vector3(0.25f / length, 0.85f, 0), new Vector3(0.5f, 0.8f, 0.92f), _glass);
        else Part(body, "Cabin", PrimitiveType.Cube, new Vector3(-0.38f, 0.55f, 0), new Vector3(0.22f, 0.6f, 0.95f), _glass);
        // Half the body's length is 0.5 here, so the lamps are centred on the end faces and half
        // their thickness stands out.
        Part(body, "Head Lamps", PrimitiveType.Cube, new Vector3(-0.5f, 0.1f, 0), new Vector3(0.02f, 0.2f, 0.8f), new Color(1f, 0.95f, 0.7f));
        Part(body, "Tail Lamps", PrimitiveType.Cube, new Vector3(0.5f, 0.1f, 0), new Vector3(0.02f, 0.15f, 0.85f), new Color(0.8f, 0.1f, 0.1f));
        var wheels = new List<string>();
        foreach (var (x, z) in new[] { (-1f, -1f), (-1f, 1f), (1f, -1f), (1f, 1f) })
        {
            // Numbered by how many wheels exist so far, "Wheel 0" to "Wheel 3". The names must
            // differ, since each drive curve finds its wheel by name, and the wheels must hang
            // directly on the root for the bare name to be the path.
            var name = "Wheel " + wheels.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var wheel = Part(root, name, PrimitiveType.Cylinder, new Vector3(x * length * 0.32f, 0.35f, z * 0.85f), new Vector3(0.7f, 0.12f, 0.7f), _tyre);
            // Tips the cylinder over so that its own Y axis lies across the car, along the axle.
            wheel.Transform.LocalRotation = Rotation.Euler(90f, 0f, 0f);
            wheels.Add(name);
        }
        var animator = root.AddComponent<Animator>();
        // Needs the finished wheel list, because one curve is made for each name in it.
        animator.Controller = RoadController(wheels, length);
        // Only the wheels turn: a car no view holds need not turn them.
        animator.CullingMode = AnimatorCullingMode.CullUpdateTransforms;
        // The radius must hold the whole model, or a car still partly in view could stop its
        // wheels. For the saloon it is 2.52 against a half length of 2.1, which leaves room for
        // the corners.
        animator.SetCullingSphere(new Vector3(0f, 0.8f, 0f), length * 0.6f);
        // Added after the animator: Car looks the animator up in Awake and keeps null if there is
        // none yet.
        root.AddComponent<Car>().moveAudio = GameSounds.CarEngine;
        EffectDressing.BlobShadow(root.Transform, length + 0.4f, 2.3f, 1 << KillCamLayers.Scene);
    }

    /// <summary>
    /// Builds three states: Idle and Drive swap on "Speed", and Dead can be entered from either.
    /// "Speed" only opens transitions; the wheels turn at the clip's fixed pace, one turn in 0.4
    /// seconds, however fast the car goes.
    /// </summary>
    private static AnimatorController RoadController(List<string> wheels, float length)
    {
        var drive = new AnimationClip(DriveState) { Length = 0.4f, WrapMode = WrapMode.Loop };
        // Wheels roll about their axle; the cylinders stand on their side, so that is their local Y.
        foreach (var wheel in wheels)
            drive.Curves.Add(new ClipCurve { Path = wheel, Property = ClipProperty.RotationY, Curve = new Curve(new CurveKey(0f, 0f), new CurveKey(0.4f, -360f)) });
        // Has no curves: it only gives the resting state something to play.
        var idle = new AnimationClip(IdleState) { Length = 1f, WrapMode = WrapMode.Loop };
        // The wreck: the body lurches onto its side and sinks to the ground.
        var dead = new AnimationClip(DeadState) { Length = 0.8f, WrapMode = WrapMode.ClampForever };
        // Tips to 28 degrees, then settles back to 22. Cabin and lamps follow as children of the
        // body, while the wheels, on the root, stay where they are.
        dead.Curves.Add(new ClipCurve { Path = "Body", Property = ClipProperty.RotationX, Curve = new Curve(new CurveKey(0f, 0f), new CurveKey(0.5f, 28f), new CurveKey(0.8f, 22f)) });
        dead.Curves.Add(new ClipCurve { Path = "Body", Property = ClipProperty.RotationZ, Curve = new Curve(new CurveKey(0f, 0f), new CurveKey(0.8f, 8f)) });
        dead.Curves.Add(new ClipCurve { Path = "Body", Property = ClipProperty.PositionY, Curve = new Curve(new CurveKey(0f, 0.7f), new CurveKey(0.8f, 0.45f)) });

        // Car sends the distance moved since its last frame, not a speed per second, so the
        // threshold is a distance too: at 60 frames a second, 0.001 is about 0.06 units a second.
        // Car.Forward sends a constant 1, well above it.
        var moving = new AnimatorCondition { Parameter = "Speed", Mode = AnimatorConditionMode.Greater, Threshold = 0.001f };
        var still = new AnimatorCondition { Parameter = "Speed", Mode = AnimatorConditionMode.Less, Threshold = 0.001f };
        var layer = new AnimatorLayer { DefaultState = IdleState };
        layer.States.Add(new AnimatorState { Name = IdleState, Clip = idle, Transitions = [new AnimatorTransition { To = DriveState, Conditions = [moving] }] });
        layer.States.Add(new AnimatorState { Name = DriveState, Clip = drive, Transitions = [new AnimatorTransition { To = IdleState, Conditions = [still] }] });
        // Has no way out, and its clip holds the last pose, so a wreck stays a wreck even if
        // "Speed" changes.
        layer.States.Add(new AnimatorState { Name = DeadState, Clip = dead });
        layer.AnyState.Add(new AnimatorTransition { To = DeadState, Conditions = [new AnimatorCondition { Parameter = "Dead", Mode = AnimatorConditionMode.If }] });
        // The length tells the models' controllers apart, as in "RoadVehicle4.2"; the invariant
        // culture keeps the decimal point the same on every machine.
        var controller = new AnimatorController("RoadVehicle" + length.ToString(System.Globalization.CultureInfo.InvariantCulture));
        controller.Parameters.Add(new AnimatorParameter { Name = "Speed", Type = AnimatorParameterType.Float });
        controller.Parameters.Add(new AnimatorParameter { Name = "Dead", Type = AnimatorParameterType.Trigger });
        controller.Layers.Add(layer);
        return controller;
    }

    // A boxcar on bogies, lengthwise along X like the road models (the train turns its cars a quarter from their travel).
    private static void BuildWagon(SceneObject root)
    {
        Part(root, "Box", PrimitiveType.Cube, new Vector3(0, 1.5f, 0), new Vector3(6f, 2.2f, 2.4f), new Color(0.55f, 0.2f, 0.15f));
        Part(root, "Roof", PrimitiveType.Cube, new Vector3(0, 2.65f, 0), new Vector3(6.1f, 0.12f, 2.5f), new Color(0.3f, 0.3f, 0.32f));
        // Just 0.02 larger than the box, so it shows 0.01 proud of the sides instead of flickering
        // in the same plane.
        Part(root, "Band", PrimitiveType.Cube, new Vector3(0, 1.2f, 0), new Vector3(6.02f, 0.25f, 2.42f), new Color(0.9f, 0.8f, 0.3f));
        foreach (var x in new[] { -2.2f, 2.2f })
            Part(root, "Bogie", PrimitiveType.Cube, new Vector3(x, 0.3f, 0), new Vector3(1.2f, 0.5f, 2f), _tyre);
        // One box for the whole wagon, from 0.1 to 2.7 in height, taking in the roof's slab and
        // most of the bogies.
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(6f, 2.6f, 2.4f);
        box.Center = new Vector3(0, 1.4f, 0);
    }

    // Nose along +Z (a fly path flies it along its forward); the rotor turns on "Speed".
    private static void BuildHelicopter(SceneObject root)
    {
        var olive = new Color(0.2f, 0.3f, 0.22f);
        Part(root, "Cabin", PrimitiveType.Sphere, new Vector3(0, 0, 0.3f), new Vector3(1.8f, 1.6f, 3f), olive);
        Part(root, "Canopy", PrimitiveType.Sphere, new Vector3(0, 0.2f, 1.3f), new Vector3(1.3f, 1f, 1.2f), _glass);
        Part(root, "Tail", PrimitiveType.Cube, new Vector3(0, 0.3f, -2.6f), new Vector3(0.35f, 0.35f, 3.4f), olive);
        Part(root, "Fin", PrimitiveType.Cube, new Vector3(0, 0.8f, -4.2f), new Vector3(0.1f, 1.1f, 0.6f), olive);
        foreach (var x in new[] { -0.7f, 0.7f })
            Part(root, "Skid", PrimitiveType.Cube, new Vector3(x, -1f, 0.3f), new Vector3(0.1f, 0.1f, 2.8f), _tyre);
        // An unscaled pivot at the hub: both blades sit at its origin, crossed at right angles, so
        // a single curve on "Rotor" turns them together.
        var rotor = new SceneObject("Rotor");
        rotor.Transform.SetParent(root.Transform, false);
        rotor.Transform.LocalPosition = new Vector3(0, 1f, 0.2f);
        Part(rotor, "Blade", PrimitiveType.Cube, Vector3.Zero, new Vector3(7f, 0.05f, 0.3f), _tyre);
        Part(rotor, "Blade", PrimitiveType.Cube, Vector3.Zero, new Vector3(0.3f, 0.05f, 7f), _tyre);

        var spin = new AnimationClip(RotorState) { Length = 0.25f, WrapMode = WrapMode.Loop };
        // Four full turns a second; 0 and 360 degrees are the same pose, so the loop shows no
        // jump.
        spin.Curves.Add(new ClipCurve { Path = "Rotor", Property = ClipProperty.RotationY, Curve = new Curve(new CurveKey(0f, 0f), new CurveKey(0.25f, 360f)) });
        var idle = new AnimationClip(IdleState) { Length = 1f, WrapMode = WrapMode.Loop };
        var layer = new AnimatorLayer { DefaultState = IdleState };
        layer.States.Add(new AnimatorState { Name = IdleState, Clip = idle, Transitions = [new AnimatorTransition { To = RotorState, Conditions = [new AnimatorCondition { Parameter = "Speed", Mode = AnimatorConditionMode.Greater, Threshold = 0.5f }] }] });
        layer.States.Add(new AnimatorState { Name = RotorState, Clip = spin, Transitions = [new AnimatorTransition { To = IdleState, Conditions = [new AnimatorCondition { Parameter = "Speed", Mode = AnimatorConditionMode.Less, Threshold = 0.5f }] }] });
        var controller = new AnimatorController("Helicopter");
        controller.Parameters.Add(new AnimatorParameter { Name = "Speed", Type = AnimatorParameterType.Float });
        controller.Layers.Add(layer);
        root.AddComponent<Animator>().Controller = controller;
        root.AddComponent<helicopter>().moveAudio = GameSounds.HelicopterRotor;
        // Without gravity the body does not sink when nothing moves it.
        root.AddComponent<Rigidbody>().UseGravity = false;
    }

    // A small launch, bow along +Z.
    private static void BuildBoat(SceneObject root)
    {
        Part(root, "Hull", PrimitiveType.Cube, new Vector3(0, 0.3f, 0), new Vector3(1.6f, 0.7f, 4.2f), new Color(0.9f, 0.9f, 0.88f));
        Part(root, "Bow", PrimitiveType.Sphere, new Vector3(0, 0.3f, 2f), new Vector3(1.6f, 0.7f, 1.4f), new Color(0.9f, 0.9f, 0.88f));
        Part(root, "Stripe", PrimitiveType.Cube, new Vector3(0, 0.55f, 0), new Vector3(1.62f, 0.12f, 4.22f), new Color(0.75f, 0.15f, 0.15f));
        Part(root, "Wheelhouse", PrimitiveType.Cube, new Vector3(0, 1f, -0.4f), new Vector3(1.1f, 0.8f, 1.3f), new Color(0.3f, 0.35f, 0.45f));
    }

    // Held in a hand: a shaft and a wide canopy over the holder. The canopy is the first child, the one that fades.
    private static void BuildUmbrella(SceneObject root)
    {
        var canopy = Part(root, "Canopy", PrimitiveType.Sphere, new Vector3(0, 0.95f, 0), new Vector3(1.1f, 0.35f, 1.1f), new Color(0.15f, 0.2f, 0.45f));
        // Replaces the lit material Part has just set, since a fade needs a shader that can show
        // transparency.
        canopy.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.Transparent) { Name = "Umbrella", Color = new Color(0.15f, 0.2f, 0.45f) };
        Part(root, "Shaft", PrimitiveType.Cylinder, new Vector3(0, 0.45f, 0), new Vector3(0.03f, 0.5f, 0.03f), new Color(0.2f, 0.15f, 0.1f));
        root.AddComponent<Umbrella>();
    }

    /// <summary>
    /// Position and size are in the parent's local space, so under a scaled parent they are
    /// fractions of its size: 0.5 under a 4.2 long body is 2.1 units. Each call makes its own
    /// material, so recolouring one part's leaves its neighbours alone.
    /// </summary>
    private static SceneObject Part(SceneObject parent, string name, PrimitiveType type, Vector3 position, Vector3 size, Color color)
    {
        var part = Primitives.CreateObject(type, name);
        part.Transform.SetParent(parent.Transform, false);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = size;
        part.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.Lit) { Name = name, Color = color };
        return part;
    }
}
