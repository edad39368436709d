/*
 * Shows the achievements table one page at a time. The page number is the panel's own state, while
 * counts, goals and claims are read from AchievementsManager on each Refresh. Enabling the window,
 * turning a page and a successful claim all call Refresh, which rewrites the existing rows and
 * creates none. The label and button lists are filled from outside and need one entry per row, in
 * the same order.
 */
using System.Globalization;
using Engine.UI;

namespace Menu;

/// <summary>
/// The achievements screen: a page of goals, each with the player's count towards it and a
/// button that claims its prize once it is reached. The prize is listed in the reward popup.
/// </summary>
public class AchievementsPanel : Window
{
    public const int RowsPerPage = 8;

    public List<Label> _titles = [];
    public List<Label> _progress = [];
    public List<Label> _claimCaptions = [];
    public List<Button> _claimButtons = [];
    public GetRewardPopup? _getRewardPopup;

    private int _page;

    public int Page => _page;

    private static AchievementsManager Manager => AchievementsManager.Instance;

    /// <summary>
    /// Rounds up: 17 achievements give (17 + 7) / 8 = 3 pages. An empty table still counts as one
    /// page, which keeps the upper bound in Turn at zero or more.
    /// </summary>
    private int PageCount => Math.Max(1, (Manager.Achievements.Count + RowsPerPage - 1) / RowsPerPage);

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    [Engine.Core.ByName]
    public void OnClickNext() => Turn(1);

    [Engine.Core.ByName]
    public void OnClickPrevious() => Turn(-1);

    /// <summary>Claims the prize of a row on the page shown.</summary>
    public void OnClickClaim(int row)
    {
        var index = _page * RowsPerPage + row;
        if (index >= Manager.Achievements.Count) return;
        var achievement = Manager.Achievements[index];
        // Claim returns false for an unreached or already claimed goal, and then no reward popup
        // opens.
        if (!Manager.Claim(achievement)) return;
        Refresh();
        _getRewardPopup?.Show([achievement.Reward], null, false, false, false, false);
    }

    public void Refresh()
    {
        var all = Manager.Achievements;
        for (var row = 0; row < _titles.Count; row++)
        {
            var index = _page * RowsPerPage + row;
            var shown = index < all.Count;
            // The label's parent is the row's face, so this hides the whole row past the table's
            // end.
            _titles[row].SceneObject.Transform.Parent!.SceneObject.SetActive(shown);
            if (!shown) continue;
            var achievement = all[index];
            // Caps the count shown: 130 towards a goal of 100 reads 100/100.
            var points = Math.Min(Manager.Points(achievement.Kind), achievement.Goal);
            _titles[row].Text = Localization.Get(achievement.Title) + "  (" + DailyBonusPopup.PrizeText(achievement.Reward) + ")";
            _progress[row].Text = points.ToString(CultureInfo.CurrentCulture) + "/" + achievement.Goal.ToString(CultureInfo.CurrentCulture);
            _claimButtons[row].IsEnabled = Manager.CanClaim(achievement);
            _claimCaptions[row].Text = Localization.Get(Manager.IsClaimed(achievement) ? "AchievementClaimed" : "AchievementClaim");
        }
    }

    private void Turn(int pages)
    {
        _page = Math.Clamp(_page + pages, 0, PageCount - 1);
        Refresh();
    }
}
