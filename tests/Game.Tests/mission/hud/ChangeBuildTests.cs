/*
 * Checks the HUD when it is laid out for the second UI system, which HudFixture builds when
 * secondSystem is true. The first system's objective label is then null, so texts and zoom have to
 * go through the twin widgets.
 */
using Xunit;
using static Game.Tests.Mission.Hud.HudFixture;

namespace Game.Tests.Mission.Hud;

/// <summary>The change build writes through the second UI system's twins alone.</summary>
public sealed class ChangeBuildTests : IDisposable
{
    private readonly HudFixture _level = new(secondSystem: true);

    private GameScreen.HUD Hud => _level.Hud;

    public void Dispose() => _level.Dispose();

    [Fact]
    public void The_twins_carry_the_objective_clip_and_zoom()
    {
        Assert.Null(Hud._objectiveLabel);
        Hud.ShowObjective("Protect the mayor");
        Assert.Equal("Protect the mayor", Hud._objectiveLabelText!.Text);

        Hud.SetClipSize(4);
        _level.Shooter.NotifyAmmo(1);
        Hud.SetAmmoInfo(1);
        // Reads as rounds left over clip size, so the size has to be set before the ammo.
        Assert.Equal("1/4", Hud._ammoClipLabel!.clipNumLabelText!.Text);

        var announced = 0;
        Hud.ZoomChanged += () => announced++;
        // Moving the twin slider sets CurrentZoom and raises ZoomChanged once, as a player's drag
        // would.
        Hud._zoomSliderProgress!.Value = 0.5f;
        Assert.Equal(0.5f, Hud.CurrentZoom, 3);
        Assert.Equal(1, announced);
        Hud.BlockZoom = true;
        Assert.False(Shown(Hud._zoomSliderProgress.SceneObject));
    }
}
