/*
 * Answers tournament requests without a network: each public method wraps its callback and hands
 * it to one shared routine, which waits, reports the outcome and flips it for the next answer.
 */
using System.Collections;
using Engine.Core;
using Engine.Routines;

/// <summary>An offline tournament service: every answer comes a second later, failing and succeeding in turn.</summary>
public class MockTournamentClient : AbstractTournamentClient
{
    private const float AnswerDelay = 1f;

    /// <summary>
    /// Shared by all requests and initially false, so the first answer is a failure, the second a
    /// success.
    /// </summary>
    private bool _success;

    public void RegisterPlayer(Action<bool, string> callback) =>
        StartRoutine(CompleteAfterOneSecond(success => callback(success, Guid.NewGuid().ToString())));

    public void GetTop(Action<bool, List<Dictionary<string, object?>>?, int> callback) =>
        StartRoutine(CompleteAfterOneSecond(success => callback(success, null, -1)));

    public void GetPlayerRank(Action<bool, List<Dictionary<string, object?>>?> callback) =>
        StartRoutine(CompleteAfterOneSecond(success => callback(success, null)));

    public void GetRewards(Dictionary<string, object?> rewards, Action<bool, Dictionary<string, object?>> callback) =>
        StartRoutine(CompleteAfterOneSecond(success => callback(success, rewards)));

    private IEnumerator CompleteAfterOneSecond(Action<bool> action)
    {
        yield return Wait.Seconds(AnswerDelay);
        // Read after the wait, so overlapping requests alternate in the order they finish.
        action(_success);
        _success = !_success;
    }
}
