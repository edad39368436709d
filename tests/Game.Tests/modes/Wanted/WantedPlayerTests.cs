using Engine.Core;
using Engine.UI;
using Game.Tests.Data;
using Menu;
using Wanted;

namespace Game.Tests.Modes.Wanted;

/// <summary>The mode as a player meets it: the map's pin, the screen's first visit, investigations on the trusted clock, a target in a mission, the prize.</summary>
public sealed class WantedPlayerTests : IDisposable
{
    // The cities and their missions are there to be played.
    private readonly WantedFixture _game = new(withCities: true);

    public void Dispose() => _game.Dispose();

    private static WantedControl Control => WantedFixture.Control;

    private static WantedMenu Screen => EngineObject.FindObjectOfType<WantedMenu>(includeInactive: true)!;

    private static WantedPhoto Photo(string asset) => Screen.CurrentCard.Photos.Single(p => p.Data!.AssetName == asset);

    private void Click(SceneObject obj)
    {
        Assert.True(obj.ActiveInHierarchy, obj.Name + " is hidden");
        obj.GetComponent<Button>()!.OnClick();
        _game.Host.Step(0.5);
    }

    private MapMissionPinMostWanted OpenFromTheMap()
    {
        var menus = Menu.Control.Instance!;
        menus.ShowScreenByName(MenusScene.HubScreen);
        _game.Host.Step(1.0);
        menus.ShowScreen(menus._mapScreen!);
        _game.Host.Step(1.0);
        var pin = EngineObject.FindObjectsOfType<MapMissionPinMostWanted>().Single(p => p.SceneObject.ActiveInHierarchy);
        Click(pin.SceneObject);
        _game.Host.Step(1.0);
        Assert.True(Screen.SceneObject.ActiveInHierarchy);
        return pin;
    }

    private void Investigate(string asset)
    {
        Click(Photo(asset)._photo!.SceneObject);
        Click(Screen._investigateButton!);
        _game.Advance(TimeSpan.FromMinutes(WantedFixture.Target(asset).Investigations.Max(s => s.InvestigationTime) + 1));
    }

    [Fact]
    public void A_player_investigates_from_the_map_finds_the_target_in_a_mission_takes_it_down_and_wins_the_prize_with_the_boss()
    {
        foreach (var level in InGame.User.Regions[0].NormalLevels.Take(4)) level.Win();
        _game.Host.RunUntil(() => WantedFixture.Card.IsReady);

        // First visit: the tutorial's note, then a photo and the investigate button.
        var pin = OpenFromTheMap();
        var dialog = Screen.GetComponent<WantedTutorial>()!._dialogPopup!;
        _game.Host.Step(1.5);
        dialog.Dismiss();
        _game.Host.Step(0.5);
        Click(Photo("Smuggler")._photo!.SceneObject);
        Click(Screen._investigateButton!);
        _game.Host.Step(1.5);
        Assert.True(Control.TutorialDone);
        Assert.True(Screen._investigationTimerGroup!.ActiveInHierarchy);

        // The trusted clock runs the five minutes: the pin's badge goes up, the file has its first hint.
        _game.Advance(TimeSpan.FromMinutes(6));
        Menu.Control.Instance!.GoBack();
        _game.Host.Step(1.0);
        Assert.True(pin._badge!.ActiveInHierarchy);
        Assert.Equal("1", pin._badgeNumber!.Text);
        Assert.Equal(Localization.Get("InvestigationReady"), pin._timer!.Text);
        Click(pin.SceneObject);
        _game.Host.Step(1.0);
        Click(Photo("Smuggler")._photo!.SceneObject);
        Assert.Equal("- Works the harbour at dawn and dusk.", Screen._hints!.Text);
        Assert.Equal(0, Control.NotificationCount);
        // The selection lets go, so each investigation below starts from a fresh tap.
        Click(Photo("Smuggler")._photo!.SceneObject);
        for (var step = 1; step < 4; step++)
        {
            Investigate("Smuggler");
            Click(Photo("Smuggler")._photo!.SceneObject);
        }
        Assert.Equal(1f, WantedFixture.Smuggler.ShowChance);

        // The fish market, where he now always shows; the shot that drops him names him on the HUD.
        global::App.PlayLevel(InGame.User.Regions[0].NormalLevels[2]);
        _game.Host.RunUntil(() => LevelController.Instance is not null && EngineObject.FindObjectOfType<WantedPerson>() is not null, timeoutSeconds: 30);
        _game.Host.RunUntil(() => LevelController.Instance!.HUD?.Messages is not null, timeoutSeconds: 30);
        var smuggler = EngineObject.FindObjectOfType<WantedPerson>()!;
        Assert.Same(WantedFixture.Smuggler, smuggler.WantedData);
        smuggler.TakeDamages(1000f, KillType.Head);
        var messages = LevelController.Instance!.HUD!.Messages!;
        Assert.True(messages._wantedKilled!.ActiveSelf);
        Assert.Equal("The Smuggler", messages._wantedKilledTitle!.Text);
        Assert.True(WantedFixture.Smuggler.Eliminated);

        // Back in the menus the stamp comes down on his photo, once.
        global::App.GotoMenus();
        _game.Host.RunUntil(() => Menu.Control.Instance is not null && Screen is not null, timeoutSeconds: 30);
        var stamps = 0;
        Photo("Smuggler")._eliminatedTweens[0].OnFinished.Add(() => stamps++);
        OpenFromTheMap();
        _game.Host.Step(1.0);
        Assert.Equal(1, stamps);
        Assert.True(Photo("Smuggler")._eliminatedGroup!.ActiveInHierarchy);
        Assert.False(Control.CheckNotifyEleminated(WantedFixture.Smuggler));

        // The rest of the syndicate, then the boss: the prize comes in its showcase.
        foreach (var target in WantedFixture.Card.Targets.Where(t => !t.IsBoss && !t.Eliminated)) target.Eliminate();
        Screen.UpdateUI();
        Click(Photo("Chairman")._photo!.SceneObject);
        Assert.True(Screen._investigateButton!.ActiveInHierarchy);
        WantedFixture.Boss.Eliminate();
        Screen.UpdateUI();
        _game.Host.Step(2.0);
        Assert.True(Screen._weaponThanks!.SceneObject.ActiveInHierarchy);
        Assert.True(WantedFixture.Card.Prize!.Owned);
    }
}
