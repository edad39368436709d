using Engine.UI;

namespace Game.Tests.Mission.Hud;

/// <summary>The zoom slider stands a share of the screen higher over the touch controls, and only once however often the controls refresh.</summary>
public sealed class ZoomSliderPlacementTests : IDisposable
{
    // The lift over the touch controls is 4% of a 720-unit screen; lifted, the slider's middle is 60 units up.
    private const float Lift = 0.04f * 720f;
    private const float LaidOutY = 60f - Lift;

    private readonly HudFixture _level = new();

    private GameScreen.HUD Hud => _level.Hud;

    public void Dispose() => _level.Dispose();

    private float SliderY => Hud._zoomSlider!.Transform.LocalPosition.Y;

    [Fact]
    public void Over_the_touch_controls_the_slider_is_lifted_once_and_without_them_it_goes_back_to_its_place()
    {
        Assert.True(HudFixture.Shown(Hud._touchControlsGroup));
        Assert.True(Hud._zoomSlider!.GetComponent<Widget>()!.IsAnchored);
        Assert.Equal(LaidOutY + Lift, SliderY, 0.01f);

        // Hidden and shown again, the slider keeps the one lift.
        Hud.BlockZoom = true;
        Hud.BlockZoom = false;
        Hud.UpdateUI();
        _level.Host.StepFrame();
        Assert.Equal(LaidOutY + Lift, SliderY, 0.01f);

        Hud._touchControlsGroup = null;
        Hud.UpdateUI();
        Assert.Equal(LaidOutY, SliderY, 0.01f);
    }
}
