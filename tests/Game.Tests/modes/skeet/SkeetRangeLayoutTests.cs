using System.Numerics;
using Engine.Core;
using Game.Tests.Mission.Layout;
using static EventManager;

namespace Game.Tests.Modes;

/// <summary>The first skeet range as shipped, built over a harbour with its range anchor and played on its own script.</summary>
public sealed class SkeetRangeLayoutTests : IDisposable
{
    private static readonly Vector3 _range = new(120f, 0f, 172f);

    private readonly LayoutFixture _level = new();
    private readonly List<string> _custom = [];
    private readonly List<EventType> _ends = [];
    private readonly MissionLayoutBuilder _built;

    public SkeetRangeLayoutTests()
    {
        _level.Places.AddAnchor("HarborRange", _range);
        _built = MissionLayoutBuilder.Build(MissionLayoutReader.Load("City1_Skeet1"), _level.Places, "City1_Skeet1");
        Instance!.NotifEvent += e =>
        {
            if (e.eventType == EventType.Custom && e.parameters is [var what, ..]) _custom.Add(what);
            if (e.eventType is EventType.WinMission or EventType.FailMission) _ends.Add(e.eventType);
        };
        // Played as a started mission is: the player's rig lives (and leans) only while sniping.
        _built.Controller.State = LevelController.LevelState.Sniping;
        ThrowEvent(EventType.MissionStart, null, null);
        _level.Host.StepFrame();
    }

    public void Dispose() => _level.Dispose();

    private SceneObject Station(int n) => _built.Named[MissionLayoutBuilder.SkeetStationPrefix + n];

    private SkeetLauncher Launcher => _built.Named[MissionLayoutBuilder.SkeetLauncherName].GetComponent<SkeetLauncher>()!;

    /// <summary>Waits for the next clay in the air, then breaks it or lets it land, then waits out the countdown.</summary>
    private void Round(int station, bool hit)
    {
        _level.Host.RunUntil(() => Launcher.Clay.IsAlive() && Launcher.Clay!.SceneObject.ActiveSelf, 10.0);
        Assert.True(Station(station).ActiveSelf);
        Assert.Equal(Station(station).Transform.Position, _built.Shooter.Transform.Position);
        var clay = Launcher.Clay!;
        if (hit) clay.GetComponent<Hitable>()!.Takehit(100f, clay.Transform.Position, Vector3.UnitY);
        var ended = _custom.Count(c => c == OlympicTimer.StartDelayEvent);
        _level.Host.RunUntil(() => _custom.Count(c => c == OlympicTimer.StartDelayEvent) > ended, 15.0);
        _level.Host.StepFrames(2);
    }

    [Fact]
    public void Three_stations_two_breaks_win_the_range_after_the_last_station()
    {
        Round(1, hit: true);
        Round(2, hit: false);
        Assert.Empty(_ends);
        Round(3, hit: true);
        _level.Host.Step(1.0);

        Assert.Equal([EventType.WinMission], _ends);
        Assert.Equal(3, _custom.Count(c => c == OlympicEventManager.ThrowSkeetEvent));
        Assert.Equal(2, _custom.Count(c => c == SkeetLauncher.HitEvent));
        Assert.Equal(1, _custom.Count(c => c == SkeetLauncher.MissedEvent));
        // The script's fourth show after the last countdown moves the player nowhere.
        Assert.True(Station(3).ActiveSelf);
    }

    [Fact]
    public void One_break_in_three_fails_the_range()
    {
        Round(1, hit: false);
        Round(2, hit: true);
        Round(3, hit: false);
        _level.Host.Step(1.0);

        Assert.Equal([EventType.FailMission], _ends);
    }
}
