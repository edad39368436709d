using Engine.Core;
using Game.Tests.Data;
using GameScreen;
using Xunit.Abstractions;

namespace Game.Tests.Mission.Play;

/// <summary>
/// One shipped mission started as the map starts it (the game booted to the menus on the shipped
/// content, the cities and missions built from their layouts, the level loaded by the mission
/// loader), its briefing's Start pressed, then played to its end or its time.
/// </summary>
internal sealed class MissionPlay : IDisposable
{
    // A mission with no time limit of its own is given this long to be won or to hold.
    private const float UntimedLimit = 150f;

    private readonly InGame _game = new(GameBoot.New());

    private readonly List<string> _fails = [];
    private readonly List<string> _unfair = [];

    /// <param name="frameSeconds">The frame step: a thirtieth for aiming, coarser where only waiting is tested.</param>
    /// <param name="start">Whether Start is pressed on the briefing; left off, the mission waits on its briefing.</param>
    /// <param name="beforeLoad">Runs on the booted game just before the level is loaded.</param>
    public MissionPlay(ShippedMissions.Entry entry, float frameSeconds = 1f / 30f, bool start = true, Action? beforeLoad = null)
    {
        Entry = entry;
        _game.Host.FrameSeconds = frameSeconds;
        var level = InGame.User.Regions.SelectMany(r => r.AllLevels).Single(l => l.Name == entry.Level);
        level.NumberOfWins = entry.Wins;
        if (level.SceneName != entry.Scene) level.SceneName = entry.Scene;
        MissionWeapon.Take(level);
        beforeLoad?.Invoke();
        global::App.PlayLevel(level);
        _game.Host.RunUntil(() => LevelController.Instance is not null
            && EngineObject.FindObjectOfType<Briefing>() is { SceneObject.ActiveInHierarchy: true, BtnStart: not null }, 60);
        Level = LevelController.Instance!;
        EventManager.Instance!.NotifEvent += e =>
        {
            if (e.eventType == EventManager.EventType.FailMission)
            {
                var reason = e.parameters is [var given, ..] ? given : "(none)";
                _fails.Add(reason);
                if (reason == MissionLayoutBuilder.EscapedReason) CheckNoWatchedTargetInView();
            }
            if (e.eventType == EventManager.EventType.Killed) CheckKillerInView(e.sender);
        };
        Limit = Level.MissionTime > 0f ? Level.MissionTime : UntimedLimit;
        if (!start) return;
        // A tutorial's opening dialog holds Start until it has been read.
        var reader = new DialogReader();
        var button = EngineObject.FindObjectOfType<Briefing>()!.BtnStart!;
        _game.Host.RunUntil(() => !reader.Read() && button.IsEnabled, 30);
        button.OnClick();
        _game.Host.RunUntil(() => !reader.Read() && Level.State == LevelController.LevelState.Sniping, 30);
    }

    public ShippedMissions.Entry Entry { get; }

    /// <summary>The mission's layout as written.</summary>
    public string LayoutText => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "scenes", Entry.Scene + ".mission.json"));

    public LevelController Level { get; }

    public Engine.Hosting.TestHost Host => _game.Host;

    /// <summary>The seconds of sniping the mission allows.</summary>
    public float Limit { get; }

    /// <summary>The reasons the mission was failed for, in order.</summary>
    public IReadOnlyList<string> Fails => _fails;

    /// <summary>Ends the mission's own rules do not give: a target "lost" in plain view, a guard's hit through a wall.</summary>
    public IReadOnlyList<string> Unfair => _unfair;

    public float Seconds { get; private set; }

    public bool Ended => Level.MissionResult != LevelController.MissionResultState.None;

    /// <summary>Plays with <paramref name="marksman"/> (or waits, when none) until the mission ends or its time is up.</summary>
    public void Play(Marksman? marksman, float? seconds = null)
    {
        var until = seconds ?? Limit + 1f;
        while (!Ended && Seconds < until)
        {
            if (marksman is not null) marksman.Play();
            else _game.Host.StepFrame();
            Seconds += _game.Host.FrameSeconds;
        }
    }

    private Engine.Core.Transform? Eye => Level.Player?.CameraMovement?.Transform;

    // A target watched for leaving the player's sight may not be called lost while he can see it.
    private void CheckNoWatchedTargetInView()
    {
        foreach (var watched in EngineObject.FindObjectsOfType<Person.Visibility>())
        {
            // The rule that has just run has set its timer aside.
            var person = watched.GetComponent<Person.Person>();
            if (watched.TimerLostSight < 0f && person is { IsAlive: true } && Person.View.PlayerSees(Eye, person, Person.SightLayers.ToHead))
                _unfair.Add($"{person.SceneObject.Name} called lost at {Seconds:0.0} s in plain view");
        }
    }

    // A guard who gets the player must have had him in sight.
    private void CheckKillerInView(SceneObject? sender)
    {
        var person = sender?.GetComponentInParent<Person.Person>();
        if (person is not null && !Person.View.PlayerSees(Level.Player?.Transform, person, Person.SightLayers.ToHead))
            _unfair.Add($"{person.SceneObject.Name} shot the player at {Seconds:0.0} s through cover");
    }

    public Marksman Marksman() => new(_game.Host, Level);

    /// <summary>The outcome as one line of the table.</summary>
    public string Line(Marksman? marksman) =>
        $"{Entry,-24} {Level.PlayerWeapon?.Name,-12} {Level.MissionResult,-5} {Seconds,6:0.0} s {(marksman is null ? "" : marksman.Shots + " shots")} {LostFor} {string.Join("; ", Unfair)}";

    // What the lost screen names as the reason, when the mission was lost.
    private string LostFor => Level.MissionResult == LevelController.MissionResultState.Fail
        ? EngineObject.FindObjectOfType<LostMission>(includeInactive: true)?.winMsgKey ?? string.Join(", ", Fails)
        : "";

    public void Dispose()
    {
        LevelController.Data = null;
        _game.Dispose();
    }
}
