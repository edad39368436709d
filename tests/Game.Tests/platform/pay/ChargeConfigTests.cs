/*
 * Checks the per-country price lists, the authoring checks that report mistakes in them, and the
 * parsing of promoted game records. Most tests build small lists by hand on a bare TestHost and
 * compare returned ids and logged errors. One boots the whole game instead and runs the same
 * checks over the shipped lists, then reads the exported file back.
 */
using Engine;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Storage;

namespace Game.Tests.Platform;

public sealed class ChargeConfigTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The defaults pass the name and description checks, so a test only has to spell out the value
    /// it wants to be wrong.
    /// </summary>
    private static GP_ChargeItem Item(int id, float price, string name = "p", string desc = "d") =>
        new() { chargeIndex = id, chargeAmount = price, chargeName = name, chargeDesc = desc };

    [Fact]
    public void An_oppo_country_is_gated_upper_cased_and_pays_from_its_own_list()
    {
        var oppo = new SceneObject("Oppo").AddComponent<GP_OppoChargeConfig>();
        oppo.mGoupIN.items = [Item(3, 100, "in3")];
        oppo.mGoupTW.items = [Item(3, 300, "tw3")];
        var table = new SceneObject("Table").AddComponent<U3DPayConfig>();
        table.mChargeType = EnumChargeType.OPPO;

        Assert.True(oppo.isValidCountry("in"));
        // The country check accepts lower-case "in", but the lookup with that same text answers
        // from the TW list, just as it does for the unknown "XX".
        Assert.Equal("tw3", GP_OppoChargeConfig.findByChargeIndex("in", 3)!.chargeName);
        Assert.Equal("tw3", GP_OppoChargeConfig.findByChargeIndex("XX", 3)!.chargeName);
        // With the table set to OPPO, both listings are empty even though the IN and TW lists each
        // hold charge point 3.
        Assert.Empty(U3DPayConfig.getAllCharges(false));
        Assert.Empty(U3DPayConfig.getAllChargeIds());
    }

    [Fact]
    public void Authoring_checks_name_each_bad_product()
    {
        using var capture = Log.Capture();
        // 150 is not a multiple of 100, 0 is not positive, and the third entry repeats id 2 with
        // an empty name and description.
        var group = new GPChargeConfigGroup("印度", "IN") { items = [Item(1, 150), Item(2, 0), Item(2, 200, "", "")] };

        // The ids come back in list order with the duplicate kept. The messages below count
        // positions from 1 instead, so the second entry with id 2 is reported as number 3, and it
        // gets three messages because checking goes on after the first mistake.
        Assert.Equal([1, 2, 2], GP_OppoChargeConfig.checkIsEmpty(group));

        Assert.Equal(
        [
            "印度 第 1 个计费配置的计费价格不正确, 必须是100的正数倍",
            "印度 第 2 个计费配置的计费价格不正确",
            "印度 第 3 个计费配置的计费点ID和之前的存在重复",
            "印度 第 3 个计费配置的计费点名称为空字符串, 该字符串支付界面会进行展示",
            "印度 第 3 个计费配置的计费点描述不正确, 该字符串支付界面会进行展示",
        ], capture.Messages(LogLevel.Error));
        // The result holds the group's own ids, 1 and 4. Compared with the expected 1 and 2,
        // charge point 2 is reported missing and 4 as surplus.
        Assert.Equal([1, 4], GP_OppoChargeConfig.checkChargeIndex(new GPChargeConfigGroup("越南", "VN") { items = [Item(1, 100), Item(4, 100)] }, [1, 2]));
        Assert.Contains("越南 缺少计费点ID> 2 的配置", capture.Messages(LogLevel.Error));
        Assert.Contains("越南 多出计费点ID> 4 的配置", capture.Messages(LogLevel.Error));
    }

    [Fact]
    public void The_shipped_lists_pass_every_authoring_check_and_export_seven_lists()
    {
        using var game = new Data.InGame();
        // Opened after the game has booted, so only errors logged by the checks themselves count.
        using var capture = Log.Capture();
        var oppo = EngineObject.FindObjectOfType<GP_OppoChargeConfig>(includeInactive: true)!;

        oppo.validCharges();
        oppo.validToGP();
        oppo.saveToLocal();

        Assert.Empty(capture.Messages(LogLevel.Error));
        // The single-list stores sell the same charge points as the table.
        var ids = U3DPayConfig.getInstance()!.__getAllChargeIds();
        var stores = EngineObject.FindObjectsOfType<GP_ChargeConfigBase>(includeInactive: true);
        Assert.Equal(4, stores.Count);
        Assert.All(stores, store => Assert.Equal(ids, store.getAllChargeIds()));
        var export = (List<object?>)UCommonModule.Json.Deserialize(File.ReadAllText(Path.Combine(AppPaths.DataDirectory, GP_OppoChargeConfig.ExportFile)))!;
        Assert.Equal(7, export.Count);
    }

    /// <summary>
    /// An id given as text is accepted. A record without an id, one with a null title and a bare
    /// array all give null.
    /// </summary>
    [Theory]
    [InlineData("""{"id":"7","screen":"1"}""", true)]
    [InlineData("""{"screen":"1"}""", false)]
    [InlineData("""{"id":7,"title":null}""", false)]
    [InlineData("[7]", false)]
    public void A_promoted_game_needs_its_id(string json, bool parses)
    {
        var record = GameShowData.Parse(json);

        Assert.Equal(parses, record is not null);
        if (record is null) return;
        // Screen "1" reads as horizontal, and texts absent from the record become empty strings,
        // not null.
        Assert.Equal((7, true, "", "", ""), (record.id, record.isHorizontal, record.title, record.downloadUrl, record.packageName));
    }
}
