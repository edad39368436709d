using Engine.Core;
using Framework;

/// <summary>
/// The flags of the tutorial that steers an under-powered player of the first region towards the
/// Wanted missions: three dialogs each shown once per save, and two hints the menu-flow director
/// takes up on a later screen. Switched on only by the aggressive-tutorials switch.
/// </summary>
public partial class WantedPinTutorialInteractor : Component, ISaveable
{
    public bool ShowedDialogAfterTryingToBuyCoins { get; set; }

    public bool ShowedDialogAfterClosingUpgradesScreen { get; set; }

    public bool ShowedDialogAfterStartAnyway { get; set; }

    /// <summary>Not saved: the director clears it when it shows its Wanted-mission hint.</summary>
    public bool JustShowedDialogAfterTryingToBuyCoins { get; set; }

    /// <summary>Not saved: the director clears it when it shows its matching hint.</summary>
    public bool JustEnteredUpgradesWithoutMoney { get; set; }

    /// <summary>On for a player still in the first region; a method beside the component's own switch.</summary>
    public new bool Enabled() => App.ShouldShowWantedAggressiveTutorials && App.User?.Regions.Top is { Number: 0 };

    public SaveValue Save(SaveDocument document) => new SaveObject
    {
        [SaveTag.ShowedDialogAfterTryingToBuyCoins] = ShowedDialogAfterTryingToBuyCoins,
        [SaveTag.ShowedDialogAfterClosingUpgradesScreen] = ShowedDialogAfterClosingUpgradesScreen,
        [SaveTag.ShowedDialogAfterStartAnyway] = ShowedDialogAfterStartAnyway,
    };

    /// <summary>Each flag present is read; one absent keeps its value.</summary>
    public void Load(SaveValue saveValue, SaveDocument document)
    {
        if (saveValue is not SaveObject section) return;
        if (section.Has(SaveTag.ShowedDialogAfterTryingToBuyCoins)) ShowedDialogAfterTryingToBuyCoins = (bool)section[SaveTag.ShowedDialogAfterTryingToBuyCoins];
        if (section.Has(SaveTag.ShowedDialogAfterClosingUpgradesScreen)) ShowedDialogAfterClosingUpgradesScreen = (bool)section[SaveTag.ShowedDialogAfterClosingUpgradesScreen];
        if (section.Has(SaveTag.ShowedDialogAfterStartAnyway)) ShowedDialogAfterStartAnyway = (bool)section[SaveTag.ShowedDialogAfterStartAnyway];
    }
}
