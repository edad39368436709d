using System.Globalization;
using Engine.Core;
using Engine.UI;

/// <summary>
/// The lobby's arena tab: the board players of the player's own grade band, those at the band's
/// top with their promotion matches first, a separator, then the others with their scores; the
/// player's own card and band rank, and a column header that follows the group scrolled under it.
/// </summary>
public class PVPRankGradeArnea : Component
{
    [Serialized] internal Label? _rankGradeArneaName;
    [Serialized] internal TextureWidget? _rankGradeTexture;
    [Serialized] internal SceneObject? _labelByPlayerType1;
    [Serialized] internal SceneObject? _labelByPlayerType2;
    [Serialized] internal Transform? _labelByPlayerTypeTF;
    [Serialized] internal Label? _playerRankLable;
    [Serialized] internal PVPPlayerInfoLabel? _playerInfoLabel;
    [Serialized] internal SceneObject? _waitPVPData;
    [Serialized] internal Transform? _sectionLabelTF;
    [Serialized] internal Grid? _userInfosContentUIGrid;
    [Serialized] internal SceneObject? _userInfoContent;
    [Serialized] internal List<PVPGradeArneaPlayerLabel> arneaPlayerLabels = [];

    /// <summary>The last answer, or none.</summary>
    public PVPRankSectionData? pvpRankSectionData;

    /// <summary>Asks for the band; an answer that comes while the tab is hidden is dropped.</summary>
    public void InitRankGrade() => PVPDataManager.Instance?.GetPVPRankSection(section =>
    {
        if (!SceneObject.ActiveInHierarchy) return;
        _waitPVPData?.SetActive(false);
        PVPDataManager.Instance?.CompleteBand(section);
        pvpRankSectionData = section;
        Refresh(section);
    });

    public void Refresh()
    {
        if (pvpRankSectionData is { } data) Refresh(data);
    }

    public void Refresh(PVPRankSectionData data)
    {
        Hide();
        _playerInfoLabel?.RefreshPlayerInfo(false);
        var top = data.rankTopList.Count;
        for (var i = 0; i < top; i++)
        {
            var user = data.rankTopList[i];
            Row(i).Refresh(user, i % 2 == 0, beTop: true);
            if (CountryManager.CheckPVPUserSelf(user.uid)) RankText(PVPPlayerInfoLabel.NoRank);
        }
        var separated = top > 0 && data.rankNormalList.Count > 0 && _sectionLabelTF is not null;
        if (separated)
        {
            _sectionLabelTF!.SceneObject.SetActive(true);
            _sectionLabelTF.SetSiblingIndex(top + 1);
        }
        Headers(first: separated);
        for (var j = 0; j < data.rankNormalList.Count; j++)
        {
            var user = data.rankNormalList[j];
            Row(top + j).Refresh(user, (top + j) % 2 == 0, beTop: false);
            if (CountryManager.CheckPVPUserSelf(user.uid)) RankText(user.rank.ToString(CultureInfo.CurrentCulture));
        }
        _userInfosContentUIGrid?.Reposition();
    }

    /// <summary>The language changed: the title, the player's card and the rows are written again.</summary>
    [ByName]
    public void OnLocalize()
    {
        Title();
        if (pvpRankSectionData is { } data) Refresh(data);
        else _playerInfoLabel?.RefreshPlayerInfo(false);
    }

    /// <summary>Every row and the separator go; the rows keep their content for the next use.</summary>
    public void Hide()
    {
        foreach (var row in arneaPlayerLabels) row.SceneObject.SetActive(false);
        _sectionLabelTF?.SceneObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        pvpRankSectionData = null;
        Hide();
        _playerInfoLabel?.RefreshPlayerInfo(false);
        RankText(PVPPlayerInfoLabel.NoRank);
        Title();
        _waitPVPData?.SetActive(true);
        Headers(first: true);
        InitRankGrade();
    }

    protected override void Update()
    {
        if (pvpRankSectionData is null)
        {
            var matching = PanelControl.Instance?._pvpReady?._pvpMatch is { } indicator && indicator.ActiveSelf;
            if (_waitPVPData is not null && _waitPVPData.ActiveSelf == matching) _waitPVPData.SetActive(!matching);
            return;
        }
        if (pvpRankSectionData.rankTopList.Count == 0 || _sectionLabelTF is null || _labelByPlayerTypeTF is null) return;
        // Once the separator has scrolled above the header's line, the rows under it are the band's others.
        Headers(first: _sectionLabelTF.Position.Y <= _labelByPlayerTypeTF.Position.Y);
    }

    private void Title()
    {
        var grade = PVPDataManager.Instance?.GetPVPGrade() ?? (int)PVPGrade.Bronze5;
        if (_rankGradeArneaName is not null)
            _rankGradeArneaName.Text = string.Format(CultureInfo.CurrentCulture, Localization.Get("PVPRankGradeArneaTitle"), CountryManager.GetPVPGradeItemName(grade));
        if (_rankGradeTexture is not null && CountryManager.GetPVPGradeTexture(grade) is { } picture) _rankGradeTexture.MainTexture = picture;
    }

    private void Headers(bool first)
    {
        if (_labelByPlayerType1 is not null && _labelByPlayerType1.ActiveSelf != first) _labelByPlayerType1.SetActive(first);
        if (_labelByPlayerType2 is not null && _labelByPlayerType2.ActiveSelf == first) _labelByPlayerType2.SetActive(!first);
    }

    private void RankText(string text)
    {
        if (_playerRankLable is not null) _playerRankLable.Text = text;
    }

    private PVPGradeArneaPlayerLabel Row(int k)
    {
        while (arneaPlayerLabels.Count <= k)
        {
            var template = arneaPlayerLabels[0];
            var copy = PVPPanelRows.Clone(template, template.Transform.Parent);
            copy.SceneObject.SetActive(true);
            arneaPlayerLabels.Add(copy);
        }
        var row = arneaPlayerLabels[k];
        row.SceneObject.SetActive(true);
        return row;
    }
}
