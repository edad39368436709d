namespace SoundGenerator;

/// <summary>Every sound the game ships, by the clip name it is played by, and how it is made.</summary>
public static class Recipes
{
    public static readonly IReadOnlyList<(string Name, Func<Track> Make)> All =
    [
        ("MenuTheme", MenuTheme),
        ("环境音-无人", EmptyStreet),
        ("环境音-车流", Traffic),
        ("任务开始", MissionStart),
        ("被发现", Spotted),
        ("警告", Caution),
        ("子弹飞行", BulletFlight),
        ("狙击镜倍率放大", ScopeZoom),
        ("瞄准吸气", BreathIn),
        ("瞄准结束呼气", BreathOut),
        ("LevelUp", LevelUp),
        ("警卫步枪射击", GuardRifleShot),
        ("警卫手枪射击", GuardPistolShot),
        ("RifleShot", RifleShot),
        ("SilencedShot", SilencedShot),
        ("AssaultRifleShot", AssaultRifleShot),
        ("ShotgunShot", ShotgunShot),
        ("PistolShot", PistolShot),
        ("LauncherShot", LauncherShot),
        ("CrossbowShot", CrossbowShot),
        ("ReloadPump", Pump),
        ("ReloadCrossbowCock", CrossbowCock),
        ("ReloadMagazineOut", MagazineOut),
        ("ReloadBoltHome", BoltHome),
        ("MissionLost", MissionLost),
        ("人群惊叫", CrowdShout),
        ("汽车引擎", CarEngine),
        ("直升机旋翼", HelicopterRotor),
        ("MissionWon", MissionWon),
        ("LevelUpChime", LevelUpChime),
        ("NewCityTitle", NewCityTitle),
        ("NewCityName", NewCityName),
        ("SkeetCount1", SkeetCount),
        ("SkeetCount2", SkeetCount),
        ("SkeetGo", SkeetGo),
    ];

    private const double A2 = 110, C3 = 130.81, D3 = 146.83, E3 = 164.81, F3 = 174.61, G3 = 196;

    // A calm minor loop at a slow walk: four chords, six times round with the melody changing
    // its figure, a pad underneath and a soft bass; a minute long and joined end to start.
    private static Track MenuTheme()
    {
        const double bar = 2.5;           // 96 beats a minute, four beats a bar
        const double beat = bar / 4;
        var track = new Track(bar * 24, loops: true);
        (double Root, double[] Chord)[] progression =
        [
            (A2, [220, 261.63, 329.63]),
            (F3 / 2, [174.61, 220, 261.63]),
            (C3, [196, 261.63, 329.63]),
            (G3 / 2, [196, 246.94, 293.66]),
        ];
        int[][] figures = [[0, 1, 2, 1], [0, 2, 1, 2], [2, 1, 0, 1], [0, 1, 2, 2]];
        for (var b = 0; b < 24; b++)
        {
            var at = b * bar;
            var (root, chord) = progression[b % 4];
            Voices.Pad(track, at, chord, bar * 1.1, 0.22f);
            Voices.Pluck(track, at, root, bar * 0.9, 0.3f, brightness: 0.15, decay: 1.2);
            Voices.Pluck(track, at + 2 * beat, root, bar * 0.45, 0.18f, brightness: 0.15, decay: 2);
            var figure = figures[b / 4 % figures.Length];
            var lift = b / 4 % 3 == 2 ? 2.0 : 1.0;   // the middle rounds climb an octave
            for (var n = 0; n < 8; n++)
                Voices.Pluck(track, at + n * beat / 2, chord[figure[n % 4]] * lift, beat * 1.5, 0.16f, brightness: 0.35, decay: 3.5);
        }
        return track.Normalize(0.7f);
    }

    // An empty street: wind that swells and settles, a low city hum, and far-off cars passing.
    private static Track EmptyStreet()
    {
        var track = new Track(12, loops: true);
        Voices.NoiseBed(track, 0.9f, 250, s => 0.6 + 0.4 * Math.Sin(2 * Math.PI * s), 11);
        Voices.NoiseBed(track, 0.35f, 1200, s => 0.3 + 0.2 * Math.Sin(4 * Math.PI * s + 1), 12);
        Voices.Sweep(track, 0, 55, 55, 12, 0.08f, _ => 1);
        foreach (var (at, seed) in new[] { (1.5, 21u), (6.8, 22u), (9.9, 23u) })
            Voices.Noise(track, at, 3.2, 0.5f, 500, s => Math.Sin(Math.PI * s) * Math.Sin(Math.PI * s), seed);
        return track.Normalize(0.45f);
    }

