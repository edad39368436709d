using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.Scenes;
using Samples.Shooting;
using static EventManager;

namespace Samples.Mission;

/// <summary>
/// A timed range mission (not part of the game): the game boots for its profile, then a
/// shooting range replaces the menus. Once Start is pressed, a minute and a half counts down
/// in the HUD beside the objective and waves of pop-up targets rise in three lanes, some
/// sliding; eight knocked down win, the clock running out fails.
/// </summary>
public static class MissionRangeCheckScene
{
    public const string Name = "MissionRangeCheck";
    public const string LevelName = "MissionRangeCheckLevel";
    public const float TimeLimit = 90f;
    public const int TargetsToWin = 8;

    /// <summary>The clock's caption; the HUD writes the time straight after it.</summary>
    public const string CountdownCaption = "CountdownHud";

    private static readonly Color _sand = new(0.72f, 0.64f, 0.48f);
    private static readonly Color _berm = new(0.42f, 0.36f, 0.28f);
    private static readonly Color _lane = new(0.9f, 0.9f, 0.86f);
    private static readonly Color _wall = new(0.55f, 0.55f, 0.52f);

    // Near, middle and far lanes, wider as they go back so each fills the same share of the view.
    private static readonly RangeControl.Lane[] _lanes =
    [
        new() { Amplitude = 8f, Distance = 18f, Height = -1.6f },
        new() { Amplitude = 12f, Distance = 28f, Height = -1.6f },
        new() { Amplitude = 16f, Distance = 40f, Height = -1.6f },
    ];

    public static void Register(SceneSet scenes)
    {
        scenes.Register(Name, _ => MissionCheckScene.Boot(LevelName));
        scenes.Register(LevelName, _ => BuildLevel());
    }

    private static void BuildLevel()
    {
        LevelController.Data = new MissionRangeCheckLevel();
        // The range is shot with the first sniper rifle, lent as a trial weapon is.
        DataManager.Instance.isTry = true;
        DataManager.Instance._weaponTry = Engine.Assets.DataAssets.Get<WeaponData>("Sparrow");
        Daylight.Apply(90f, 320f);
        BuildGrounds();

        new SceneObject("EventManager").AddComponent<EventManager>();
        var controller = new SceneObject("LevelController").AddComponent<LevelController>();
        // The range's counter decides this mission, not the fall of a wave's last target.
        controller.WinOnTargetCountZero = false;
        controller.SceneObject.AddComponent<RangeCheckTrial>();
        // Still air on the range: the round goes where the scope points.
        controller.Wind = 0f;
        // The aim check's rifle rig, standing at the firing line and looking level down the lanes.
        var shooter = ShootingCheckScene.BuildRig();
        shooter.Transform.Position = new Vector3(0f, 1.6f, 0f);
        // The controller finds the player by tag and wires the HUD's controls to it.
        shooter.SceneObject.Tag = "Player";
        Camera.Main!.Transform.LocalRotation = Rotation.Euler(2f, 0f, 0f);

        AddClock();
        AddCounter();
        var range = Inactive<RangeControl>("Range");
        range._lanes = _lanes;
        range._waveSize = new Utils.Range(3f, 6f);
        range._targetSpacing = 3f;
        range._targetPrefab = Templates.Get(RangeTemplates.Target);
        range._movingChance = 0.35f;
        range._movingTargetSpeed = new Utils.Range(1f, 2.5f);
        range._height = new Utils.Range(0f, 0.4f);
        range.SceneObject.SetActive(true);
    }

    private static void AddClock()
    {
        var clock = Inactive<TimedEventThrower>("Clock");
        clock._timedEvents =
        [
            new TimedEventThrower.TimedEvent
            {
                _time = TimeLimit,
                _triggerEvent = new Event(EventType.MissionStart),
                _eventToThrow = new Event(EventType.FailMission),
                _showTimer = true,
                _setLevelTargetTime = true,
                _timerCaption = CountdownCaption,
            },
        ];
        clock.SceneObject.SetActive(true);
    }

    private static void AddCounter()
    {
        var counter = Inactive<TargetCounter>("Counter");
        counter._targetsToKill = new Utils.Range(TargetsToWin, TargetsToWin + 1);
        counter._extraSeconds = TimeLimit;
        // The clock has the HUD's time-left slot; the briefing gives the count.
        counter._showCountOnHUD = false;
        counter._onTargetCounterEnded.Actions = [new global::Mission.ActionElement { Type = global::Mission.ActionElement.ActionType.ThrowEvent, Event = new Event(EventType.WinMission, null, "Killcam") }];
        counter.SceneObject.SetActive(true);
    }

    private static T Inactive<T>(string name) where T : Component
    {
        var obj = new SceneObject(name);
        obj.SetActive(false);
        return obj.AddComponent<T>();
    }

    private static void BuildGrounds()
    {
        Block("Ground", PrimitiveType.Plane, new Vector3(0f, 0f, 30f), new Vector3(14f, 1f, 14f), Palette.Ground);
        Block("Range Floor", PrimitiveType.Cube, new Vector3(0f, -0.04f, 27f), new Vector3(22f, 0.1f, 50f), _sand);
        Block("Berm", PrimitiveType.Cube, new Vector3(0f, 2.5f, 54f), new Vector3(30f, 5f, 4f), _berm);
        for (var side = -1; side <= 1; side += 2)
            Block("Wall", PrimitiveType.Cube, new Vector3(side * 11.5f, 1f, 30f), new Vector3(0.6f, 3f, 48f), _wall);
        foreach (var lane in _lanes)
            Block("Lane Line", PrimitiveType.Cube, new Vector3(0f, 0.02f, lane.Distance - 0.8f), new Vector3(lane.Amplitude + 1.5f, 0.02f, 0.3f), _lane);
    }

    private static void Block(string name, PrimitiveType type, Vector3 position, Vector3 scale, Color color)
    {
        var block = Primitives.CreateObject(type, name);
        block.Transform.Position = position;
        block.Transform.LocalScale = scale;
        CheckFigure.Paint(block, color);
    }
}
