using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>
/// What an opened treasure box gave, one cell per reward roll. Its close button lights up after a
/// short delay; closing it has the menus' character strike its special pose.
/// </summary>
public class OpenBoxRewardPopup : PopupWindow
{
    [Serialized] internal Label? _title;
    [Serialized] internal List<TreasureBoxRewardItemUI> _cells = [];
    [Serialized] internal RewardCloseDelay? _closeDelay;

    /// <summary>The distance between two cells' centres; the shown cells are centred as a row.</summary>
    [Serialized] internal float _cellStep = 280f;

    // The kind of the box shown; none while closed, so a close is answered once.
    private int? _boxType;

    public void Show(int boxType, List<TreasureBoxRewardData> rewards)
    {
        _boxType = boxType;
        if (_title is not null) _title.Text = TreasureBoxData.For(boxType)?.Title ?? Localization.Get("RewardTitle");
        for (var i = 0; i < _cells.Count; i++)
        {
            var cell = _cells[i];
            cell.SceneObject.SetActive(i < rewards.Count);
            if (i >= rewards.Count) continue;
            var position = cell.Transform.LocalPosition;
            cell.Transform.LocalPosition = position with { X = (i - (rewards.Count - 1) / 2f) * _cellStep };
            cell.Refresh(rewards[i]);
        }
        Show();
        _closeDelay?.Begin(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_boxType is not { } type) return;
        _boxType = null;
        TreasureBoxManager.OnRewardClosed(type);
    }
}