    // Steady traffic below a window: engine rumble and tyre hiss rising and falling.
    private static Track Traffic()
    {
        var track = new Track(6, loops: true);
        Voices.NoiseBed(track, 1f, 400, s => 0.7 + 0.3 * Math.Sin(6 * Math.PI * s), 31);
        Voices.Sweep(track, 0, 72, 72, 6, 0.12f, s => 0.7 + 0.3 * Math.Sin(4 * Math.PI * s));
        Voices.Sweep(track, 0, 108, 108, 6, 0.06f, s => 0.5 + 0.5 * Math.Sin(2 * Math.PI * s + 2));
        return track.Normalize(0.5f);
    }

    // A radio go-ahead: a burst of static and two rising tones.
    private static Track MissionStart()
    {
        var track = new Track(1.4);
        Voices.Noise(track, 0, 0.25, 0.25f, 3000, s => 1 - s, 41);
        Voices.Pluck(track, 0.25, 523.25, 0.35, 0.5f, decay: 3);
        Voices.Pluck(track, 0.55, 783.99, 0.8, 0.55f, decay: 2.5);
        return track.Normalize(0.8f);
    }

    // Two sharp high beeps: someone has seen the shooter.
    private static Track Spotted()
    {
        var track = new Track(0.8);
        Voices.Pluck(track, 0, 880, 0.3, 0.6f, brightness: 0.6, decay: 6);
        Voices.Pluck(track, 0.3, 1174.66, 0.45, 0.6f, brightness: 0.6, decay: 5);
        return track.Normalize(0.85f);
    }

    // A caution: two soft falling notes, a hint that someone noticed something.
    private static Track Caution()
    {
        var track = new Track(0.5);
        Voices.Pluck(track, 0, 880, 0.15, 0.45f, brightness: 0.3, decay: 8);
        Voices.Pluck(track, 0.17, 659.25, 0.3, 0.45f, brightness: 0.3, decay: 6);
        return track.Normalize(0.6f);
    }

    // The bullet's rush through the air, close at first and falling away.
    private static Track BulletFlight()
    {
        var track = new Track(1.6);
        Voices.Noise(track, 0, 1.6, 1f, 2200, s => Math.Min(1, s * 12) * Math.Pow(1 - s, 1.5), 51);
        Voices.Sweep(track, 0, 900, 300, 1.6, 0.12f, s => Math.Min(1, s * 12) * Math.Pow(1 - s, 2));
        return track.Normalize(0.8f);
    }

    // A detent click and the short whirr of the scope's lens moving.
    private static Track ScopeZoom()
    {
        var track = new Track(0.3);
        Voices.Noise(track, 0, 0.02, 1f, 6000, s => 1 - s, 61);
        Voices.Sweep(track, 0.02, 380, 520, 0.25, 0.25f, s => Math.Sin(Math.PI * s));
        return track.Normalize(0.7f);
    }

    // A slow breath drawn in through the nose before the shot.
    private static Track BreathIn()
    {
        var track = new Track(1.1);
        Voices.Noise(track, 0, 1.1, 1f, 1400, s => Math.Sin(Math.PI * Math.Min(1, s * 1.15)) * (0.4 + 0.6 * s), 71);
        return track.Normalize(0.4f);
    }

    // The held breath let go.
    private static Track BreathOut()
    {
        var track = new Track(1.3);
        Voices.Noise(track, 0, 1.3, 1f, 800, s => Math.Min(1, s * 8) * Math.Pow(1 - s, 1.2), 81);
        return track.Normalize(0.4f);
    }

