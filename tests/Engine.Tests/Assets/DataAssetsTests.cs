/*
 * Tests how DataAssets turns JSON files into linked objects and takes them down again. Each test
 * writes files below a temporary assets folder, where the folder picks the type and the file name
 * becomes the asset's name, then calls Load and inspects the result or the error. The test types
 * log their enable and disable hooks in one static journal, which is how the tests see the order
 * of the hooks.
 */
using Engine.Animation;
using Engine.Assets;
using Engine.Content;
using Engine.Tests.TestSupport;
using Xunit;

namespace Engine.Tests.Assets;

public sealed class DataAssetsTests : IDisposable
{
    private readonly TempFolders _folders = new();

    public DataAssetsTests()
    {
        // Without a folder name the type's own name is the folder, as in TestWeapon/AK.json;
        // regions are read from "Regions" instead.
        DataAssets.Register<TestWeapon>();
        DataAssets.Register<TestRegion>("Regions");
        // The journal is static and outlives a test, so entries left by an earlier one must go
        // before hooks are compared.
        TestAssetBase.Journal.Clear();
    }

    public void Dispose()
    {
        DataAssets.Unload();
        _folders.Dispose();
    }

    private string Write(string relativePath, string json) => _folders.WriteContent("assets/" + relativePath, json);

    [Fact]
    public void Fields_nested_records_enums_curves_and_references_load_and_enable_referenced_assets_first()
    {
        // The comment and the trailing comma are deliberate: the loader accepts both. Region names
        // an asset in another folder, while Model is only a path; no such resource exists here,
        // and loading still succeeds.
        Write("TestWeapon/AK.json", """
            {
              // designers may comment
              "Damage": 40,
              "Category": "Assault",
              "Parts": [ { "Title": "Scope", "Reach": { "Min": 1.5, "Max": 30 } } ],
              "Spread": { "Keys": [ { "Time": 0, "Value": 0 }, { "Time": 1, "Value": 1 } ] },
              "Model": "Weapons/AK",
              "Region": "Coast",
            }
            """);
        Write("TestWeapon/M24.json", """{ "Damage": 95, "Category": "Sniper" }""");
        Write("Regions/Coast.json", """{ "Rewards": ["M24", "AK"], "Featured": ["M24"] }""");

        DataAssets.Load();

        var ak = DataAssets.Get<TestWeapon>("AK");
        var coast = DataAssets.Get<TestRegion>("Coast");
        Assert.Equal(40, ak.Damage);
        Assert.Equal(TestCategory.Assault, ak.Category);
        Assert.Equal(new TestRange(1.5f, 30f), ak.Parts.Single().Reach);
        Assert.Equal(0.5f, ak.Spread!.Evaluate(0.5f), 5);
        Assert.Equal("Weapons/AK", ak.Model.Path);
        Assert.Same(coast, ak.Region);
        Assert.Equal([DataAssets.Get<TestWeapon>("M24"), ak], coast.Rewards);
        Assert.Same(DataAssets.Get<TestWeapon>("M24"), coast.Featured.Single());
        Assert.Same(coast, DataAssets.Find<TestAssetBase>("Coast"));

        // Coast needs M24 and AK; AK and Coast also form a cycle, which must not stop loading.
        var order = TestAssetBase.Journal;
        // Sorted, because AK and Coast refer to each other and neither has to come first. M24
        // refers to nothing, so its place before Coast is certain and is checked on the real
        // order.
        Assert.Equal(["enable AK", "enable Coast", "enable M24"], order.Order());
        Assert.True(order.IndexOf("enable M24") < order.IndexOf("enable Coast"));
    }

    [Fact]
    public void Unload_runs_disable_hooks_in_reverse_and_a_reload_starts_clean()
    {
        Write("TestWeapon/M24.json", """{ "Damage": 95 }""");
        Write("Regions/Coast.json", """{ "Rewards": ["M24"] }""");
        DataAssets.Load();
        var m24 = DataAssets.Get<TestWeapon>("M24");
        // Gives the instance a subscriber and a shot, so that the checks after Unload can show
        // both were cleared even on an object the caller still holds.
        m24.Fired += () => { };
        m24.Fire();

        DataAssets.Unload();

        Assert.Equal(["enable M24", "enable Coast", "disable Coast", "disable M24"], TestAssetBase.Journal);
        Assert.Equal(0, m24.ShotsFired);
        Assert.False(m24.HasSubscribers);
        Assert.Null(DataAssets.Find<TestWeapon>("M24"));

        DataAssets.Load();
        Assert.NotSame(m24, DataAssets.Get<TestWeapon>("M24"));
    }

