/*
 * Exercises the avatar popup and the nickname popup against a scripted network and a purse of 100
 * diamonds. OpenName walks from the top bar through the avatar popup to the name popup, and Send
 * confirms a name, waits for the answer and collects the tips on screen. The tests then compare
 * the name, the diamonds and the static BeFreeChange flag, which decides whether the next change
 * is charged. Tests that depend on a particular flag value set it before OpenName, because the
 * popup shows its free or paid panel accordingly.
 */
using Engine.Platform;
using Engine.UI;
using Menu;

namespace Game.Tests.Menus;

/// <summary>The avatar popup and the nickname change through the simulated publisher account.</summary>
public sealed class ProfileTests : IDisposable
{
    /// <summary>
    /// A constant, so that the attribute rows can compute with it: 100 - 50 leaves 50 diamonds
    /// after one paid change.
    /// </summary>
    private const int RenamePrice = 50;

    private readonly MenusFixture _menus = new();
    /// <summary>
    /// Starts out reachable; the offline test switches it to None once the popup is open.
    /// </summary>
    private readonly ScriptedNetworkMonitor _network = new() { Reachability = NetworkReachability.LocalNetwork };
    private readonly List<string> _tips = [];

    public ProfileTests()
    {
        // Field initialisers run before this body, so the menus have already booted when the
        // scripted network takes over.
        PlatformServices.Network = _network;
        MenusFixture.User.HardCurrency = 100;
    }

    public void Dispose() => _menus.Dispose();

    private static PlayerHeadPopup Head => PanelControl.Instance!._playerHead!;

    private static PlayerNamePopup Name => PanelControl.Instance!._playerNamePopup!;

    private static int Diamonds => MenusFixture.User.HardCurrency;

    private void OpenName()
    {
        // The name popup is reached by the avatar popup's change button, so the avatar popup has
        // to be opened first.
        PanelControl.Instance!._topBarUI!.OnClickToPlayerHead();
        _menus.Host.Step(1.0);
        Head.OnClickToChangeName();
        _menus.Host.Step(1.0);
    }

    // Long enough for the account's answer and the refusal tip's half second.
    private void Send(string name)
    {
        Name.OnClickToConfirm(name);
        _menus.Host.Step(1.5);
        // Tips are appended on each send and the list is not cleared, so a test with several sends
        // looks at the last entry for the latest one.
        _tips.AddRange(Engine.Core.EngineObject.FindObjectsOfType<TipsPanel>().Select(t => t.tips!.Text));
    }

    [Fact]
    public void A_picked_avatar_waits_for_confirm_and_confirming_the_saved_one_changes_nothing()
    {
        var changes = 0;
        TournamentManager.OnPlayerHeadChanged += () => changes++;
        PanelControl.Instance!._topBarUI!.OnClickToPlayerHead();
        _menus.Host.Step(1.0);
        var saved = Head._playerHeadIcon!.MainTexture;
        Assert.Same(global::App.GetHeadIcon(0, 1), saved);
        Assert.Equal(Localization.Format("XPLevel", MenusFixture.User.XPLevel), Head._lvLabel!.Text);

        // Picking only moves the pending index; the large icon keeps the saved texture until the
        // choice is confirmed.
        Head._selectHeadIcons[3].OnClick();
        Assert.Equal(3, Head.headIconIndex);
        Assert.Same(saved, Head._playerHeadIcon.MainTexture);
        Assert.Equal([false, false, false, true, false, false, false, false], Head._selectHeadIcons.Select(t => t.Value));
        // Going back to index 0, the saved avatar, makes the confirm a change to the same value,
        // which must not raise the event.
        Head._selectHeadIcons[0].OnClick();
        Head.OnClickToConfirm();
        Assert.Equal((0, 0), (TournamentManager.HeadIconIndex, changes));

        PanelControl.Instance._topBarUI.OnClickToPlayerHead();
        _menus.Host.Step(1.0);
        Head._selectHeadIcons[5].OnClick();
        Head.OnClickToConfirm();
        _menus.Host.Step(1.0);
        // The counter stands at 1 after two confirms, so only the one that really changed the
        // avatar was announced.
        Assert.Equal((5, 1), (TournamentManager.HeadIconIndex, changes));
        Assert.False(Head.SceneObject.ActiveSelf);
    }

