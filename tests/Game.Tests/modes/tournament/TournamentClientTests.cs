/*
 * Checks the tournament clients without a network: static helpers are called directly, while the
 * mock service runs as a component on a bare test host whose stepped time releases its delayed
 * callbacks.
 */
using Engine.Core;
using Engine.Hosting;

namespace Game.Tests.Modes;

/// <summary>The tournament service clients: answer parsing, the build record they send, and the offline stand-in's rhythm.</summary>
public sealed class TournamentClientTests
{
    /// <summary>
    /// The expected count is -1 when Deserialize returns null. Valid JSON that is not an object,
    /// such as 42 or a list, ends there just like broken text, while null or empty text gives an
    /// empty dictionary.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    [InlineData("{\"rank\":3,\"name\":\"Ace\"}", 2)]
    [InlineData("[1,2,3]", -1)]
    [InlineData("42", -1)]
    [InlineData("{not json", -1)]
    public void An_answer_reads_as_its_object_empty_for_no_text_and_nothing_for_anything_else(string? text, int keys)
    {
        var answer = TournamentClient.Deserialize(text);
        Assert.Equal(keys, answer?.Count ?? -1);
    }

    [Fact]
    public void Without_build_information_the_record_names_a_debug_build_of_the_default_product()
    {
        using var host = new TestHost();
        var info = TournamentClient.GetAppBuildInfo();
        Assert.Equal(("debug", "ombrik"), (info.BuildNumber, info.ProductName));
    }

    [Fact]
    public void The_offline_service_answers_a_second_later_failing_and_succeeding_in_turn()
    {
        using var host = new TestHost();
        var client = new SceneObject("Service").AddComponent<MockTournamentClient>();
        var outcomes = new List<bool>();
        var playerId = "";
        var rewards = new Dictionary<string, object?>(StringComparer.Ordinal) { ["coins"] = 100L };
        Dictionary<string, object?>? returned = null;

        client.RegisterPlayer((success, id) => (outcomes, playerId) = ([.. outcomes, success], id));
        // Folds the whole answer into one flag: true here means success with no list and position
        // -1. The rank callback below yields false only for a failure without a list.
        client.GetTop((success, list, position) => outcomes.Add(success && list is null && position == -1));
        client.GetPlayerRank((success, list) => outcomes.Add(success || list is not null));
        client.GetRewards(rewards, (success, back) => (outcomes, returned) = ([.. outcomes, success], back));
        host.Step(0.9);
        Assert.Empty(outcomes);
        host.Step(0.2);

        // Four different requests alternate, so the turn is shared between the methods and follows
        // the order of the calls.
        Assert.Equal([false, true, false, true], outcomes);
        Assert.True(Guid.TryParseExact(playerId, "D", out _));
        Assert.Same(rewards, returned);
    }
}
