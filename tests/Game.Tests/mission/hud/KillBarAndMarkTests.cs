/*
 * Drives the kill bar's coins and the marks drawn over persons through a HudFixture that advances
 * in fixed frames of 0.05 seconds. xUnit builds a new instance of the class for every test, so
 * each one starts with its own level and disposes it afterwards. The coin tests feed
 * UpdateProgress and then read two things: coinCount, which rises as soon as a coin is accepted,
 * and the SkullCoin objects hanging under the coin origin. The mark tests instantiate the panel
 * from its template and judge the marks it hands back.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Xunit;
using static EventManager;

namespace Game.Tests.Mission.Hud;

public sealed class KillBarAndMarkTests : IDisposable
{
    private readonly HudFixture _level = new(frameSeconds: 0.05f);

    private GameScreen.KillBar Bar => _level.Hud.KillBar!;

    public void Dispose() => _level.Dispose();

    /// <summary>
    /// Activates the bar, lets one frame pass and only then sets a total of 5, so a test starts
    /// from 0/5.
    /// </summary>
    private GameScreen.KillBar ShownBar()
    {
        Bar.SceneObject.SetActive(true);
        _level.Host.StepFrame();
        Bar.Setup(5);
        return Bar;
    }

    /// <summary>
    /// Inactive coins count too, so zero means that no coin object is left, not merely that none is
    /// visible.
    /// </summary>
    private int Coins() => Bar._coinOrigin!.GetComponentsInChildren<SkullCoin>(includeInactive: true).Length;

    [Fact]
    public void Coins_started_in_one_frame_leave_a_quarter_second_apart()
    {
        var bar = ShownBar();
        Assert.Equal("0/5", bar._labelCaption!.Text);
        for (var i = 1; i <= 3; i++) bar.UpdateProgress(i, 5, 0f);
        Assert.Equal(3, bar.coinCount);
        // Each coin in flight hangs under the origin until it lands; note when each one leaves.
        var departures = new List<double>();
        // A coin stays under the origin for several frames; the set makes sure that only its first
        // sighting is timed.
        var seen = new HashSet<SkullCoin>();
        var started = Engine.Time.TimeAsDouble;
        // Twenty frames of 0.05 seconds cover one second, enough for three departures spread over
        // half a second.
        for (var frame = 0; frame < 20; frame++)
        {
            _level.Host.StepFrame();
            foreach (var coin in bar._coinOrigin!.GetComponentsInChildren<SkullCoin>(includeInactive: true))
                if (seen.Add(coin)) departures.Add(Engine.Time.TimeAsDouble - started);
        }
        Assert.Equal(3, departures.Count);
        Assert.Equal(0.25, departures[1] - departures[0], 2);
        Assert.Equal(0.25, departures[2] - departures[1], 2);
    }

    [Fact]
    public void A_late_coin_never_lowers_the_bar_and_a_hidden_bar_takes_none()
    {
        // The bar has not been shown yet, so this progress is dropped and no coin is counted.
        Bar.UpdateProgress(1, 5, 0f);
        Assert.Equal(0, Bar.coinCount);
        var bar = ShownBar();
        // A total of zero is refused as well, even on a visible bar.
        bar.UpdateProgress(1, 0, 0f);
        Assert.Equal(0, bar.coinCount);

        // The coin for 2 of 5 waits a second while the one for 3 of 5 goes at once, so the lower
        // value lands last. The bar must still end at 3/5 = 0.6.
        bar.UpdateProgress(2, 5, 1f);
        bar.UpdateProgress(3, 5, 0f);
        _level.Host.RunUntil(() => bar.coinCount == 0 && Coins() == 0, 10);
        _level.Host.Step(0.5);
        Assert.Equal(0.6f, bar._progressBar!.FillAmount, 3);
        Assert.Equal("3/5", bar._labelCaption!.Text);
    }

    [Fact]
    public void After_the_win_no_coin_is_made_even_by_waiting_sequences()
    {
        var bar = ShownBar();
        bar.UpdateProgress(1, 5, 0f);
        bar.UpdateProgress(2, 5, 2f);
        // At this point the first coin is out and the second is still waiting for its two seconds
        // to pass.
        _level.Host.RunUntil(() => Coins() == 1, 2);
        ThrowEvent(EventType.WinMission, null, null);
        // Three seconds outlast the second coin's delay, so a sequence that survived the win would
        // have produced its coin by now. The fill at zero shows that the coin in flight was not
        // credited either.
        _level.Host.Step(3.0);
        Assert.Equal(0, Coins());
        Assert.Equal(0f, bar._progressBar!.FillAmount);
    }

    [Fact]
    public void A_mark_hides_behind_the_camera_and_goes_when_its_person_is_dying()
    {
        new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var panel = EngineObject.Instantiate(Templates.Get(MarkPanel.TemplatePath)!).GetComponent<MarkPanel>()!;
        Assert.Equal(new Vector3(2000f, 2000f, 0f), panel.Transform.Position);
        var person = new SceneObject("Person").AddComponent<Recorder>();
        person.Transform.Position = new Vector3(0f, 0f, 10f);
        var dying = false;
        var markObject = panel.ShowMark(person.Transform, person);
        var mark = markObject.GetComponent<Mark>()!;
        // The delegate reads the local variable on each call, so setting it later is enough to
        // make the person die.
        mark.PersonDying = () => dying;
        _level.Host.StepFrame();
        Assert.True(mark.child!.SceneObject.ActiveSelf);
        // The person stands straight ahead of the camera, which puts the mark at the panel's own
        // centre, 2000 by 2000.
        Assert.Equal(new Vector2(2000f, 2000f), new Vector2(markObject.Transform.Position.X, markObject.Transform.Position.Y));

        person.Transform.Position = new Vector3(0f, 0f, -10f);
        // Behind the camera the mark is hidden and also keeps its last position instead of
        // following the person.
        var before = markObject.Transform.Position;
        _level.Host.StepFrame();
        Assert.False(mark.child.SceneObject.ActiveSelf);
        Assert.Equal(before, markObject.Transform.Position);
        person.Transform.Position = new Vector3(1f, 0f, 10f);
        _level.Host.StepFrame();
        Assert.True(mark.child.SceneObject.ActiveSelf);

        dying = true;
        // Two frames pass before the check, so the removal need not be complete in the frame that
        // first sees the flag.
        _level.Host.StepFrame();
        _level.Host.StepFrame();
        Assert.False(markObject.IsAlive());
    }

    [Fact]
    public void The_attacker_kind_gets_the_attacker_mark()
    {
        var panel = EngineObject.Instantiate(Templates.Get(MarkPanel.TemplatePath)!).GetComponent<MarkPanel>()!;
        var target = new SceneObject("Opponent");
        var attacker = panel.ShowMarkPVP(1, target.Transform, target.Transform);
        var killer = panel.ShowMarkPVP(2, target.Transform, target.Transform);
        // Instantiating a template adds "(Clone)" to the name; it is stripped so that the
        // template's name can be compared.
        Assert.Equal("MarkPVPAttacker", attacker.Name.Replace("(Clone)", "", StringComparison.Ordinal));
        Assert.Equal("MarkPVPKiller", killer.Name.Replace("(Clone)", "", StringComparison.Ordinal));
    }
}
