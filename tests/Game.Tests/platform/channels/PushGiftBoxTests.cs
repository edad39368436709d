/*
 * Places gifts in the shared configuration and checks how many wait on a page and what collecting
 * or closing the box does. Showing a gift opens a dialog and reports through a callback: the
 * gift's id when it was collected, 0 when it was closed or none was waiting. The host is stepped
 * after each show so that the dialog exists before its buttons are used. A collected gift is
 * marked as taken, which removes it from the count.
 */
using Engine.Core;
using Game.Tests.Menus;
using Menu;
using RARUDodav;
using Xunit;
using Gift = UShowGiftsBoxManager.PushGift;

namespace Game.Tests.Platform;

/// <summary>The push-gift boxes of the server's configuration: which wait on a page, and taking one exactly once.</summary>
public sealed class PushGiftBoxTests : IDisposable
{
    private const int StorePage = 7;

    private readonly MenusFixture _menus = new();

    public void Dispose() => _menus.Dispose();

    /// <summary>
    /// Replaces the whole configured list, so a test's gifts are exactly the ones it assigns.
    /// </summary>
    private static List<Gift> Gifts
    {
        set => UShowGiftsBoxManager.Config.Gifts = value;
    }

    /// <summary>
    /// Searched anew at each read and limited to active dialogs, so it is null once the box has
    /// closed or when none was opened.
    /// </summary>
    private static ButtonDialogPopup? Box =>
        PanelControl.Instance!.popUpManager!.SceneObject.GetComponentsInChildren<ButtonDialogPopup>()
            .FirstOrDefault(dialog => dialog.SceneObject.ActiveSelf);

    [Fact]
    public void Only_untaken_gifts_of_the_page_whose_every_line_is_a_known_grant_wait()
    {
        Gifts =
        [
            new Gift { Id = 1, PageId = StorePage, Rewards = ["1_2_1000"] },
            new Gift { Id = 2, PageId = StorePage, Rewards = ["1_2_50", "1_99999_1"] },
            new Gift { Id = 3, PageId = StorePage + 1, Rewards = ["1_2_50"] },
            new Gift { Id = 0, PageId = StorePage, Rewards = ["1_2_50"] },
            new Gift { Id = 4, PageId = StorePage, Rewards = [] },
            new Gift { Id = 5, PageId = StorePage, Rewards = ["1_1_5"] },
        ];

        // Ids 1 and 5 remain. Id 2 drops out because one of its two lines names an unknown item,
        // id 0 is not accepted, and id 4 has no rewards; id 3 counts for the next page only.
        Assert.Equal(2, UCommon.HasGiftToShow(StorePage));
        Assert.Equal(1, UCommon.HasGiftToShow(StorePage + 1));
        Assert.Equal(0, UCommon.HasGiftToShow(StorePage + 2));
    }

    [Fact]
    public void Collecting_grants_the_gift_once_and_the_callback_hears_its_id()
    {
        Gifts = [new Gift { Id = 9, PageId = StorePage, Rewards = ["1_2_1000"] }];
        var coins = MenusFixture.User.SoftCurrency;
        var heard = new List<int>();

        UCommon.TryShowPushGift(StorePage, heard.Add);
        _menus.Host.Step(0.5);
        // Held in a variable so that the dismissal below reaches the same dialog even if
        // collecting has already hidden it.
        var box = Box!;
        box.OnUpgrade();
        // Dismissing after collecting must not report a second time: the callback has heard only
        // 9.
        box.Dismiss();
        _menus.Host.Step(0.5);

        Assert.Equal([9], heard);
        Assert.Equal(coins + 1000, MenusFixture.User.SoftCurrency);
        Assert.True(UShowGiftsBoxManager.IsTaken(9));
        Assert.Equal(0, UCommon.HasGiftToShow(StorePage));
        // With nothing left to show, the callback gets 0 within the call and no box opens.
        UCommon.TryShowPushGift(StorePage, heard.Add);
        Assert.Equal([9, 0], heard);
        Assert.Null(Box);
    }

    [Fact]
    public void Closing_the_box_grants_nothing_and_the_gift_waits_for_the_next_visit()
    {
        Gifts = [new Gift { Id = 3, PageId = StorePage, Rewards = ["1_2_1000"] }];
        var coins = MenusFixture.User.SoftCurrency;
        var heard = new List<int>();

        UCommon.TryShowPushGift(StorePage, heard.Add);
        _menus.Host.Step(0.5);
        Box!.OnClose();
        _menus.Host.Step(0.5);

        Assert.Equal([0], heard);
        Assert.Equal(coins, MenusFixture.User.SoftCurrency);
        // Closing does not mark the gift as taken, so it still counts as waiting.
        Assert.Equal(1, UCommon.HasGiftToShow(StorePage));
    }
}
