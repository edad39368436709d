/*
 * Checks that the shipped bundles agree with their manifest, with their sources and with the game
 * data that names their assets. The first test reads each file the manifest lists, the second
 * packs the sources into a scratch folder and compares the result byte for byte, and the third
 * starts a game and looks up pictures and thumbnails in the manifest. Changing a bundle source
 * therefore means packing and shipping the bundles again.
 */
using System.Security.Cryptography;
using Engine.Content;
using Engine.Storage;

namespace Game.Tests.Data;

public sealed class BundleContentTests
{
    private static readonly string _content = Path.Combine(AppContext.BaseDirectory, "content");
    private static readonly string _included = Path.Combine(_content, "StreamingAssets", "Bundles");
    private static readonly string _served = Path.Combine(_content, "bundles", "v7");

    private static Bundles.Manifest Shipped() => Bundles.Manifest.Decode(File.ReadAllText(Path.Combine(_included, "Manifest")))!;

    [Fact]
    public void Every_shipped_bundle_file_has_its_manifest_size_and_digest_and_opens_with_its_assets()
    {
        foreach (var bundle in Shipped().Bundles)
        {
            // The manifest's Included flag picks the folder, and the file name is the bundle name
            // in lower case.
            var bytes = File.ReadAllBytes(Path.Combine(bundle.Included ? _included : _served, bundle.Name.ToLowerInvariant()));

            Assert.True(bundle.HasSafeName, bundle.Name);
            Assert.Equal(bundle.Size, bytes.LongLength);
            Assert.Equal(bundle.Sha256, Convert.ToHexStringLower(SHA256.HashData(bytes)));
            Assert.Equal(bundle.Assets.Order(), ContentArchive.Open(bundle.Name, bytes)!.AssetNames.Order());
        }
    }

    [Fact]
    public void Packing_the_sources_again_writes_exactly_the_shipped_files()
    {
        var scratch = Directory.CreateTempSubdirectory("bundles").FullName;
        try
        {
            var included = Path.Combine(scratch, "included");
            var served = Path.Combine(scratch, "served");
            BundlePacker.Packer.Pack(Path.Combine(_content, "BundleSources"), included, served);

            foreach (var (packed, shipped) in new[] { (included, _included), (served, _served) })
            {
                // Names are compared before contents, so a stale file left in the shipped folder
                // fails too, and so does a missing one.
                var names = Directory.GetFiles(packed).Select(Path.GetFileName).Order().ToList();
                Assert.Equal(names, Directory.GetFiles(shipped).Select(Path.GetFileName).Order());
                // Exact bytes are required, so the packer's output must not vary between runs, for
                // instance with the time or the file order.
                foreach (var name in names)
                    Assert.True(File.ReadAllBytes(Path.Combine(packed, name!)).SequenceEqual(File.ReadAllBytes(Path.Combine(shipped, name!))), name);
            }
        }
        finally
        {
            // Runs after a failed assertion as well, so no scratch folder is left behind.
            Directory.Delete(scratch, recursive: true);
        }
    }

    [Fact]
    public void Every_region_picture_and_weapon_thumbnail_is_in_a_bundle_and_the_first_ones_ship_with_the_game()
    {
        // Must come before App.User is read, and stays alive to the end of the test.
        using var game = new InGame();
        var manifest = Shipped();
        var profile = global::App.User!;
        foreach (var region in profile.Regions)
        {
            foreach (var picture in new[] { region.BackgroundPictureName, region.HomePictureName }.Where(p => p.Length > 0))
                Assert.NotNull(manifest.FindBundleAsset(picture));
            // Each operation's card picture travels with its own region.
            foreach (var level in region.SpecialLevels.Cast<SpecialLevelData>())
                Assert.Contains(level.PictureName, manifest.Get("Region" + region.Name)!.Assets);
        }
        // Each thumbnail must be in the very bundle its weapon names, whereas a region's
        // background and home pictures may be in any bundle.
        foreach (var weapon in GameDataAssets.Weapons)
            Assert.Contains(weapon.ThumbnailName, manifest.Get(weapon.bundleName)!.Assets);

        Assert.True(manifest.Get("Region" + profile.Regions[0].Name)!.Included);
        // The tutorial weapon's bundle must be among the included ones, like the first region's.
        Assert.True(manifest.Get(profile.TutorialWeapon!.bundleName)!.Included);
        Assert.Equal("", Resources.Load<TextAsset>("Settings/ContentServerUrl")!.Text.Trim());
    }
}
