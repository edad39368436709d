using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Scenes;
using Mission;
using Samples.Shooting;
using static EventManager;

namespace Samples.Props;

/// <summary>
/// The rooftop shooting level with working props (not part of the game): a tower crane on the
/// left that a scripted action starts as the mission begins, swinging its jib and arms and
/// dropping its crate into the street a few seconds later, and the street's crate, on which the
/// view opens in still air, splintering when hit and breaking into chunks.
/// </summary>
public static class PropsCheckScene
{
    public const string Name = "PropsCheck";

    /// <summary>
    /// Where the crane stands: in the cross street behind the first row of blocks on the left,
    /// its jib reaching over the street the rooftop looks down.
    /// </summary>
    public static readonly Vector3 CraneBase = new(-19f, 0f, 57f);

    /// <summary>Seconds from the mission's start to the drop: the crate lands in the street ahead.</summary>
    public const float DropTime = 3f;

    public static void Register(SceneSet scenes) => scenes.Register(Name, _ => Build());

    public static void Build()
    {
        ShootingCheckScene.Build();
        // Still air and no drop, so a shot lands where the reticle sits.
        (LevelController.Instance!.Wind, LevelController.Instance.UseBallistics) = (0f, false);
        var crane = EngineObject.Instantiate(Templates.Get<CraneController>(LevelPropTemplates.Crane)!);
        crane.Transform.Position = CraneBase;
        crane.Transform.Rotation = Rotation.Euler(0f, 90f, 0f);
        crane.DropTime = DropTime;

        // The level starts the crane the way a designer would: an action on the mission's start.
        var starter = new SceneObject("Crane Starter");
        starter.SetActive(false);
        var onStart = starter.AddComponent<EventToAction>();
        onStart._triggerEvent = new Event(EventType.MissionStart);
        onStart._action = new global::Mission.Action
        {
            Actions =
            [
                new ActionElement
                {
                    Type = ActionElement.ActionType.CallMethod,
                    Target = crane.SceneObject,
                    componentName = nameof(CraneController),
                    messageName = nameof(CraneController.StartCrane),
                },
            ],
        };
        starter.SetActive(true);

        if (SceneObject.Find("Crate")?.GetComponent<Hitable>() is { } crate)
        {
            // The view opens on the crate; the crane's drop lands just below it.
            var aiming = EngineObject.FindObjectOfType<Player.CharacterShooter>()!.CameraMovement!;
            aiming.Transform.Rotation = Rotation.LookRotation(crate.Transform.Position - aiming.Transform.Position);
            crate.HitFeedback = Templates.Get(LevelPropTemplates.HitSplinters);
            crate.DestroyFeedback = Templates.Get(LevelPropTemplates.BreakDebris);
            // Broken, the crate leaves only its chunks behind.
            crate.OnDestroyed.Actions!.Add(new ActionElement { Type = ActionElement.ActionType.Deactivate });
        }
    }
}