    // A bright rising arpeggio for a purchase or an upgrade.
    private static Track LevelUp()
    {
        var track = new Track(1.1);
        double[] notes = [523.25, 659.25, 783.99, 1046.5];
        for (var i = 0; i < notes.Length; i++)
            Voices.Pluck(track, i * 0.09, notes[i], 0.8 - i * 0.1, 0.45f, brightness: 0.5, decay: 4);
        return track.Normalize(0.8f);
    }

    // A guard's rifle down the street: a hard crack, then the report rolling off the buildings.
    private static Track GuardRifleShot()
    {
        var track = new Track(0.9);
        Voices.Noise(track, 0, 0.05, 1f, 7000, s => 1 - s, 91);
        Voices.Noise(track, 0, 0.9, 0.7f, 900, s => Math.Min(1, s * 40) * Math.Pow(1 - s, 3), 92);
        Voices.Sweep(track, 0, 140, 60, 0.25, 0.5f, s => Math.Pow(1 - s, 2));
        return track.Normalize(0.9f);
    }

    // A pistol's shorter, flatter pop.
    private static Track GuardPistolShot()
    {
        var track = new Track(0.5);
        Voices.Noise(track, 0, 0.03, 1f, 5000, s => 1 - s, 93);
        Voices.Noise(track, 0, 0.5, 0.5f, 1400, s => Math.Min(1, s * 30) * Math.Pow(1 - s, 4), 94);
        Voices.Sweep(track, 0, 220, 90, 0.12, 0.4f, s => 1 - s);
        return track.Normalize(0.8f);
    }

    // A rifle's report: a hard crack, the low boom of the charge and its echo off the buildings.
    private static Track RifleShot()
    {
        var track = new Track(1.5);
        Voices.Noise(track, 0, 0.05, 1f, 9000, s => Math.Pow(1 - s, 2), 91);
        Voices.Noise(track, 0, 0.45, 0.8f, 900, s => Math.Min(1, s * 40) * Math.Pow(1 - s, 3), 92);
        Voices.Sweep(track, 0, 120, 45, 0.35, 0.6f, s => Math.Pow(1 - s, 2));
        Voices.Noise(track, 0.28, 1.2, 0.25f, 600, s => Math.Min(1, s * 10) * Math.Pow(1 - s, 2), 93);
        return track.Normalize(0.9f);
    }

    // A silenced shot: a muffled thump with a short hiss of escaping gas and the action's clack.
    private static Track SilencedShot()
    {
        var track = new Track(0.5);
        Voices.Noise(track, 0, 0.12, 1f, 700, s => Math.Min(1, s * 30) * Math.Pow(1 - s, 2), 101);
        Voices.Noise(track, 0.01, 0.18, 0.35f, 4000, s => Math.Pow(1 - s, 3), 102);
        Voices.Sweep(track, 0, 90, 50, 0.12, 0.4f, s => 1 - s);
        Voices.Noise(track, 0.09, 0.03, 0.3f, 5000, s => 1 - s, 103);
        return track.Normalize(0.6f);
    }

    // An assault rifle's round: a sharp, short crack with little tail, so a burst stays distinct.
    private static Track AssaultRifleShot()
    {
        var track = new Track(0.6);
        Voices.Noise(track, 0, 0.035, 1f, 8500, s => Math.Pow(1 - s, 2), 111);
        Voices.Noise(track, 0, 0.22, 0.6f, 1300, s => Math.Min(1, s * 40) * Math.Pow(1 - s, 4), 112);
        Voices.Sweep(track, 0, 180, 80, 0.14, 0.45f, s => Math.Pow(1 - s, 2));
        Voices.Noise(track, 0.12, 0.45, 0.15f, 700, s => Math.Min(1, s * 10) * Math.Pow(1 - s, 2), 113);
        return track.Normalize(0.85f);
    }

    // A shotgun's boom: a broad blast low in the range, a heavy thump and a long rolling echo.
    private static Track ShotgunShot()
    {
        var track = new Track(1.4);
        Voices.Noise(track, 0, 0.06, 1f, 5000, s => Math.Pow(1 - s, 2), 114);
        Voices.Noise(track, 0, 0.6, 0.95f, 450, s => Math.Min(1, s * 50) * Math.Pow(1 - s, 2.5), 115);
        Voices.Sweep(track, 0, 85, 35, 0.45, 0.8f, s => Math.Pow(1 - s, 1.5));
        Voices.Noise(track, 0.3, 1.1, 0.3f, 350, s => Math.Min(1, s * 8) * Math.Pow(1 - s, 2), 116);
        return track.Normalize(0.95f);
    }

