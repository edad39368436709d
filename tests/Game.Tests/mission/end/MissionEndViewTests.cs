/*
 * Checks which mission-ending events turn the player's view towards their sender. One theory
 * throws the event through the bus from an object placed off to the side, lets the rig run, and
 * compares the camera's forward direction with the line to that object. Killed and HighlightKiller
 * turn the view in a normal level, while FailMission turns it in a world tour for BombExploded and
 * Killed but not for TargetLost.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Game.Tests.Shooting;
using Xunit;
using static EventManager;

namespace Game.Tests.Mission;

/// <summary>The view turns to what ended the mission: a killer of the player or of a victim, a bomb in a tour.</summary>
public sealed class MissionEndViewTests : IDisposable
{
    private readonly ShooterRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(EventType.Killed, "", LevelData.Type.Normal, true)]
    [InlineData(EventType.HighlightKiller, "", LevelData.Type.Normal, true)]
    [InlineData(EventType.FailMission, "BombExploded", LevelData.Type.WorldTour, true)]
    [InlineData(EventType.FailMission, "Killed", LevelData.Type.WorldTour, true)]
    [InlineData(EventType.FailMission, "BombExploded", LevelData.Type.Normal, false)]
    [InlineData(EventType.FailMission, "TargetLost", LevelData.Type.WorldTour, false)]
    public void The_view_turns_to_the_sender_of_the_mission_s_end(EventType type, string parameter, LevelData.Type levelType, bool turns)
    {
        var level = DataAssets.Find<RegionData>("City1")!.NormalLevels[2];
        // The type is set before the level becomes the selected one and before the event is
        // thrown, since the same BombExploded failure turns the view in a tour and not in a normal
        // level.
        level.LevelType = levelType;
        global::App.User!.Regions.SelectedLevel = level;
        _rig.Level.Controller.State = LevelController.LevelState.Sniping;
        var sender = new SceneObject("Sender");
        sender.Transform.Position = new Vector3(40f, 5f, 40f);
        var view = _rig.Level.Camera.Transform;
        var ahead = view.Forward;

        ThrowEvent(type, sender, parameter.Length > 0 ? [parameter] : null);
        _rig.Host.Step(10);

        var towards = Vector3.Normalize(sender.Transform.Position - view.Position);
        // A dot product above 0.999 between unit vectors means less than about 2.6 degrees off the
        // target.
        if (turns) Assert.True(Vector3.Dot(view.Forward, towards) > 0.999f, $"the view looks along {view.Forward}, not at the sender");
        else Assert.Equal(ahead, view.Forward);
    }
}
