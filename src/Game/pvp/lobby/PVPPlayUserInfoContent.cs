using Engine.Core;
using Engine.UI;

/// <summary>
/// The live score board of a PVP match: one row per combatant in the match's order of score,
/// rows cloned from the first as needed and kept for the whole match. It follows every score
/// change while it exists.
/// </summary>
public class PVPPlayUserInfoContent : Component
{
    public Grid? _userInfoGrid;
    public List<PVPPlayUserInfoLabel> _userInfoLabels = [];

    private PVPLevelController? _subscribed;

    public void Refresh()
    {
        if (PVPLevelController.Instance is not { } level || _userInfoLabels.Count == 0) return;
        var sorted = level.GetSortedList();
        for (var i = 0; i < sorted.Count; i++)
        {
            if (i >= _userInfoLabels.Count) _userInfoLabels.Add(PVPPanelRows.Clone(_userInfoLabels[0], _userInfoLabels[0].Transform.Parent));
            _userInfoLabels[i].Refresh(i + 1, sorted[i]);
        }
        _userInfoGrid?.Reposition();
    }

    public void Hide()
    {
        foreach (var row in _userInfoLabels) row.SceneObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (_subscribed is not null || PVPLevelController.Instance is not { } level) return;
        _subscribed = level;
        level.ScoreChange += Refresh;
    }

    protected override void OnDestroy()
    {
        if (_subscribed.IsAlive()) _subscribed.ScoreChange -= Refresh;
    }
}
