using System.Collections;
using Engine;
using Engine.Core;
using Engine.Routines;
using Engine.Storage;
using Engine.UI;
using RARUDodav;

namespace Menu;

/// <summary>
/// The nickname change through the publisher account: the first change is free, later ones cost
/// the rename pack. The connection and the length are checked before anything is charged, and a
/// paid name the account refuses leaves the next try free, so no name is ever paid for twice.
/// </summary>
public class PlayerNamePopup : PopupWindow
{
    public const string CanFreeChangeKey = "CanFreeChange";

    /// <summary>How long the refusal tip waits, in real time, so it lands after the loading popup has gone.</summary>
    public const float FailTipDelay = 0.5f;

    public InputField? _inputPlayerName;
    public Label? _labelWarning;
    public string _warningCharCountKey = "NameTooShort";
    public string _warningCharMaxCountKey = "NameTooLong";
    public int _minCharsName = 3;
    public int _maxCharsName = 12;
    public Label? _placeHolderLabel;
    public StoreItemPackData? _changeCost;
    public SceneObject? _freeCost;
    public BuyPanel? _buyPanel;

    /// <summary>Raised with true after the account took a new name.</summary>
    public event Action<bool>? OnRegistrationFinished;

    /// <summary>The next change is free; a fresh install has one.</summary>
    public static bool BeFreeChange
    {
        get => Preferences.GetInt(CanFreeChangeKey, 1) == 1;
        set
        {
            Preferences.SetInt(CanFreeChangeKey, value ? 1 : 0);
            Preferences.Save();
        }
    }

    /// <summary>The confirm button: the input's text.</summary>
    [ByName]
    public void OnClickToConfirmInput() => OnClickToConfirm(_inputPlayerName?.Value ?? "");

    public void OnClickToConfirm(string playername)
    {
        if (!CanRegister(playername)) return;
        if (BeFreeChange)
        {
            Register(playername, paid: false);
            return;
        }
        _buyPanel?.BuyAny(result =>
        {
            if (result == Store.BuyResult.Succeeded) Register(playername, paid: true);
        });
    }

    [ByName]
    public void OnPressPlayerNameInput() => _placeHolderLabel?.SceneObject.SetActive(false);

    public void ShowWarning(string text)
    {
        if (_labelWarning is null) return;
        _labelWarning.Text = text;
        _labelWarning.SceneObject.SetActive(text.Length > 0);
    }

    [ByName]
    public void CloseView() => Dismiss();

    protected override void OnWillShow()
    {
        if (_inputPlayerName is not null) _inputPlayerName.Value = TournamentManager.PlayerName;
        UpdatePlaceholder();
        ShowWarning("");
        if (_buyPanel is not null) _buyPanel.Item = _changeCost;
        ShowCost();
        base.OnWillShow();
    }

    protected override void Update()
    {
        UpdatePlaceholder();
        base.Update();
    }

    // Connection first, then the length counted in UTF-16 units, bounds included.
    private bool CanRegister(string name)
    {
        if (!UCommon.IsHaveInternet())
        {
            TipsManager.Instance?.ShowTips(Localization.Get("ErrorConnectionTitle"));
            return false;
        }
        if (name.Length < _minCharsName)
        {
            ShowWarning(Localization.Format(_warningCharCountKey, _minCharsName));
            return false;
        }
        if (name.Length > _maxCharsName)
        {
            ShowWarning(Localization.Format(_warningCharMaxCountKey, _maxCharsName));
            return false;
        }
        ShowWarning("");
        return true;
    }

    private void Register(string name, bool paid)
    {
        if (PanelControl.Instance?._loadingView is { } loading)
        {
            loading.Show();
            loading.SetLockInput(true);
        }
        UUser.UpdateNickName(name, "", (success, _) => OnAnswer(name, paid, success));
    }

    private void OnAnswer(string name, bool paid, bool success)
    {
        if (success) TournamentManager.PlayerName = name;
        else LaterTip(Localization.Get("NameChangeFail"));

        if (PanelControl.Instance?._loadingView is { } loading)
        {
            loading.SetLockInput(false);
            loading.Dismiss();
            loading.SceneObject.SetActive(false);
        }
        if (success)
        {
            if (SceneObject.ActiveInHierarchy) Dismiss();
            OnRegistrationFinished?.Invoke(true);
            BeFreeChange = false;
        }
        // The player paid for a name the account would not take: the next try is on the house.
        else if (paid) BeFreeChange = true;
        ShowCost();
    }

    // The tip runs on the tips manager, so it still comes when the player closes this popup first.
    private void LaterTip(string tip)
    {
        if (TipsManager.Instance is { } tips) tips.StartRoutine(Tip(tips, tip));
    }

    private static IEnumerator Tip(TipsManager tips, string tip)
    {
        yield return Wait.RealSeconds(FailTipDelay);
        tips.ShowTips(tip);
    }

    private void ShowCost()
    {
        var free = BeFreeChange;
        _freeCost?.SetActive(free);
        _buyPanel?.SceneObject.SetActive(!free);
    }

    private void UpdatePlaceholder() =>
        _placeHolderLabel?.SceneObject.SetActive(_inputPlayerName is not null && _inputPlayerName.Value.Length == 0);
}
