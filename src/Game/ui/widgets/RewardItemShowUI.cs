/*
 * Refresh fills the cell from one item: it restarts the tween, switches the icons, writes the text
 * from AmountText and starts ShowEffect. The same delay goes to the tween and the highlight, so
 * both wait equally long by number.
 */
using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Routines;
using Engine.UI;
using Engine.UI.Tweening;

/// <summary>One cell of a reward list: the item's icon, its amount (or a note that the energy is already full), and a highlight after the cell's delay.</summary>
public class RewardItemShowUI : Component
{
    public SceneObject? _soft;
    public SceneObject? _hard;
    public SceneObject? _energy;
    public SceneObject? _pvpEnergy;
    public SceneObject? _key;
    public Label? _rewardNum;
    public Tweener? _tweener;
    public SceneObject? _effect;

    public void Refresh(KivItemData _data, float delay)
    {
        if (_tweener is not null)
        {
            // Set before the restart so that the new run uses this cell's delay.
            _tweener.Delay = delay;
            _tweener.ResetToBeginning();
            _tweener.PlayForward();
        }

        var item = _data.itemId;
        // Each icon is switched on or off on every call, so a reused cell drops its former icon;
        // an item of another kind shows none of the five.
        _soft?.SetActive(item == ItemID.Coin);
        _hard?.SetActive(item == ItemID.Diamond);
        _energy?.SetActive(item == ItemID.Energy);
        _pvpEnergy?.SetActive(item == ItemID.PVPEnergy);
        _key?.SetActive(item == ItemID.TreasureBoxKey);
        if (_rewardNum is not null) _rewardNum.Text = AmountText(_data);
        if (_effect is not null)
        {
            _effect.SetActive(false);
            StartRoutine(ShowEffect(_effect, delay));
        }
    }

    private static string AmountText(KivItemData data)
    {
        var user = App.User;
        // A reward equal to the maximum also counts as full: with a maximum of 30, a reward of 30
        // gives the note even if the user holds 5. Without a user the amount is shown.
        var full = data.itemId switch
        {
            ItemID.Energy => user is not null && (user.IsEnergyFull || data.Count == user.MaxEnergy),
            ItemID.PVPEnergy => user is not null && (user.IsPVPEnergyFull || data.Count == user.MaxPVPEnergy),
            _ => false,
        };
        if (full) return Localization.Get("RewardEnergyFull");
        var equipment = EquipmentManager.Instance?.GetEquipmentByUIdInInit(data.id.ToString(CultureInfo.InvariantCulture));
        // An equipment title takes the place of the count; otherwise a count of 3 reads "x3".
        return equipment?.Title ?? string.Format(CultureInfo.CurrentCulture, "x{0}", data.Count);
    }

    private static IEnumerator ShowEffect(SceneObject effect, float delay)
    {
        // Real seconds, so a changed time scale does not stretch the wait.
        yield return Wait.RealSeconds(delay);
        effect.SetActive(true);
    }
}