    /// <summary>
    /// The cases are a wrong value type, an unknown field, an unknown enum name, a number for an
    /// enum, a wrong type deep in a list, a reference to no asset, a wrong list element and JSON
    /// that breaks off. The last column is only the start of the expected path, so an index may
    /// follow "$.Rewards".
    /// </summary>
    [Theory]
    [InlineData("TestWeapon/AK.json", """{ "Damage": "lots" }""", "$.Damage")]
    [InlineData("TestWeapon/AK.json", """{ "Damge": 3 }""", "$.Damge")]
    [InlineData("TestWeapon/AK.json", """{ "Category": "Shotgun" }""", "$.Category")]
    [InlineData("TestWeapon/AK.json", """{ "Category": 1 }""", "$.Category")]
    [InlineData("TestWeapon/AK.json", """{ "Parts": [ { "Reach": { "Min": true } } ] }""", "$.Parts[0].Reach.Min")]
    [InlineData("TestWeapon/AK.json", """{ "Region": "Atlantis" }""", "$.Region")]
    [InlineData("Regions/Coast.json", """{ "Rewards": ["AK", 5] }""", "$.Rewards")]
    [InlineData("TestWeapon/AK.json", """{ "Damage": 1 """, "$")]
    public void A_bad_file_fails_naming_the_file_and_the_place(string file, string json, string jsonPath)
    {
        Write("TestWeapon/Fine.json", "{}");
        var path = Write(file, json);

        var error = Assert.Throws<DataAssetException>(() => DataAssets.Load());

        Assert.Equal(path, error.File);
        Assert.Contains(path, error.Message);
        Assert.StartsWith(jsonPath, error.JsonPath);
        Assert.Contains(" at " + jsonPath, error.Message);
        // One bad file undoes the whole load: the valid asset Fine cannot be found either, and no
        // enable hook has run.
        Assert.False(DataAssets.IsLoaded);
        Assert.Null(DataAssets.Find<TestWeapon>("Fine"));
        Assert.Empty(TestAssetBase.Journal);
    }

    [Fact]
    public void Files_outside_a_known_type_folder_and_duplicate_names_are_refused()
    {
        var stray = Write("Mystery/Thing.json", "{}");
        Assert.Contains("Mystery", Assert.Throws<DataAssetException>(() => DataAssets.Load()).Message);
        // The stray file would make the next Load fail too, before the duplicate could be tested.
        File.Delete(stray);

        Write("TestWeapon/AK.json", "{}");
        // A subfolder does not become part of the name, so this is a second AK.
        Write("TestWeapon/Old/AK.json", "{}");
        Assert.Contains("both define", Assert.Throws<DataAssetException>(() => DataAssets.Load()).Message);
    }

    [Fact]
    public void A_failing_enable_hook_names_the_asset_and_leaves_nothing_loaded()
    {
        DataAssets.Register<Exploding>();
        Write("TestWeapon/M24.json", "{}");
        // Needs makes M24 load and enable before Bomb, whose hook then throws. M24 must be
        // disabled again, while Bomb, never enabled, leaves no entry.
        Write("Exploding/Bomb.json", """{ "Needs": "M24" }""");

        var error = Assert.Throws<DataAssetException>(() => DataAssets.Load());

        Assert.Contains("Exploding 'Bomb'", error.Message);
        Assert.Equal(["enable M24", "disable M24"], TestAssetBase.Journal);
        Assert.False(DataAssets.IsLoaded);
    }

    [Fact]
    public void A_resource_reference_resolves_through_the_resources()
    {
        _folders.WriteContent("Resources/Weapons/AK.txt", "model");
        Write("TestWeapon/AK.json", """{ "Model": "Weapons/AK" }""");
        DataAssets.Load();

        // The path has no extension, yet finds AK.txt and gives a TextAsset. A default reference,
        // which has no path, loads as null.
        var model = DataAssets.Get<TestWeapon>("AK").Model.Load();

        Assert.Equal("model", Assert.IsType<TextAsset>(model).Text);
        Assert.Null(default(ResourceRef<object>).Load());
    }

    public sealed class Exploding : DataAsset
    {
        public TestWeapon? Needs;

        protected override void OnEnable() => throw new InvalidOperationException("no fuse");
    }
}