    // A pistol's pop: bright and brief, lighter than any long gun, with a small slap of echo.
    private static Track PistolShot()
    {
        var track = new Track(0.55);
        Voices.Noise(track, 0, 0.025, 1f, 6500, s => 1 - s, 117);
        Voices.Noise(track, 0, 0.16, 0.55f, 2000, s => Math.Min(1, s * 30) * Math.Pow(1 - s, 4), 118);
        Voices.Sweep(track, 0, 300, 130, 0.08, 0.35f, s => 1 - s);
        Voices.Noise(track, 0.09, 0.3, 0.12f, 1100, s => Math.Min(1, s * 10) * Math.Pow(1 - s, 3), 119);
        return track.Normalize(0.75f);
    }

    // The launcher's whoosh: the back-blast's thud, then the motor's hiss rising and fading away
    // as the round leaves.
    private static Track LauncherShot()
    {
        var track = new Track(1.6);
        Voices.Noise(track, 0, 0.08, 0.9f, 900, s => Math.Pow(1 - s, 2), 121);
        Voices.Sweep(track, 0, 70, 40, 0.3, 0.6f, s => Math.Pow(1 - s, 2));
        Voices.Noise(track, 0.03, 1.5, 0.75f, 3500, s => Math.Min(1, s * 12) * Math.Pow(1 - s, 1.6), 122);
        Voices.Sweep(track, 0.05, 600, 350, 1.2, 0.08f, s => Math.Sin(Math.PI * s));
        return track.Normalize(0.85f);
    }

    // The crossbow's twang: the string's ringing note bending down as the limbs stop, the rail's
    // short slap and no report at all.
    private static Track CrossbowShot()
    {
        var track = new Track(0.6);
        Voices.Noise(track, 0, 0.015, 0.6f, 5000, s => 1 - s, 123);
        Voices.Sweep(track, 0, 260, 180, 0.4, 0.7f, s => Math.Min(1, s * 60) * Math.Pow(1 - s, 3));
        Voices.Pluck(track, 0, 520, 0.35, 0.25f, brightness: 0.5, decay: 12);
        Voices.Noise(track, 0.01, 0.08, 0.3f, 1200, s => Math.Pow(1 - s, 2), 124);
        return track.Normalize(0.6f);
    }

    // A shotgun's pump worked: the fore-end racked back with a rattle, then slammed forward.
    private static Track Pump()
    {
        var track = new Track(0.55);
        Voices.Noise(track, 0, 0.02, 0.9f, 6000, s => 1 - s, 151);
        Voices.Noise(track, 0.02, 0.12, 0.4f, 2500, s => Math.Sin(Math.PI * s), 152);
        Voices.Noise(track, 0.2, 0.02, 1f, 5500, s => Math.Pow(1 - s, 2), 153);
        Voices.Noise(track, 0.22, 0.1, 0.4f, 2500, s => Math.Sin(Math.PI * s), 154);
        Voices.Noise(track, 0.34, 0.03, 1f, 6000, s => Math.Pow(1 - s, 2), 155);
        Voices.Sweep(track, 0.34, 380, 240, 0.08, 0.3f, s => Math.Pow(1 - s, 2));
        return track.Normalize(0.75f);
    }

    // The crossbow spanned again: the crank's ratchet clicking up the draw, then the catch's clack.
    private static Track CrossbowCock()
    {
        var track = new Track(0.8);
        for (var i = 0; i < 6; i++) Voices.Noise(track, i * 0.08, 0.015, 0.55f + i * 0.05f, 7000, s => 1 - s, 161u + (uint)i);
        Voices.Sweep(track, 0, 700, 1100, 0.5, 0.04f, s => Math.Sin(Math.PI * s));
        Voices.Noise(track, 0.56, 0.03, 1f, 5000, s => Math.Pow(1 - s, 2), 168);
        Voices.Pluck(track, 0.56, 1400, 0.15, 0.1f, brightness: 0.6, decay: 25);
        return track.Normalize(0.7f);
    }

