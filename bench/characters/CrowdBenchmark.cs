using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Storage;
using Engine.Timing;
using Bench.Rendering;
using Person;
using Samples;
using Samples.Crowd;
using static Person.FollowPath;

namespace Bench.Characters;

/// <summary>
/// Headless frame times of 60 people on the crowd check street, every one with eyes, ears and an
/// awareness: strollers in the market box, walkers on the linked waypoints, path followers,
/// runners fleeing along the escape chains and seekers running for the van, all starting at once
/// and moving in fixed steps. Reports the median against a 2 ms budget, then the table of how the
/// busiest mission's cost grows with its crowd (<see cref="CrowdScalingTable"/>).
/// </summary>
internal static class CrowdBenchmark
{
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 600;
    private const double FrameSeconds = 1.0 / 60.0;
    private const double BudgetMs = 2.0;

    /// <summary>With <paramref name="withTraffic"/>, the world actors' crossing with its two dozen cars and the goods train run beside the people.</summary>
    public static int Run(bool withTraffic = false)
    {
        var watch = new RealClock();
        var clock = new ManualClock();
        using var host = new EngineHost(clock);
        AppPaths.Configure(Directory.CreateTempSubdirectory("longshot-bench-").FullName);
        GameScenes.Register(host);
        CheckScenes.Register(host.Scenes);
        host.Scenes.LoadSceneAsync(CrowdCheckScene.Name);
        void Frame()
        {
            clock.Advance(FrameSeconds);
            host.RunFrame();
        }
        while (LevelController.Instance?.HUD is null) Frame();
        Frame();
        // The check's own crowd makes way for the measured one.
        SceneObject.Find("People")!.SetActive(false);
        var movements = Spawn();
        // Far enough up the street that the cars and the people never meet.
        if (withTraffic) Samples.WorldActors.WorldActorsCheckScene.BuildTraffic(new Vector3(0f, 0f, 200f)).SceneObject.SetActive(true);
        Frame();
        foreach (var movement in movements) movement.Enable();

        for (var i = 0; i < WarmUpFrames; i++) Frame();
        var times = new List<double>(MeasuredFrames);
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var start = watch.RealSeconds;
            Frame();
            times.Add((watch.RealSeconds - start) * 1000.0);
        }
        host.Quit();

        var median = FrameStats.Median(times);
        string Ms(double v) => v.ToString("0.00", CultureInfo.InvariantCulture);
        var traffic = withTraffic ? $" and {Samples.WorldActors.WorldActorsCheckScene.Cars} cars with a train" : "";
        Console.WriteLine($"crowd street, 60 people{traffic}, {MeasuredFrames} headless frames after {WarmUpFrames} warm-up frames");
        Console.WriteLine($"median {Ms(median)} ms (p90 {Ms(FrameStats.Percentile(times, 0.9))} ms), budget {Ms(BudgetMs)} ms");
        if (withTraffic) return median <= BudgetMs ? 0 : 1;
        var linear = CrowdScalingTable.Print();
        return median <= BudgetMs && linear ? 0 : 1;
    }

    private static List<Movement> Spawn()
    {
        var holder = new SceneObject("Measured People");
        holder.SetActive(false);
        var market = EngineObject.FindObjectOfType<Volume>()!;
        var waypoints = LevelController.Instance!.LinkedWaypoints;
        var movements = new List<Movement>();
        for (var i = 0; i < 60; i++)
        {
            var person = EngineObject.Instantiate(Templates.Get<Person.Person>(CharacterTemplates.Pedestrian)!, holder.Transform);
            person._prefabNames = [i % 2 == 0 ? "new_man/西装白人男" : "new_woman/休闲女"];
            var o = person.SceneObject;
            o.AddComponent<View>();
            o.AddComponent<Hearing>();
            // Awareness that never rises keeps every behaviour moving for the whole run.
            o.AddComponent<PersonTarget>()._ignoreAwarenessLevel = true;
            var lane = i % 10;
            switch (i / 12)
            {
                case 0:
                    person.Transform.Position = market.Center + new Vector3(lane * 0.6f - 3f, 0f, i % 2);
                    var wander = o.AddComponent<Wander>();
                    wander._moveSpace = market;
                    movements.Add(wander);
                    break;
                case 1:
                    person.Transform.Position = waypoints[i % waypoints.Count].Transform.Position + new Vector3(0.5f, 0f, 0.5f);
                    movements.Add(o.AddComponent<WanderWaypoint>());
                    break;
                case 2:
                    person.Transform.Position = new Vector3(-8f + lane * 1.6f, 0f, 4.6f);
                    var path = o.AddComponent<FollowPath>();
                    path._playMode = PlayMode.PingPong;
                    path._waypoints = [new Waypoint { Point = person.Transform.Position }, new Waypoint { Point = person.Transform.Position + new Vector3(6f, 0f, 0.6f) }];
                    movements.Add(path);
                    break;
                case 3:
                    person.Transform.Position = new Vector3(-2f + lane, 0f, 2f + i % 3);
                    var flee = o.AddComponent<FleeAuto>();
                    flee._deactivateOnEscaped = false;
                    movements.Add(flee);
                    break;
                default:
                    person.Transform.Position = new Vector3(6f + lane * 0.8f, 0f, 1f + i % 4);
                    var seek = o.AddComponent<SeekTarget>();
                    seek._tagForSeeking = CrowdCheckScript.VanTag;
                    seek._seeksHitable = true;
                    seek._deactivateOnArrival = false;
                    movements.Add(seek);
                    break;
            }
        }
        holder.SetActive(true);
        return movements;
    }
}
