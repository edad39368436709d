/*
 * Checks the timing of components that show, hide, move, fade or destroy objects: when they act,
 * in what order they raise their events, and whether they follow real or game time. Objects with
 * delays or tweens are mostly built inactive, configured, and only then activated, because
 * activation is what starts them. The host is then stepped to just before and just after the
 * expected moment, so each pair of checks brackets the duration. Setting Time.TimeScale to 0
 * separates delays that run in real seconds from those that stop with the game.
 */
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Hosting;
using Engine.UI.CanvasUI;
using Engine.UI.Tweening;

namespace Game.Tests.UI;

public class ShowHideTests
{
    /// <summary>
    /// Builds a screen and a list that gains one entry per raise of its finished event, so the list
    /// shows both how often the event came and in which state. The scale tween ending at 2 is added
    /// only when a length is given.
    /// </summary>
    private static (UIScreen Screen, List<bool> Raised) Screen(bool active, bool animate, float? tweenSeconds = null)
    {
        var obj = new SceneObject("Screen");
        obj.SetActive(active);
        if (tweenSeconds is { } seconds) WindowFixture.Tween(obj, seconds).To = new Vector3(2f);
        var screen = obj.AddComponent<UIScreen>();
        screen.animate = animate;
        // Each raise notes whether the screen was still active at that moment.
        var raised = new List<bool>();
        screen.EventAllAnimationsFinished += s => raised.Add(s.SceneObject.ActiveSelf);
        return (screen, raised);
    }

    [Theory]
    [InlineData(false, true)]  // inactive: at once, and it stays inactive
    [InlineData(true, false)]  // animation off: deactivated first, then raised
    public void Hiding_without_animation_deactivates_the_screen_and_then_raises_the_event_at_once(bool active, bool animate)
    {
        using var host = new TestHost();
        var (screen, raised) = Screen(active, animate, tweenSeconds: 0.5f);

        screen.Hide();

        // A single false means one raise, with the screen already inactive. The half second tween
        // is present but not waited for, as no frame is stepped.
        Assert.Equal([false], raised);
        Assert.False(screen.IsActive());
    }

    [Fact]
    public void Showing_an_animated_screen_without_tweens_activates_it_and_raises_nothing()
    {
        using var host = new TestHost();
        var (screen, raised) = Screen(false, animate: true);

        screen.Show();
        host.StepFrames(3);

        Assert.True(screen.SceneObject.ActiveSelf);
        // With no tween there is nothing to finish, so the event does not come even after several
        // frames; a caller cannot wait on it here.
        Assert.Empty(raised);
    }

    [Fact]
    public void An_animated_screen_raises_after_its_tween_plays_in_and_deactivates_after_it_plays_out()
    {
        using var host = new TestHost();
        var (screen, raised) = Screen(false, animate: true, tweenSeconds: 0.5f);

        screen.Show();
        // Two steps of 0.3 straddle the 0.5 second tween: at 0.3 it is still running, at 0.6 it is
        // over.
        host.Step(0.3);
        Assert.Empty(raised);
        host.Step(0.3);
        Assert.Equal([true], raised);
        Assert.Equal(new Vector3(2f), screen.Transform.LocalScale);

        screen.Hide();
        host.Step(0.3);
        // While the tween plays out the screen is still active, and only Dismissing tells that it
        // is on its way out.
        Assert.True(screen.Dismissing && screen.IsActive());
        host.Step(0.3);

        // The second true shows that an animated hide raises the event before it deactivates the
        // screen, the reverse of the order without animation.
        Assert.Equal([true, true], raised);
        Assert.False(screen.SceneObject.ActiveSelf);
        Assert.False(screen.Dismissing);
        // Playing out runs the tween backwards, so the scale returns from 2 to 1 and the screen
        // can be shown again from its starting state.
        Assert.Equal(Vector3.One, screen.Transform.LocalScale);
    }

    [Theory]
    [InlineData(0f, 0.0, true)]
    [InlineData(2f, 1.9, false)]
    [InlineData(2f, 2.1, true)]
    public void A_delayed_show_hides_its_badge_and_brings_it_back_after_real_seconds_even_while_paused(float delay, double after, bool shown)
    {
        using var host = new TestHost();
        var badge = new SceneObject("Badge");
        var owner = new SceneObject("Owner");
        // The owner stays inactive until the badge and delay are set, since its activation hides
        // the badge and starts the wait.
        owner.SetActive(false);
        var show = owner.AddComponent<DelayShow>();
        (show.obj, show.DelayTime) = (badge, delay);
        Time.TimeScale = 0f;

        owner.SetActive(true);
        // With a delay of 0 no frame is stepped at all, so the badge must already be visible when
        // SetActive returns.
        if (after > 0) host.Step(after);

        Assert.Equal(shown, badge.ActiveSelf);
    }

