using GameScreen;
using Menu;

namespace Game.Tests.App.Road;

/// <summary>The briefing's "try a weapon": off to the arsenal, and back leads into the same mission.</summary>
public sealed class WeaponTrialRoadTests
{
    [Fact]
    public void Back_from_the_arsenal_a_briefing_sent_the_player_to_returns_to_that_missions_briefing()
    {
        using var road = new RoadFixture();
        road.StartFirstMissionFromMap();

        RoadFixture.Find<Briefing>().OnClickWeaponTrial();
        road.Host.RunUntil(() => Control.Instance is { } menus && menus.CurrentScreen == menus.ArsenalScreen, 60);
        Assert.Null(LevelController.Instance);

        // The back key, as the player presses it.
        road.Host.Engine.Input.SetKey(Engine.Devices.KeyCode.Escape, true);
        road.Host.StepFrame();
        road.Host.Engine.Input.SetKey(Engine.Devices.KeyCode.Escape, false);
        road.Host.RunUntil(() => LevelController.Instance is not null && Engine.Core.EngineObject.FindObjectOfType<Briefing>() is { SceneObject.ActiveInHierarchy: true }, 60);

        Assert.Same(RoadFixture.FirstLevel, LevelController.Instance!.LevelData);
        Assert.Equal(global::App.TiaoZhuanType.None, DataManager.Instance.tiaoZhuanType);
    }
}