    // The empty magazine let go: the catch's tick, steel sliding out of the well, and a small ring
    // of the spring as it comes free.
    private static Track MagazineOut()
    {
        var track = new Track(0.45);
        Voices.Noise(track, 0, 0.012, 1f, 8000, s => 1 - s, 131);
        Voices.Noise(track, 0.04, 0.22, 0.45f, 2600, s => Math.Sin(Math.PI * s) * (1 - 0.5 * s), 132);
        Voices.Sweep(track, 0.04, 1900, 1500, 0.22, 0.05f, s => Math.Sin(Math.PI * s));
        Voices.Pluck(track, 0.25, 2350, 0.18, 0.18f, brightness: 0.6, decay: 22);
        Voices.Noise(track, 0.25, 0.02, 0.5f, 6000, s => 1 - s, 133);
        return track.Normalize(0.7f);
    }

    // A fresh magazine seated and the bolt worked: the knock of the magazine home, the bolt drawn
    // back with a scrape, then run forward and locked with a hard clack.
    private static Track BoltHome()
    {
        var track = new Track(0.7);
        Voices.Noise(track, 0, 0.03, 0.8f, 1500, s => Math.Pow(1 - s, 2), 141);
        Voices.Noise(track, 0.16, 0.014, 0.8f, 7000, s => 1 - s, 142);
        Voices.Noise(track, 0.17, 0.12, 0.35f, 3200, s => Math.Sin(Math.PI * s), 143);
        Voices.Sweep(track, 0.17, 1200, 1650, 0.12, 0.04f, s => Math.Sin(Math.PI * s));
        Voices.Noise(track, 0.36, 0.09, 0.35f, 3200, s => Math.Sin(Math.PI * s), 144);
        Voices.Noise(track, 0.45, 0.025, 1f, 6500, s => Math.Pow(1 - s, 2), 145);
        Voices.Sweep(track, 0.45, 420, 260, 0.08, 0.35f, s => Math.Pow(1 - s, 2));
        Voices.Pluck(track, 0.45, 1760, 0.2, 0.12f, brightness: 0.7, decay: 25);
        return track.Normalize(0.75f);
    }

    // A falling minor line, slow and low, for a mission lost: the opposite of the purchase's arpeggio.
    private static Track MissionLost()
    {
        var track = new Track(1.8);
        double[] notes = [392, 311.13, 261.63, 196];
        for (var i = 0; i < notes.Length; i++)
            Voices.Pluck(track, i * 0.24, notes[i], 1.0, 0.6f - i * 0.05f, brightness: 0.25, decay: 3);
        Voices.Sweep(track, 0.7, 130, 98, 1.0, 0.2f, s => Math.Sin(Math.PI * s));
        return track.Normalize(0.75f);
    }

    // A street crowd crying out at a shot: a dozen voices of men and women, each a short rising
    // and falling cry on its own pitch and start, over the scuffle of feet breaking into a run.
    private static Track CrowdShout()
    {
        var track = new Track(2.2);
        Voices.Noise(track, 0, 2.2, 0.5f, 900, s => Math.Min(1, s * 6) * Math.Pow(1 - s, 1.5), 91);
        (double At, double Hz, double Seconds)[] cries =
        [
            (0.00, 220, 0.9), (0.05, 330, 0.7), (0.12, 180, 1.0), (0.18, 410, 0.6),
            (0.25, 260, 0.8), (0.31, 350, 0.9), (0.40, 200, 0.7), (0.52, 440, 0.5),
            (0.60, 240, 0.9), (0.74, 300, 0.6), (0.90, 380, 0.7), (1.05, 210, 0.8),
        ];
        foreach (var (at, hz, seconds) in cries)
        {
            // Two partials a fifth apart read as a voice rather than a whistle.
            Voices.Sweep(track, at, hz, hz * 1.35, seconds * 0.4, 0.18f, s => Math.Min(1, s * 5));
            Voices.Sweep(track, at + seconds * 0.4, hz * 1.35, hz * 0.9, seconds * 0.6, 0.18f, s => 1 - s);
            Voices.Sweep(track, at, hz * 1.5, hz * 2, seconds * 0.4, 0.07f, s => Math.Min(1, s * 5));
            Voices.Sweep(track, at + seconds * 0.4, hz * 2, hz * 1.35, seconds * 0.6, 0.07f, s => 1 - s);
        }
        return track.Normalize(0.75f);
    }