    // The name typed, whether the change is free, then the name kept, the diamonds left and the warning shown.
    [Theory]
    [InlineData("Ace", true, "Ace", 100, "")]
    [InlineData("Twelve_Chars", true, "Twelve_Chars", 100, "")]
    [InlineData("Ab", true, null, 100, "Use at least 3 characters.")]
    [InlineData("Thirteen_Char", true, null, 100, "Use at most 12 characters.")]
    [InlineData("Ace", false, "Ace", 100 - RenamePrice, "")]
    [InlineData("Twelve_Chars", false, "Twelve_Chars", 100 - RenamePrice, "")]
    [InlineData("Ab", false, null, 100, "Use at least 3 characters.")]
    [InlineData("Thirteen_Char", false, null, 100, "Use at most 12 characters.")]
    public void Names_within_the_bounds_are_sent_and_others_are_warned_before_any_charge(string typed, bool free, string? kept, int diamonds, string warning)
    {
        // The flag is static, so each row sets it explicitly instead of relying on what is there.
        PlayerNamePopup.BeFreeChange = free;
        var before = TournamentManager.PlayerName;
        OpenName();
        Assert.Equal((free, !free), (MenusFixture.Shown(Name._freeCost), Name._buyPanel!.SceneObject.ActiveSelf));
        Send(typed);

        // A null kept name means a refusal, and the name from before the attempt must still be in
        // place. The bounds are inclusive: 12 characters pass and 13 do not, while 2 fall short of
        // the minimum of 3.
        Assert.Equal(kept ?? before, TournamentManager.PlayerName);
        Assert.Equal(diamonds, Diamonds);
        // A hidden label counts as no warning, whatever text it may still hold.
        Assert.Equal(warning, Name._labelWarning!.SceneObject.ActiveSelf ? Name._labelWarning.Text : "");
        // The popup closes on success and stays open on refusal, so the player can correct the
        // name.
        Assert.Equal(kept is null, Name.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_refused_free_change_stays_free_and_the_first_success_ends_it()
    {
        OpenName();
        // Nine characters is within the length bounds, so the refusal comes from the account and
        // not from the length check.
        Send("admin_007");
        Assert.True(PlayerNamePopup.BeFreeChange);
        // The channel layer names the refused word first; the popup's own tip follows.
        Assert.Equal("That name cannot be used. Try another one.", _tips[^1]);
        Assert.False(PanelControl.Instance!._loadingView!.SceneObject.ActiveSelf);

        // Sent without reopening, because the refusal left the popup up.
        Send("Nightjar");
        Assert.Equal("Nightjar", TournamentManager.PlayerName);
        Assert.False(PlayerNamePopup.BeFreeChange);
        Assert.Equal(100, Diamonds);

        // The next change costs the rename pack.
        OpenName();
        Assert.Equal((false, true), (MenusFixture.Shown(Name._freeCost), Name._buyPanel!.SceneObject.ActiveSelf));
        Assert.Equal("50", Name._buyPanel._hardPrice!.Text);
        Send("Kingfisher");
        Assert.Equal(("Kingfisher", 100 - RenamePrice), (TournamentManager.PlayerName, Diamonds));
    }

    [Fact]
    public void A_refused_paid_name_makes_the_next_try_free()
    {
        PlayerNamePopup.BeFreeChange = false;
        OpenName();
        // The length is valid, so the request goes out and the price is taken before the account
        // refuses the word.
        Send("cheat_king");
        Assert.Equal(100 - RenamePrice, Diamonds);
        // The 50 diamonds are not returned; the free next try makes up for them.
        Assert.True(PlayerNamePopup.BeFreeChange);
        Assert.True(MenusFixture.Shown(Name._freeCost));

        Send("Osprey");
        // Still 50 diamonds and not 0: the second try used up the free change, and the flag is
        // down again.
        Assert.Equal(("Osprey", 100 - RenamePrice, false), (TournamentManager.PlayerName, Diamonds, PlayerNamePopup.BeFreeChange));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_a_network_the_player_gets_the_tip_and_pays_nothing(bool free)
    {
        PlayerNamePopup.BeFreeChange = free;
        var before = TournamentManager.PlayerName;
        OpenName();
        // Cut only after the popup is open, so the check under test is the one made on confirming.
        _network.Reachability = NetworkReachability.None;
        Send("Harrier");

        Assert.Equal(["No connection. Check your network and try again."], _tips);
        // The flag keeps its starting value in both rows, so a failed connection neither uses up a
        // free change nor grants one.
        Assert.Equal((before, 100, free), (TournamentManager.PlayerName, Diamonds, PlayerNamePopup.BeFreeChange));
    }

    [Fact]
    public void The_avatar_comes_back_from_the_saved_section_while_the_name_stays_the_one_the_account_gave()
    {
        OpenName();
        Send("Goshawk");
        TournamentManager.HeadIconIndex = 6;
        var manager = global::App.Instance!.GetComponent<TournamentManager>()!;
        var saved = manager.Save(new Framework.SaveDocument());
        Assert.Equal("Goshawk", (string)((Framework.SaveObject)((Framework.SaveObject)saved)["Player"]!)["Name"]);

        // Both values are moved away from the saved ones, so that the load shows which of them it
        // restores.
        TournamentManager.PlayerName = "Someone";
        TournamentManager.HeadIconIndex = 1;
        manager.Load(saved, new Framework.SaveDocument());
        // The section does contain the name "Goshawk", yet loading leaves "Someone" and brings
        // back only avatar 6.
        Assert.Equal(("Someone", 6), (TournamentManager.PlayerName, TournamentManager.HeadIconIndex));
    }
}
