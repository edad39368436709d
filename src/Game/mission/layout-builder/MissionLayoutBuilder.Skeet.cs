/*
 * Builds the skeet range when the layout has one: a pad and a hidden station for each shooting
 * place, a trap house with its launcher, a hidden countdown, and the manager. All but the pads and
 * the house are remembered under fixed names, the same ones SkeetNames lists. The manager comes
 * last because it is handed the stations, in layout order, and the countdown object.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Maths;

public sealed partial class MissionLayoutBuilder
{
    /// <summary>
    /// These names are used both in SkeetNames and where BuildSkeet remembers the pieces, so a new
    /// named piece has to be added in both.
    /// </summary>
    public const string SkeetRangeName = "SkeetRange";
    public const string SkeetLauncherName = "SkeetLauncher";
    public const string SkeetCountdownName = "SkeetCountdown";
    public const string SkeetStationPrefix = "SkeetStation";

    private static readonly Color _pad = new(0.62f, 0.6f, 0.55f);
    private static readonly Color _trapHouse = new(0.32f, 0.4f, 0.3f);

    /// <summary>The names the range's pieces answer to in the scripts.</summary>
    internal static IEnumerable<string> SkeetNames(MissionLayout layout) =>
        layout.Skeet is not { } range ? []
            : [SkeetRangeName, SkeetLauncherName, SkeetCountdownName, .. range.Stations.Select((_, i) => SkeetStationPrefix + (i + 1))];

    // The stations hold the player's eye point and are shown one at a time by the range; their
    // concrete pads stay in sight so the player sees where the next rounds are shot from.
    private void BuildSkeet()
    {
        if (_layout.Skeet is not { } range) return;
        var stations = new List<SceneObject>();
        for (var i = 0; i < range.Stations.Count; i++)
        {
            var pose = range.Stations[i];
            var eye = Resolve(pose.At);
            // The layout gives the eye point, so the pad goes 1.6 lower: an eye at height 11.6
            // puts the pad at 10.
            var pad = Child("Skeet Pad " + (i + 1), eye - new Vector3(0f, 1.6f, 0f), pose.Yaw);
            SetPieceKit.Build(pad, "Box", new Vector3(2.4f, 0.15f, 2.4f), _pad);
            var station = Remember(SkeetStationPrefix + (i + 1), Child(SkeetStationPrefix + (i + 1), eye, pose.Yaw));
            station.AddComponent<ShootingStation>();
            // Its own flag keeps the station hidden when the mission root is turned on, until it
            // is activated itself.
            station.SetActive(false);
            stations.Add(station);
        }

        var launcherAt = Resolve(range.Launcher);
        var house = Child("Trap House", launcherAt);
        SetPieceKit.Build(house, "Box", new Vector3(2.6f, 1.4f, 2.6f), _trapHouse);
        var launcher = Remember(SkeetLauncherName, Child(SkeetLauncherName, launcherAt + new Vector3(0f, 1.6f, 0f))).AddComponent<SkeetLauncher>();
        (launcher._landing, launcher._flightTime, launcher._height) = (Resolve(range.Landing), range.FlightTime, range.Height);

        var countdown = Remember(SkeetCountdownName, Child(SkeetCountdownName, default));
        // Off by its own flag as well as through the root, so the timer does not wake with the
        // mission.
        countdown.SetActive(false);
        countdown.AddComponent<AudioSource>();
        var timer = countdown.AddComponent<OlympicTimer>();
        timer.sound1 = AudioClip.Load("Audio/" + GameSounds.SkeetCount1);
        timer.sound2 = AudioClip.Load("Audio/" + GameSounds.SkeetCount2);
        timer.sound3 = AudioClip.Load("Audio/" + GameSounds.SkeetGo);

        var manager = Remember(SkeetRangeName, Child(SkeetRangeName, launcherAt)).AddComponent<OlympicEventManager>();
        (manager._toEnableStations, manager.timer) = (stations, countdown);
    }
}