    [Fact]
    public void A_delayed_hide_hides_its_object_after_real_seconds_each_time_it_shows_even_while_paused()
    {
        using var host = new TestHost();
        var toast = new SceneObject("Toast");
        toast.SetActive(false);
        toast.AddComponent<DelayHide>().DelayTime = 1f;
        Time.TimeScale = 0f;

        // The second round proves that the wait starts afresh on each activation: the toast is
        // visible at 0.9 seconds and gone at 1.1, both times.
        foreach (var _ in Enumerable.Range(0, 2))
        {
            toast.SetActive(true);
            host.Step(0.9);
            Assert.True(toast.ActiveSelf);
            host.Step(0.2);
            Assert.False(toast.ActiveSelf);
        }
    }

    [Fact]
    public void A_timed_destroy_waits_half_a_second_of_game_time_and_holds_while_game_time_stands_still()
    {
        using var host = new TestHost();
        var obj = new SceneObject("Spark");
        obj.AddComponent<DestroyObj>();

        Time.TimeScale = 0f;
        // Two seconds pass with game time stopped and count for nothing. Afterwards 0.4 seconds is
        // too short, and 0.4 + 0.15 = 0.55 passes the half second.
        host.Step(2);
        Assert.True(obj.IsAlive());
        Time.TimeScale = 1f;
        host.Step(0.4);
        Assert.True(obj.IsAlive());
        host.Step(0.15);

        Assert.False(obj.IsAlive());
    }

    [Fact]
    public void Playing_in_reverse_during_a_forward_move_carries_on_from_where_the_element_is()
    {
        using var host = new TestHost();
        var obj = new SceneObject("Panel");
        obj.SetActive(false);
        obj.Transform.LocalPosition = new Vector3(0f, 50f, 0f);
        var player = obj.AddComponent<PositionTweenPlayer>();
        (player.toOffest, player.duration, player.ease) = (new Vector3(100f, 0f, 0f), 1f, Ease.Linear);
        var finished = 0;
        player.finishEvent.Add(() => finished++);
        obj.SetActive(true);

        player.PlayForward();
        // The element was placed at X 0 and is to travel 100, so playing forward first puts it at
        // 0 - 100 = -100 and then moves it towards its place.
        Assert.Equal(-100f, obj.Transform.LocalPosition.X);
        host.Step(0.5);
        var midway = obj.Transform.LocalPosition.X;
        // Half of a linear one second move from -100 to 0 is about -50; the range leaves room for
        // frame steps.
        Assert.InRange(midway, -60f, -40f);

        player.PlayReverse();
        host.StepFrame();
        // One frame after reversing, the element lies between the start and the midpoint, so it
        // has not jumped to the far end at X 0 first.
        Assert.InRange(obj.Transform.LocalPosition.X, -100f, midway);
        // This is longer than the full duration, so the way back is over whatever part of it
        // remained.
        host.Step(1.1);

        Assert.Equal(new Vector3(-100f, 50f, 0f), obj.Transform.LocalPosition);
        // The forward move was cut short and does not count as finished; only the completed
        // reverse raises the event.
        Assert.Equal(1, finished);
        Assert.False(player.beTweening);
    }

    [Fact]
    public void An_alpha_tween_begun_with_no_length_sets_the_alpha_at_once_and_keeps_the_colour()
    {
        using var host = new TestHost();
        var obj = new SceneObject("Icon");
        var image = obj.AddComponent<Image>();
        image.Color = new Engine.Maths.Color(0.2f, 0.4f, 0.6f, 1f);

        var tween = UTweenAlpha.Begin(obj, 0f, 0.25f);

        // The alpha is already 0.25 without a frame step, and the tween has switched itself off.
        // Its from value of 1 was taken from the image's own alpha.
        Assert.Equal(new Engine.Maths.Color(0.2f, 0.4f, 0.6f, 0.25f), image.Color);
        Assert.False(tween.Enabled);
        Assert.Equal((1f, 0.25f), (tween.from, tween.to));
    }

    [Fact]
    public void A_position_tween_moves_the_anchored_position_and_a_self_offset_one_slides_in_to_where_it_was_placed()
    {
        using var host = new TestHost();
        var obj = new SceneObject("Card");
        obj.SetActive(false);
        obj.AddComponent<RectTransform>().AnchoredPosition = new Vector2(30f, 40f);
        var tween = obj.AddComponent<UTweenPosition>();
        (tween.beMoveOffestSelf, tween.offestPos, tween.Duration) = (true, new Vector3(0f, -200f, 0f), 0.5f);
        obj.SetActive(true);

        // Activation derives both ends from the placed position: it ends at (30, 40) and starts at
        // that plus the offset, 40 - 200 = -160 in Y.
        Assert.Equal((new Vector3(30f, -160f, 0f), new Vector3(30f, 40f, 0f)), (tween.from, tween.to));
        tween.SetCurrentValueToStart();
        Assert.Equal(new Vector2(30f, -160f), tween.mRect.AnchoredPosition);
        host.Step(0.6);

        Assert.Equal(new Vector2(30f, 40f), tween.mRect.AnchoredPosition);
    }
}
