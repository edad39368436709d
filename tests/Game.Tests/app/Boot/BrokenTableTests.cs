using Engine;
using Engine.Diagnostics;
using Game.Tests.Data;

namespace Game.Tests.App.Boot;

/// <summary>
/// A designer table a player's stored state hangs on, broken the way a designer breaks one: the game
/// still boots, logs the table, and the state it could not make sense of is saved back as it was.
/// </summary>
public sealed class BrokenTableTests
{
    // One owner each: the table it reads, that table broken, and the stored keys that must survive.
    private static readonly Dictionary<string, Case> _cases = new(StringComparer.Ordinal)
    {
        // A duplicate reward written without its "_" between item and amount.
        ["equipment row missing a field"] = new(
            EquipmentManager.TableName,
            """
            <Root>
              <Equipments ID="Mask_Blue" Name="面罩" Name_EN="Balaclava" Part="1" Icon="Icon_Mask_Blue" IconIndex="20" Quality="3" PartEnum="0" Defense="3" SameReward="2_600" />
              <Equipments ID="Helmet_Blue" Name="头盔" Name_EN="Helmet" Part="0" Icon="Icon_Helmet_Blue" IconIndex="21" Quality="3" PartEnum="1" HeadProtect="4" SameReward="2600" />
            </Root>
            """,
            new Dictionary<string, string>
            {
                ["SaveTag.EquipmentCount"] = "2",
                ["EquipmentUid 0"] = "Mask_Blue",
                ["EquipmentUid 0 Level"] = "3",
                ["EquipmentUid 1"] = "Helmet_Blue",
                ["EquipmentUid 1 Level"] = "0",
                ["EquipmentPart_Head"] = "Helmet_Blue",
                ["EquipmentPart_Head_Level"] = "2",
            },
            () => Assert.Empty(EquipmentManager.Instance!.InitEquipmentDatas)),

        // A goal too large for its column; the achievements screen reads the table when it opens.
        ["achievement goal out of range"] = new(
            AchievementsManager.TableName,
            """
            <Root>
              <Achievement ID="1" Type="0" Goal="25" Title="AchievementKills25" RewardId="2" RewardCount="500" />
              <Achievement ID="2" Type="0" Goal="99999999999" Title="AchievementKills100" RewardId="2" RewardCount="2000" />
            </Root>
            """,
            new Dictionary<string, string>
            {
                [AchievementsManager.PointsKeyPrefix + "0"] = "40",
                [AchievementsManager.ClaimedKeyPrefix + "1"] = "1",
            },
            () => Assert.Empty(AchievementsManager.Instance.Achievements)),
    };

    public static TheoryData<string> Owners => [.. _cases.Keys];

    [Theory]
    [MemberData(nameof(Owners))]
    public void A_broken_table_is_logged_and_the_stored_state_is_saved_back_unchanged(string owner)
    {
        var broken = _cases[owner];
        using var host = BootFixture.Game().Prepare();
        using var tables = new TableResources().Add(broken.Table, broken.Text);
        foreach (var (key, value) in broken.Stored) UPlayerUtils.Save(key, value);
        using var capture = Log.Capture();

        GameBoot.RunToMenus(host);
        Assert.True(global::App.SaveGame());

        Assert.Equal(broken.Stored, broken.Stored.Keys.ToDictionary(key => key, key => UPlayerUtils.GetString(key, "<gone>")));
        // The owner still answers, with the table left empty, and says why.
        broken.Use();
        Assert.True(capture.Contains(LogLevel.Error, broken.Table), $"the {owner} table was not logged");
    }

    private sealed record Case(string Table, string Text, Dictionary<string, string> Stored, Action Use);
}
