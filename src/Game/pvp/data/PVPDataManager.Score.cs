using System.Globalization;
using Engine;
using Engine.Core;
using RARUDodav;

public partial class PVPDataManager
{
    private const int SeriesWin = 30;
    private const int SeriesLoss = -50;

    // The score the rank client answers when an upload failed or its reply could not be read.
    private const float FailedUpload = -1f;

    /// <summary>A match start is under way; it keeps repeated fight-list replies from starting two levels.</summary>
    public bool isPlayed;

    /// <summary>
    /// Turns a match result into a score change and uploads the new score; the stored score follows
    /// only when the board confirms it. At a band top the match belongs to the promotion series, and
    /// a rise inside a band stops at its top. Returns the change applied.
    /// </summary>
    public int SetRankScore(int changeValue)
    {
        if (!UCommon.IsHaveInternet()) return 0;
        var score = GetPVPScore();
        int change;
        if (score > 0 && score % 100 == 0)
        {
            var series = GetPVPUpgradeInfo();
            var slot = Array.IndexOf(series, PVPUpgradeInfo.NotPlayed);
            if (slot < 0) slot = series.Length - 1;
            series[slot] = changeValue > 0 ? PVPUpgradeInfo.Won : PVPUpgradeInfo.Lost;
            SetPVPUpgradeInfo(series);
            if (slot < series.Length - 1)
            {
                // The first two matches of a series move nothing; the views still refresh.
                SetRankScoreCallBack(score, 0f, "");
                return 0;
            }
            var lost = series.Count(result => result == PVPUpgradeInfo.Lost);
            ResetPVPUpgradeInfo();
            change = lost < 2 ? SeriesWin : SeriesLoss;
        }
        else if (score == 0)
        {
            change = changeValue;
        }
        else
        {
            var top = score - score % 100 + 100;
            change = changeValue >= 1 && score + changeValue > top ? top - score : changeValue;
        }
        Upload(score + change);
        return change;
    }

    /// <summary>The board's reply to an upload: the confirmed score is taken, then the open PVP views refresh.</summary>
    public void SetRankScoreCallBack(float score, float scoreExt, string raw)
    {
        Log.Info(Number(score) + "_____" + Number(scoreExt) + "_____" + raw);
        Log.Info("上传成功");
        if (score != FailedUpload) SetPVPScore((int)score);
        if (PanelControl.Instance is not { } panels) return;
        if (panels._pvpReady.IsAlive() && panels._pvpReady.SceneObject.ActiveInHierarchy) panels._pvpReady.UpdateScoreCallBack();
        if (panels._pvpSettle.IsAlive())
        {
            GameScreen.PVPSettle.hasUpdateScoreSuccess = true;
            panels._pvpSettle.UpdateScoreCallBack();
        }
    }

    /// <summary>
    /// The match controller's report of the player's finishing place (1 the best): the score change
    /// goes up, the level experience and the streaks move (also offline), then the result screen opens.
    /// </summary>
    public void PVPEnd(int rank)
    {
        isPlayed = false;
        GameScreen.PVPSettle.hasUpdateScoreSuccess = false;
        var change = SetRankScore(GetChangeScore(rank));
        CheckPVPUpgrade();
        if (rank < 4)
        {
            SetPVPWinNum(GetPVPWinNum() + 1);
            LostNum = 0;
            WinNumLevel++;
        }
        else
        {
            LostNum++;
            WinNumLevel = 0;
        }
        SDKInit.SendPVPGrade();
        GameScreen.PVPSettle.Show(rank, change);
    }

    /// <summary>Every match, won or lost, is one experience; true when the PVP level rose.</summary>
    public bool CheckPVPUpgrade()
    {
        var level = GetPVPPlayLv();
        if (level >= PVPMaxLv) return false;
        var experience = GetPVPPlayExp() + 1;
        if (experience < PVPUpgradeEXP[level])
        {
            UPlayerUtils.Save(PlayExpKey, experience);
            return false;
        }
        UPlayerUtils.Save(PlayLvKey, level + 1);
        UPlayerUtils.Save(PlayExpKey, 0);
        return true;
    }

    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
}
