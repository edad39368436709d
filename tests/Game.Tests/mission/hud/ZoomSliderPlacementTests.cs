using Engine.UI;

namespace Game.Tests.Mission.Hud;

/// <summary>The zoom slider stands a share of the screen higher over the touch controls, and only once however often the controls refresh.</summary>
public sealed class ZoomSliderPlacementTests : IDisposable
{
    // The layout's place for the slider's middle, and the lift over the touch controls: 4% of a 720-unit screen.
    private const float LaidOutY = 60f;
    private const float Lift = 0.04f * 720f;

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
