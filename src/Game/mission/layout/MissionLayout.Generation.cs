using System.Numerics;
using Engine.Maths;

public sealed partial record MissionLayout
{
    /// <summary>
    /// Makes the mission a generated one: its layout is drawn from the level's seed when it loads.
    /// With this section the mission's controller is a generated-mission controller and the
    /// mission's targets come from its target spots (the <c>targets</c> list may then be empty).
    /// </summary>
    public Generated? Generation { get; init; }

    /// <summary>
    /// The sets of possible places of a generated mission and how its variant is drawn.
    /// <list type="bullet">
    /// <item><c>briefing</c>: the kind of its texts ("Wanted", "MultiKill", "HeadShooter", "BarrelShoot", "BomberMen", "PrisonBreak", "ShootingRange", "AndroidRescue").</item>
    /// <item><c>windChance</c>, <c>minWind</c>, <c>maxWind</c>: the chance of wind, and the wind drawn between minus <c>minWind</c> and <c>maxWind</c>.</item>
    /// <item><c>windLesson</c>, <c>distanceLesson</c>: unique ids of the levels that teach wind and bullet drop.</item>
    /// <item><c>maxTargetPaths</c>: the most target paths a player spot keeps.</item>
    /// <item><c>pauseAfterEnd</c>, <c>endPauseDelay</c>: slow the game to a stop this many real seconds after a win.</item>
    /// <item><c>hideWeaponDuringMenus</c>, <c>isProtect</c>, <c>skipItem</c> (the skip item's record name).</item>
    /// <item><c>innocents</c>: bystanders put around the chosen player spot (<see cref="Innocents"/>).</item>
    /// <item><c>playerSpots</c>, <c>targetSpots</c>, <c>vipSpots</c>, <c>personSpots</c>: the four placement stages (<see cref="SpotSet"/>).</item>
    /// <item><c>spawner</c>: the wave the target paths feed (<see cref="PathSpawner"/>).</item>
    /// <item><c>counter</c>: the rule that decides a counted mission, the targets or headshots needed in a time (<see cref="GeneratedCounter"/>).</item>
    /// <item><c>timer</c>: the name of the timed event (of <c>events</c>) whose time the briefing gives.</item>
    /// <item><c>attachments</c>: the accessories placed people may wear, one drawn per variant (<see cref="Accessory"/>).</item>
    /// <item><c>materialVariants</c>: paint jobs of named props (<see cref="MaterialVariants"/>).</item>
    /// <item><c>photo</c>: the rig that photographs the target (<see cref="Photo"/>).</item>
    /// </list>
    /// </summary>
    public sealed partial record Generated
    {
        public string Briefing { get; init; } = "Wanted";

        public float WindChance { get; init; }

        public float MinWind { get; init; }

        public float MaxWind { get; init; }

        public string WindLesson { get; init; } = "";

        public string DistanceLesson { get; init; } = "";

        public int MaxTargetPaths { get; init; } = 1;

        public bool PauseAfterEnd { get; init; }

        public float EndPauseDelay { get; init; }

        public bool HideWeaponDuringMenus { get; init; }

        public bool IsProtect { get; init; }

        public string SkipItem { get; init; } = "";

        public Innocents? Innocents { get; init; }

        public SpotSet PlayerSpots { get; init; } = new();

        public SpotSet TargetSpots { get; init; } = new();

        public SpotSet? VipSpots { get; init; }

        public SpotSet? PersonSpots { get; init; }

        public PathSpawner? Spawner { get; init; }

        public GeneratedCounter? Counter { get; init; }

        public string Timer { get; init; } = "";

        public IReadOnlyList<Accessory> Attachments { get; init; } = [];

        public IReadOnlyList<MaterialVariants> MaterialVariants { get; init; } = [];

        public Photo? Photo { get; init; }
    }

    /// <summary>
    /// One placement stage: how many spots to choose (one count is drawn), the templates its
    /// spots place, whether people placed wear the drawn accessory, the eye height above a player
    /// spot, and the spots.
    /// </summary>
    public sealed record SpotSet
    {
        public IReadOnlyList<int> Counts { get; init; } = [1];

        public IReadOnlyList<string> Templates { get; init; } = [];

        public bool ApplyAttachment { get; init; }

        public float HeadHeight { get; init; } = CityLayoutData.Perch.EyeHeight;

        public IReadOnlyList<Spot> Spots { get; init; } = [];
    }

