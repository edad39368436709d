/*
 * Checks the texts that generated missions write about themselves: short and full briefing, win
 * and lost messages, and tips. The constructor makes a seeded controller and then sets a small
 * English word table; each test adds the briefing it needs to the controller's object. Expected
 * words come from a second generator with the same seed that repeats the draws in the same order,
 * so the order and number of draws are part of what is tested. Dispose clears the static level
 * data and the host.
 */
using Engine.Core;
using Engine.Hosting;
using Framework;
using RandomMission;
using Xunit;

namespace Game.Tests.Mission.Generated;

/// <summary>The generated texts: keys of the mission code, numbers from the rules and words picked by the seed.</summary>
public sealed class BriefingTests : IDisposable
{
    private const int Seed = 2024;
    private static readonly string[] _types = ["diver", "cook", "pilot"];
    private static readonly string[] _places = ["dock", "pier"];

    private readonly TestHost _host = new();
    private readonly RandomLevelController _controller;

    public BriefingTests()
    {
        _controller = SeededLevel.Controller(Seed);
        // Each key is the mission code GEN plus the kind of text, or a shared word list with its
        // entries split by '|'. The templates differ in their wording and placeholders, so a
        // result shows which key was used and which values went in.
        Localization.Set("English", new Dictionary<string, string>
        {
            ["GENBrief"] = "Get the {0}",
            ["GENBriefs"] = "Get {0} of the {1}",
            ["GENBriefFull"] = "{0} near the {1} within {2} s",
            ["GENBriefsFull"] = "{0} {1}s at the {2}",
            ["GENWin"] = "Clear at the {0}",
            ["GENLost"] = "The {0} got away",
            ["GENLostTip"] = "first tip",
            ["GENLostTip2"] = "second tip {0}",
            ["GENTargetTypes"] = string.Join('|', _types),
            ["GENProps"] = "barrel|crate",
            ["LocationTypes"] = string.Join('|', _places),
            ["IdentifyTargetTypes"] = "in red|with a hat",
        });
    }

    public void Dispose()
    {
        LevelController.Data = null;
        _host.Dispose();
    }

    // Added after the controller woke, so its own set-up builds none of the texts first.
    private T Briefing<T>() where T : MissionBriefing => _controller.SceneObject.AddComponent<T>();

