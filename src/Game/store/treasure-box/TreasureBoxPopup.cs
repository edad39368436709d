using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>
/// The treasure box popup: the common and the advanced box side by side, each opened with keys or
/// with diamonds, the player's keys, and a clear note when the price cannot be paid. What a box
/// gave shows in the box reward popup above it.
/// </summary>
public class TreasureBoxPopup : PopupWindow
{
    [Serialized] internal Label? _keys;
    [Serialized] internal Label? _message;
    [Serialized] internal OpenBoxRewardPopup? _rewardPopup;
    [Serialized] internal List<Label> _names = [];
    [Serialized] internal List<Label> _descriptions = [];
    [Serialized] internal List<Label> _keyPrices = [];
    [Serialized] internal List<Label> _diamondPrices = [];

    [ByName]
    public void OnClickToOpenCommon() => Open(TreasureBoxManager.CommonBox, withDiamonds: false);

    [ByName]
    public void OnClickToOpenCommonByDiamond() => Open(TreasureBoxManager.CommonBox, withDiamonds: true);

    [ByName]
    public void OnClickToOpenAdvanced() => Open(TreasureBoxManager.AdvancedBox, withDiamonds: false);

    [ByName]
    public void OnClickToOpenAdvancedByDiamond() => Open(TreasureBoxManager.AdvancedBox, withDiamonds: true);

    /// <summary>
    /// A field crate for a watched video: the popup's own reward, so the video plays at its bare site
    /// with no kind or count of its own. A video that is not ready, or not seen to the end, opens nothing.
    /// </summary>
    [ByName]
    public void OnClickToOpenByVideo()
    {
        var ads = ADControl.instance;
        if (!ads.IsVideoReady())
        {
            TipsManager.Instance?.ShowTips(Localization.Get("ResourceReplenishment"));
            return;
        }
        ads.SetWatchVideo((int)WatchVideoSite.MainScreenPopupVideo, watched =>
        {
            if (!watched || !this.IsAlive()) return;
            TreasureBoxManager.OpenWatched(TreasureBoxData.For(TreasureBoxManager.CommonBox), out var rewards);
            Refresh();
            _rewardPopup?.Show(TreasureBoxManager.CommonBox, rewards);
        }, true);
    }

    /// <summary>Opens the box of that kind; a refusal leaves everything as it was and says why.</summary>
    public TreasureBoxOpenResult Open(int boxType, bool withDiamonds)
    {
        var box = TreasureBoxData.For(boxType);
        var result = TreasureBoxManager.Open(box, withDiamonds, out var rewards);
        Refresh();
        ShowMessage(result switch
        {
            TreasureBoxOpenResult.Opened => "",
            TreasureBoxOpenResult.NotEnoughKeys => string.Format(CultureInfo.CurrentCulture, Localization.Get("TreasureBoxNoKeys"), box!.KeyPrice),
            TreasureBoxOpenResult.NotEnoughDiamonds => string.Format(CultureInfo.CurrentCulture, Localization.Get("TreasureBoxNoDiamonds"), box!.DiamondPrice),
            _ => Localization.Get("TreasureBoxMissing"),
        });
        if (result == TreasureBoxOpenResult.Opened) _rewardPopup?.Show(boxType, rewards);
        else if (result == TreasureBoxOpenResult.NotEnoughKeys) OfferKeys(boxType, box!.KeyPrice);
        return result;
    }

    // The missing keys can be bought; bought, the crate opens as if they had been there.
    private void OfferKeys(int boxType, int keyPrice)
    {
        if (PanelControl.Instance?._buyKey is not { } buyKey || !buyKey.IsAlive()) return;
        var keys = UDataSupport.Instance?.GetItemCount((int)ItemID.TreasureBoxKey) ?? 0;
        buyKey.Show(keyPrice - keys, bought =>
        {
            if (bought) Open(boxType, withDiamonds: false);
        });
    }

    /// <summary>The player's keys and each box's name and prices.</summary>
    public void Refresh()
    {
        var keys = UDataSupport.Instance?.GetItemCount((int)ItemID.TreasureBoxKey) ?? 0;
        if (_keys is not null) _keys.Text = string.Format(CultureInfo.CurrentCulture, Localization.Get("TreasureBoxKeys"), keys);
        for (var type = TreasureBoxManager.CommonBox; type <= TreasureBoxManager.AdvancedBox; type++)
        {
            var box = TreasureBoxData.For(type);
            SetText(_names, type, box?.Title ?? "");
            SetText(_descriptions, type, box?.Description ?? "");
            SetText(_keyPrices, type, box is null ? "" : "x" + box.KeyPrice.ToString(CultureInfo.CurrentCulture));
            SetText(_diamondPrices, type, box is null ? "" : box.DiamondPrice.ToString(CultureInfo.CurrentCulture));
            if (type < _diamondPrices.Count) _diamondPrices[type].Transform.Parent?.SceneObject.SetActive(box is { DiamondPrice: > 0 });
        }
    }

    protected override void OnWillShow()
    {
        ShowMessage("");
        Refresh();
        base.OnWillShow();
    }

    private void ShowMessage(string text)
    {
        if (_message is null) return;
        _message.Text = text;
        _message.SceneObject.SetActive(text.Length > 0);
    }

    private static void SetText(List<Label> labels, int index, string text)
    {
        if (index < labels.Count) labels[index].Text = text;
    }
}
