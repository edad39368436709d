using Engine.Core;
using Engine.Maths;
using Engine.UI;

/// <summary>One line of the world ranking: odd places striped, the player's own line on its own background.</summary>
public class PVPWorldRankLabel : Component
{
    [Serialized] internal SceneObject? _nomalBG;
    [Serialized] internal SceneObject? _selfBG;
    [Serialized] internal PVPPlayerInfoLabel? _playerInfo;
    [Serialized] internal List<Label> _labelColors = [];
    [Serialized] internal Color _nomalColor = Color.White;
    [Serialized] internal Color _selfColor = Color.White;

    public void RefreshRankData(PVPUser user)
    {
        var self = CountryManager.CheckPVPUserSelf(user.uid);
        _nomalBG?.SetActive(user.rank % 2 == 1 && !self);
        _selfBG?.SetActive(self);
        _playerInfo?.RefreshPlayerInfo(user);
        foreach (var label in _labelColors) label.Color = self ? _selfColor : _nomalColor;
    }
}
