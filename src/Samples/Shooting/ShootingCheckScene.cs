using System.Numerics;
using Engine.Assets;
using Engine.Audio;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Player;

namespace Samples.Shooting;

/// <summary>
/// A level for looking at the aim (not part of the game): city blocks with colliders and a few
/// standing figures, a rooftop position with its view limits, a breeze, the mission controller
/// with the shipped sniper rifle in play, the player's rig (aiming camera, weapon camera drawing
/// the rifle, the scope's pieces, the tracer) and the level's interface over it. The shot drifts
/// with the wind and drops with the distance, as the scope's marks show. Targets and bystanders
/// stand down the street from 60 to 250 units away, with a wall and a crate that breaks, so shots
/// land on people, stone and a prop.
/// </summary>
public static class ShootingCheckScene
{
    public const string Name = "ShootingCheck";

    // Over the head of the street, so the rifle looks straight down it past the blocks either side.
    public static readonly Vector3 Rooftop = new(11f, 16f, -20f);

    public static void Register(SceneSet scenes) => scenes.Register(Name, _ => Build());

    public static void Build()
    {
        GameDataAssets.EnsureLoaded();
        App.Create();
        Rand.Seed(29);
        Daylight.Apply(120f, 420f);

        new SceneObject("EventManager").AddComponent<EventManager>();
        var controller = new SceneObject("LevelController").AddComponent<LevelController>();
        // A breeze to the right and bullet drop, read in feet: the street's units count as feet, so
        // every target down to the far wall has its mark inside the lens at the rifle's first step.
        controller.Wind = 2.4f;
        controller.UseBallistics = true;
        controller.DistanceScale = 1f;
        // The check plays a sniper rifle as a trial weapon is played, so no profile is needed.
        DataManager.Instance.isTry = true;
        DataManager.Instance._weaponTry = DataAssets.Get<WeaponData>("Sparrow");

        BuildBlocks();
        ShootingCheckTargets.Build();
        var shooter = BuildRig();
        controller.SceneObject.AddComponent<ShootingCheckScript>().Shooter = shooter;
    }

    // Four rows of blocks across two streets, the rooftop's own building under the position.
    public static void BuildBlocks()
    {
        var ground = Primitives.CreateObject(PrimitiveType.Plane, "Ground");
        ground.Transform.LocalScale = new Vector3(40f, 1f, 40f);
        Paint(ground, Palette.Ground);
        var floor = ground.AddComponent<BoxCollider>();
        (floor.Center, floor.Size) = (new Vector3(0f, -0.05f, 0f), new Vector3(10f, 0.1f, 10f));

        var walls = Palette.Buildings.Select((c, i) => new Material(Shader.Lit) { Name = "Wall " + i, Color = c }).ToArray();
        Block("Rooftop", new Vector3(Rooftop.X, Rooftop.Y / 2f - 1f, Rooftop.Z - 4f), new Vector3(14f, Rooftop.Y - 2f, 12f), walls[0]);
        for (var row = 0; row < 4; row++)
        {
            for (var column = -4; column <= 4; column++)
            {
                var height = 8f + (row * 7 + column * 5 & 7) * 3f;
                var at = new Vector3(column * 22f, height / 2f, 40f + row * 34f);
                Block($"Block {row} {column}", at, new Vector3(16f, height, 22f), walls[(row + column + 8) % walls.Length]);
            }
        }
        // Figures on the near pavement, where a sniper looks first.
        for (var i = 0; i < 5; i++) Figure(new Vector3(-16f + 8f * i, 0f, 24f + 3f * (i % 2)), i);
    }

    public static CharacterShooter BuildRig()
    {
        var position = new SceneObject("PlayerPosition");
        position.Transform.Position = Rooftop;
        var shooter = PlayerRig.Build<CharacterShooter>(position, new Vector2(-55f, -35f), new Vector2(55f, 12f));
        shooter.CameraMovement!.Transform.LocalRotation = Rotation.Euler(12f, 0f, 0f);
        return shooter;
    }

    private static void Block(string name, Vector3 at, Vector3 size, Material wall)
    {
        var block = Primitives.CreateObject(PrimitiveType.Cube, name);
        (block.Transform.Position, block.Transform.LocalScale) = (at, size);
        block.GetComponent<MeshRenderer>()!.SharedMaterial = wall;
        block.AddComponent<BoxCollider>();
    }

    private static void Figure(Vector3 at, int index)
    {
        var root = new SceneObject("Figure " + index);
        root.Transform.Position = at;
        for (var p = 0; p < CityLayout.FigureParts.Length; p++)
        {
            var (offset, size, round) = CityLayout.FigureParts[p];
            var part = Primitives.CreateObject(round ? PrimitiveType.Sphere : PrimitiveType.Cube, "Part " + p);
            part.Transform.SetParent(root.Transform, false);
            (part.Transform.LocalPosition, part.Transform.LocalScale) = (offset, size);
            Paint(part, Palette.FigurePart(p, index % Palette.Shirts.Length));
        }
        root.AddComponent<CapsuleCollider>();
    }

    private static void Paint(SceneObject obj, Color color) =>
        obj.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.Lit) { Name = obj.Name, Color = color };
}
