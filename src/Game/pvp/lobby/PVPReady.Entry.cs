using System.Collections;
using Engine;
using Engine.Core;
using Engine.Routines;

namespace Menu;

public partial class PVPReady
{
    // The indicator stays up this long before the opponents are fetched, whatever the game's time scale.
    private const double MatchDelay = 0.5;

    // The board may never answer; past this much real time the match starts against made-up players.
    public const double MatchTimeout = 5.0;

    /// <summary>The match button: a weapon ready to use and enough PVP energy, then the matching indicator and the match.</summary>
    [ByName]
    public void OnClickToMatch()
    {
        if (PVPStartChecks.Pass()) StartRoutine(StartMatch());
    }

    private IEnumerator StartMatch()
    {
        _pvpMatch?.SetActive(true);
        yield return Wait.RealSeconds(MatchDelay);
        if (PVPDataManager.Instance is not { } record) yield break;
        record.PlayPVPGame();
        var pressed = Time.RealtimeSinceStartupAsDouble;
        while (!record.isPlayed && Time.RealtimeSinceStartupAsDouble - pressed < MatchTimeout) yield return null;
        // Matching promises a match: without the board's answer the fight list is made up, as for an empty board.
        if (!record.isPlayed) record.PlayPVPGameWithoutBoard();
    }

    /// <summary>
    /// What the lobby tells the player on arrival, one popup after the other: a changed grade, the
    /// reward of a newly reached tier, then the world-rank reward of the last season.
    /// </summary>
    private IEnumerator EnterControl()
    {
        if (PVPDataManager.Instance is not { } record) yield break;
        var cur = record.GetPVPGrade();
        var last = record.GetPrePVPGrade();
        if (cur != last && _gradeChangePopup is not null)
        {
            _gradeChangePopup.Show(cur, last);
            record.SetPrePVPGrade(cur);
            yield return WaitFor(_gradeChangePopup);
        }

        if (CountryManager.GetPVPGradeUPReward(cur) is { Count: > 0 } items && _rewardPopup is not null)
        {
            _rewardPopup.Show(items, null, false, true, false, false);
            yield return WaitFor(_rewardPopup);
        }

        if (!record.BeHasWorldRankReward) yield break;
        // Without a row for the place nothing is paid, and the reward waits for a table that has one.
        if (CountryManager.GetRankRewardData(record.WorldRankRewardIndex) is not { } reward) yield break;
        CountryManager.AddWorldRankRewardData(reward);
        record.BeHasWorldRankReward = true;
        if ((reward.RewardSoftAmount != 0 || reward.RewardHardAmount != 0 || reward.RewardGoleKeyAmount != 0) && _worldRankRewardPopup is not null)
        {
            _worldRankRewardPopup.Show(reward);
            yield return WaitFor(_worldRankRewardPopup);
        }
        if (reward._rewardWeaponData is { } weapon && _weaponShowcase is not null)
        {
            _weaponShowcase.Show(weapon, weapon.Title, "", false, null, false);
            yield return WaitFor(_weaponShowcase);
        }
    }

    private static Wait WaitFor(Window popup) => Wait.Until(() => !popup.SceneObject.ActiveSelf);
}