    // A passing car's engine: a low two-stroke growl with a little tyre hiss, a second and a half.
    private static Track CarEngine()
    {
        var track = new Track(1.5);
        Voices.Sweep(track, 0, 62, 70, 1.5, 0.3f, s => Math.Min(1, s * 8) * (1 - 0.3 * s));
        Voices.Sweep(track, 0, 124, 140, 1.5, 0.12f, s => Math.Min(1, s * 8) * (0.8 + 0.2 * Math.Sin(40 * Math.PI * s)));
        Voices.Noise(track, 0, 1.5, 0.25f, 700, s => Math.Min(1, s * 6) * (1 - 0.5 * s), 101);
        return track.Normalize(0.5f);
    }

    // A helicopter overhead: the blades' thump, about eighteen beats a second, on a turbine whine.
    private static Track HelicopterRotor()
    {
        var track = new Track(2);
        for (var i = 0; i < 36; i++)
            Voices.Noise(track, i / 18.0, 0.05, 0.6f, 300, s => 1 - s, (uint)(111 + i % 3));
        Voices.Sweep(track, 0, 1180, 1200, 2, 0.04f, s => Math.Min(1, s * 10));
        Voices.Sweep(track, 0, 55, 55, 2, 0.15f, _ => 1);
        return track.Normalize(0.55f);
    }

    // A won mission's fanfare: a rising major triad, then the octave held over a warm chord.
    private static Track MissionWon()
    {
        var track = new Track(2.2);
        double[] notes = [392, 493.88, 587.33, 783.99];
        for (var i = 0; i < notes.Length; i++)
            Voices.Pluck(track, i * 0.14, notes[i], i == notes.Length - 1 ? 1.6 : 0.5, 0.6f, brightness: 0.45, decay: i == notes.Length - 1 ? 1.5 : 4);
        Voices.Pad(track, 0.42, [196, 293.66, 392], 1.7, 0.25f);
        return track.Normalize(0.8f);
    }

    // The level-up's second sound: two high bell notes a fourth apart, after the arpeggio.
    private static Track LevelUpChime()
    {
        var track = new Track(1.4);
        Voices.Pluck(track, 0, 1174.66, 1.2, 0.5f, brightness: 0.7, decay: 2.5);
        Voices.Pluck(track, 0.16, 1567.98, 1.2, 0.45f, brightness: 0.7, decay: 2.5);
        return track.Normalize(0.7f);
    }

    // A new city's title: a short brass-like swell up to a held fifth.
    private static Track NewCityTitle()
    {
        var track = new Track(1.2);
        Voices.Sweep(track, 0, 220, 293.66, 0.25, 0.4f, s => Math.Min(1, s * 4));
        Voices.Pad(track, 0.2, [293.66, 440], 1.0, 0.4f);
        return track.Normalize(0.7f);
    }

    // Under the city's name: a low open chord that swells and fades, with a soft shimmer on top.
    private static Track NewCityName()
    {
        var track = new Track(1.8);
        Voices.Pad(track, 0, [146.83, 220, 293.66], 1.8, 0.45f);
        Voices.Noise(track, 0, 1.8, 0.08f, 6000, s => Math.Sin(Math.PI * s), 121);
        return track.Normalize(0.6f);
    }

    // The skeet countdown's two ready beeps: short, plain and alike, as a range's start box gives them.
    private static Track SkeetCount()
    {
        var track = new Track(0.35);
        Voices.Pluck(track, 0, 660, 0.22, 0.55f, brightness: 0.15, decay: 10);
        return track.Normalize(0.6f);
    }

    // The go beep: an octave up and held longer, so the player hears the difference without looking.
    private static Track SkeetGo()
    {
        var track = new Track(0.7);
        Voices.Pluck(track, 0, 1320, 0.55, 0.6f, brightness: 0.2, decay: 4);
        return track.Normalize(0.65f);
    }
}
