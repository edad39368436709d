/*
 * Checks the download widget of a weapon: the text for bytes done out of a total, and what happens
 * when the selected weapon needs no download.
 */
using System.Globalization;
using Engine.Core;
using Game.Tests.Data;

namespace Game.Tests.Menus;

public sealed class WeaponDownloadStatusTests
{
    /// <summary>
    /// The total alone picks the unit, and it moves up at half of the next one: 511 stays in B,
    /// while 512 becomes 0.50 KB. The done part uses the same unit, so 1,000,000 bytes of nearly
    /// 512 MB read 0.95. A negative done count gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(100, 511, "100 / 511 B")]
    [InlineData(256, 512, "0.25 / 0.50 KB")]
    [InlineData(262_144, 524_287, "256.00 / 512.00 KB")]
    [InlineData(262_144, 524_288, "0.25 / 0.50 MB")]
    [InlineData(1_000_000, 536_870_911, "0.95 / 512.00 MB")]
    [InlineData(268_435_456, 536_870_912, "0.25 / 0.50 GB")]
    [InlineData(-1, 10, "")]
    public void Byte_texts_change_unit_at_each_boundary_of_the_total(long done, long total, string text)
    {
        // The expected texts need a decimal point, and the old culture is restored even when the
        // assertion throws.
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            Assert.Equal(text, WeaponDownloadStatus.FormatBytes(done, total));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void A_cached_weapon_hides_the_widget_and_tells_each_listener_once()
    {
        using var game = new InGame();
        var root = new SceneObject("Root");
        var status = new SceneObject("Status").AddComponent<WeaponDownloadStatus>();
        status._root = root;
        var calls = 0;
        status.OnDownloadDone += () => calls++;

        status.SelectedWeapon = InGame.Weapon("Sparrow");
        status.UpdateUI();
        game.Host.StepFrames(3);

        Assert.Equal(1, calls);
        Assert.False(root.ActiveSelf);
    }
}
