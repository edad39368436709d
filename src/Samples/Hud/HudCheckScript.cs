using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Scenes;
using Engine.UI.Atlases;
using GameScreen;

namespace Samples.Hud;

/// <summary>
/// Loads the level's interface over the check street and puts the HUD in a busy moment, as the
/// mission, the shooter and a suspicious passer-by would.
/// </summary>
public sealed class HudCheckScript : Component
{
    public Transform? Figure { get; set; }

    protected override void Start() => StartRoutine(Play());

    private IEnumerator Play()
    {
        yield return SceneManager.LoadSceneAsync(GameUIScene.Name, LoadSceneMode.Additive);
        var controller = LevelController.Instance!;
        var screens = FindObjectOfType<ScreenManager>()!;
        controller.ConnectHud(screens);
        controller.State = LevelController.LevelState.Sniping;
        screens.ShowScreen<HUD>();
        var hud = controller.HUD!;

        hud.SetClipSize(5);
        controller.Player!.NotifyAmmo(3);
        hud.ShowObjective(Localization.Get("HudCheckObjective"));
        hud.OnScreenInfoCaption = "HudCheckTimeLeft";
        hud.ShowOnScreenInfo1 = true;
        hud.OnScreenValueTime = 95f;
        hud.ShowPhoto(Portrait(), isProtect: false);
        hud.Warnings!.AddWarning(HUDWarnings.WarningType.CautionRunning, 1);
        hud.Messages!.ShowMovementTouchTutorial();

        var panel = Instantiate(Templates.Get(MarkPanel.TemplatePath)!).GetComponent<MarkPanel>()!;
        panel.ShowMark(Figure!, Figure!);
    }

    // The target's photo: a head and shoulders against a wall, drawn as the photo frame expects.
    private static PixelImage Portrait()
    {
        var photo = new PixelImage(164, 124);
        photo.Fill(new Color(0.55f, 0.6f, 0.66f));
        photo.FillRoundedRect(32, 78, 100, 60, 24f, new Color(0.2f, 0.24f, 0.32f));
        photo.FillCircle(82f, 52f, 26f, new Color(0.86f, 0.68f, 0.55f));
        photo.FillRoundedRect(56, 22, 52, 16, 6f, new Color(0.18f, 0.12f, 0.08f));
        return photo;
    }
}
