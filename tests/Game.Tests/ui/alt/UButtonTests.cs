/*
 * Checks UButton's click debounce, page logging and scale animation by calling its pointer
 * handlers directly and stepping a test host's clock. The helper builds each button inactive, so a
 * test can set its options first and activate it afterwards. Every test has its own host.
 */
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Hosting;
using Engine.UI.CanvasUI;

namespace Game.Tests.UI;

public class UButtonTests
{
    /// <summary>
    /// Returns a function, not a number, because the counter changes after this method returns;
    /// calling it reads the current count.
    /// </summary>
    private static (UButton Button, Func<int> Clicks) Button(string name)
    {
        var obj = new SceneObject(name);
        obj.SetActive(false);
        obj.AddComponent<Image>();
        var button = obj.AddComponent<UButton>();
        var clicks = 0;
        button.Clicked.Add(() => clicks++);
        return (button, () => clicks);
    }

    /// <summary>
    /// Setting canDoubleClick to true turns the debounce on. The second button's tap comes 0.2
    /// seconds after the first button's click and is dropped, while a tap at 0.4 seconds is
    /// accepted, giving 0 then 1. Without the debounce the counts are 1 then 2.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_debounced_button_ignores_a_tap_02_seconds_after_any_buttons_last_accepted_click(bool secondDebounced, int secondClicks)
    {
        using var host = new TestHost();
        var (first, firstClicks) = Button("Shop");
        var (second, clicks) = Button("Map");
        first.canDoubleClick = true;
        second.canDoubleClick = secondDebounced;
        first.SceneObject.SetActive(true);
        second.SceneObject.SetActive(true);
        host.Step(1);

        first.OnPointerClick();
        host.Step(0.2);
        second.OnPointerClick();

        Assert.Equal((1, secondClicks), (firstClicks(), clicks()));
        // An ignored tap must not become the current button, so this still points to the first
        // one.
        Assert.Same(secondDebounced ? first : second, UButton.current);
        host.Step(0.2);
        second.OnPointerClick();
        Assert.Equal(secondClicks + 1, clicks());
    }

    [Theory]
    [InlineData("", "Shop", "没有设置界面名称")]
    [InlineData("Home", "", "没有按钮/跳往的界面名称")]
    [InlineData("Home", "Shop", "发送界面跳转日志 ： Home__Shop__top")]
    public void A_page_log_click_sends_the_pages_or_names_the_one_missing(string page, string to, string logged)
    {
        using var host = new TestHost();
        var (button, clicks) = Button("Store Button");
        (button.needSendPageLog, button.isPage, button.pagePage, button.toName, button.mark) = (true, true, page, to, "top");
        button.SceneObject.SetActive(true);
        using var capture = Log.Capture();

        button.OnPointerClick();

        Assert.Contains(capture.Entries, e => e.Message.Contains(logged, StringComparison.Ordinal));
        // A missing name affects the log alone; the click itself still goes through.
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void A_press_grows_the_button_a_release_brings_it_back_and_the_idle_pulse_resumes()
    {
        using var host = new TestHost();
        var (button, _) = Button("Play");
        (button.needChangeScaleOnClick, button.needChangeScale, button.scaleTime) = (true, true, 0.5f);
        button.SceneObject.SetActive(true);
        host.Step(0.25);
        // Half of scaleTime has passed, so the pulse is under way and a range is checked instead
        // of an exact size.
        Assert.InRange(button.Transform.LocalScale.X, 1.01f, 1.19f);

        button.OnPointerDown();
        host.Step(0.35);
        Assert.Equal(1.2f, button.Transform.LocalScale.X, 3);
        button.OnPointerUp();
        host.Step(0.32);
        Assert.InRange(button.Transform.LocalScale.X, 1f, 1.03f); // back at rest, the pulse just under way again
        host.Step(0.25);
        Assert.InRange(button.Transform.LocalScale.X, 1.01f, 1.2f);

        button.SceneObject.SetActive(false);
        // Deactivating in mid-pulse restores the exact resting scale, so the button does not
        // reappear enlarged.
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }
}