    /// <summary>
    /// Both ends of the range are equal, so the spawn total can only be the given count.
    /// </summary>
    private static TimedSpawner Spawner(int count)
    {
        var spawner = new SceneObject("Spawner").AddComponent<TimedSpawner>();
        spawner._spawnTotal = new Utils.Range(count, count);
        return spawner;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Multi_kill_names_one_target_or_counts_them_and_its_full_text_draws_its_own_words_after(int count)
    {
        var briefing = Briefing<MultiKillBriefing>();
        briefing._timedSpawner = Spawner(count);
        _host.StepFrame();
        var replay = new RandomGenerator(Seed);
        // The controller's first frame drew its windless wind.
        replay.Range(0f, 1f);
        // The first type belongs to the short text and the lost tip, the second to the full text,
        // while the place is shared by the full text and the win message. Range leaves out its
        // upper end, so 3 covers the three types.
        var type = _types[replay.Range(0, 3)];
        var second = _types[replay.Range(0, 3)];
        var place = _places[replay.Range(0, 2)];

        // Short and win texts come out in capitals, full text and tip as written. One target picks
        // the singular key for the short text only; the full text reads "1 ...s" even then.
        Assert.Equal(count == 1 ? $"GET THE {type.ToUpperInvariant()}" : $"GET 3 OF THE {type.ToUpperInvariant()}", briefing.GetBriefingShort());
        Assert.Equal($"{count} {second}s at the {place}", briefing.GetBriefingFull());
        Assert.Equal($"CLEAR AT THE {place.ToUpperInvariant()}", briefing.GetWinMessage());
        Assert.Equal($"second tip {type}", briefing.GetLostTipMessage(2));
        // Kept texts are not built again, so nothing more is drawn.
        briefing.GetBriefingShort();
        // Equal next values mean that both generators have made the same number of draws.
        Assert.Equal(replay.Value, RandomLevelController.Random!.Value);
    }

    [Fact]
    public void Wanted_counts_two_targets_and_its_lost_message_names_the_words_of_the_short_text()
    {
        _controller.RegisterTarget(new SceneObject("A"));
        _controller.RegisterTarget(new SceneObject("B"));
        var briefing = Briefing<WantedBriefing>();
        // No frame has run here, so the word is the very first draw and there is no wind draw to
        // skip.
        var words = new[] { "in red", "with a hat" }[new RandomGenerator(Seed).Range(0, 2)];

        Assert.Equal($"GET 2 OF THE {words.ToUpperInvariant()}", briefing.GetBriefingShort());
        // The placeholders stay in the text because this briefing gives its full text no values.
        Assert.Equal("{0} {1}s at the {2}", briefing.GetBriefingFull());
        Assert.Equal($"The {words} got away", briefing.GetLostMessage());
    }

    [Fact]
    public void Head_shooter_writes_whole_seconds_cut_down()
    {
        // These texts replace the constructor's, with the values in another order: the short text
        // takes count then seconds, the full one type, seconds, count.
        Localization.Set("English", new Dictionary<string, string>
        {
            ["GENBrief"] = "{0} headshots in {1} s",
            ["GENBriefFull"] = "{0}: {1} s for {2}",
            ["GENTargetTypes"] = "diver",
        });
        var counter = new SceneObject("Counter").AddComponent<FixedHeadShots>();
        // 29.9 has to read 29, which rounding would turn into 30.
        counter.Set(4, 29.9f);
        var briefing = Briefing<HeadShooterBriefing>();
        briefing._targetCounter = counter;

        Assert.Equal("4 HEADSHOTS IN 29 S", briefing.GetBriefingShort());
        Assert.Equal("diver: 29 s for 4", briefing.GetBriefingFull());
    }

    [Fact]
    public void Barrel_shooting_draws_the_target_type_before_the_prop_and_keeps_it_through_rebuilds()
    {
        var briefing = Briefing<BarrelShootBriefing>();
        var replay = new RandomGenerator(Seed);
        var type = _types[replay.Range(0, 3)];
        var prop = new[] { "barrel", "crate" }[replay.Range(0, 2)];

        briefing.GetBriefingShort();
        Assert.Equal($"{type} near the {prop} within 0 s", briefing.GetBriefingFull());
        // Emptying both kept texts forces a rebuild. Only the start is compared, since the type
        // has to stay while nothing is claimed about the prop.
        briefing.BriefingShort = "";
        briefing.Briefing = "";
        Assert.StartsWith(type, briefing.GetBriefingFull(), StringComparison.Ordinal);
        Assert.Equal(type, briefing.SelectedTargetType);
    }

    [Fact]
    public void A_word_list_without_a_bar_always_gives_the_whole_text()
    {
        Localization.Set("English", new Dictionary<string, string> { ["GENBrief"] = "Find {0}", ["IdentifyTargetTypes"] = "the man in the photo" });
        _controller.RegisterTarget(new SceneObject("A"));
        var briefing = Briefing<WantedBriefing>();
        for (var i = 0; i < 5; i++)
        {
            // Without this the kept text would be returned and the word list read only once.
            briefing.BriefingShort = "";
            Assert.Equal("FIND THE MAN IN THE PHOTO", briefing.GetBriefingShort());
        }
    }

    /// <summary>
    /// The number passed is the count of failures: 0 and 1 give the first tip, 2 and more the
    /// second. Head shooting stays with the first tip throughout.
    /// </summary>
    [Theory]
    [InlineData(0, "first tip", "first tip", "first tip")]
    [InlineData(1, "first tip", "first tip", "first tip")]
    [InlineData(2, "second tip {0}", "first tip", "second tip {0}")]
    [InlineData(5, "second tip {0}", "first tip", "second tip {0}")]
    public void The_second_tip_comes_from_the_third_failure_in_a_row_except_for_head_shooting(int fails, string wanted, string headShooter, string bombers)
    {
        Assert.Equal(wanted, Briefing<WantedBriefing>().GetLostTipMessage(fails));
        Assert.Equal(headShooter, Briefing<HeadShooterBriefing>().GetLostTipMessage(fails));
        // A text whose placeholder gets no value is shown as it stands.
        Assert.Equal(bombers, Briefing<BomberMenBriefing>().GetLostTipMessage(fails));
    }

    /// <summary>
    /// A subclass can write the inherited count and timer directly, so no shots need to be played.
    /// </summary>
    private sealed class FixedHeadShots : HeadShotCounter
    {
        public void Set(int headshots, float seconds) => (_totalHeadShots, _timer) = (headshots, seconds);
    }
}