    /// <summary>
    /// A possible place. Person and target spots use <c>at</c>, <c>yaw</c> and <c>inSight</c>
    /// (whether the player sees it from anywhere). A player spot stands at a city perch
    /// (<c>perch</c>) or at <c>at</c>, faces <c>lookAt</c> (else <c>yaw</c> and <c>pitch</c>), lists
    /// the person spots it sees (<c>sees</c>), its target paths (<c>paths</c>), where bystanders
    /// gather in front of it (<c>crowdAt</c>, <c>crowdRadius</c>) and the spawner's point it moves (<c>spawnAt</c>).
    /// </summary>
    public sealed record Spot
    {
        public string Name { get; init; } = "";

        public Place At { get; init; } = new();

        public float Yaw { get; init; }

        public float Pitch { get; init; }

        public bool InSight { get; init; }

        public string Perch { get; init; } = "";

        public Place? LookAt { get; init; }

        public IReadOnlyList<string> Sees { get; init; } = [];

        public IReadOnlyList<TargetPath> Paths { get; init; } = [];

        public Place? CrowdAt { get; init; }

        public float CrowdRadius { get; init; }

        public Place? SpawnAt { get; init; }
    }

    /// <summary>A target path: a spawn area of the spawner, kept or removed by the chosen player spot.</summary>
    public sealed record TargetPath(string Name, Place At, float Radius = 2f);

    /// <summary>A count range (the top left out) and the template of the bystanders put around the chosen player spot.</summary>
    public sealed record Innocents(int Min, int Max, string Template = CharacterTemplates.Pedestrian);

    /// <summary>
    /// The wave the target paths feed: seconds before it starts, how many, seconds between them,
    /// the limits and the templates; <c>onAllDown</c> runs once every one sent is down.
    /// </summary>
    public sealed record PathSpawner
    {
        public Vector2 StartDelay { get; init; } = new(2f, 4f);

        public Vector2 Total { get; init; } = new(1f, 2f);

        public Vector2 Interval { get; init; } = new(4f, 6f);

        public int AliveLimit { get; init; } = 3;

        public int BodiesLimit { get; init; } = 3;

        public IReadOnlyList<string> Templates { get; init; } = [CharacterTemplates.Pedestrian];

        public IReadOnlyList<Step> OnAllDown { get; init; } = [];
    }

    /// <summary>
    /// The counted rule of a generated mission: a headshot count for a headshot briefing, else a
    /// target count, drawn from <c>targets</c> (the top left out); the time is <c>secondsPerTarget</c>
    /// for each one needed plus <c>extraSeconds</c>. <c>onDone</c> runs when the count is made,
    /// <c>onTimeUp</c> when the time runs out, and <c>onTooFew</c> when too few targets are left
    /// for the headshots still needed. The HUD shows the count under <c>caption</c> and the time
    /// under <c>timerCaption</c>.
    /// </summary>
    public sealed record GeneratedCounter
    {
        public Vector2 Targets { get; init; } = new(1f, 2f);

        public float SecondsPerTarget { get; init; }

        public float ExtraSeconds { get; init; }

        public string Caption { get; init; } = "";

        public string TimerCaption { get; init; } = TimedCountdown.DefaultCaption;

        public IReadOnlyList<Step> OnDone { get; init; } = [];

        public IReadOnlyList<Step> OnTimeUp { get; init; } = [];

        public IReadOnlyList<Step> OnTooFew { get; init; } = [];
    }

    /// <summary>An accessory template, where it is worn and the colours it may come in.</summary>
    public sealed record Accessory(string Template, RandomMission.RandomAttachment.TargetAttachment.Location Location, IReadOnlyList<Color> Colors);

    /// <summary>The named props that take one of these variants per material slot (each variant's name holds the slot's material name).</summary>
    public sealed record MaterialVariants(IReadOnlyList<string> Props, IReadOnlyList<MaterialVariant> Variants);

    public sealed record MaterialVariant(string Name, Color Color);

    /// <summary>The target's photo: camera distance and height, the yaw spread and pitch in degrees, the picture size and the poses.</summary>
    public sealed record Photo
    {
        public float Distance { get; init; } = 1.5f;

        public float Height { get; init; } = 2f;

        public float Yaw { get; init; } = 25f;

        public float Pitch { get; init; } = 4f;

        public Vector2 Size { get; init; } = new(200f, 240f);

        public IReadOnlyList<string> Poses { get; init; } = [];

        public bool Hitable { get; init; }
    }
}
