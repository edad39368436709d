/*
 * Compares the bundle files under the content folder with the manifest that lists them, then
 * checks that the pictures named by the regions can be found through that manifest. Both tests
 * decode the manifest anew through Shipped, so they share only the content path. The second one
 * starts a game first, because the regions come from the current user's profile.
 */
using System.Security.Cryptography;
using Engine.Content;
using Engine.Storage;

namespace Game.Tests.Data;

public sealed class BundleContentTests
{
    private static readonly string _content = Path.Combine(AppContext.BaseDirectory, "content");

    private static Bundles.Manifest Shipped() =>
        Bundles.Manifest.Decode(File.ReadAllText(Path.Combine(_content, "StreamingAssets", "Bundles", "Manifest")))!;

    [Fact]
    public void Every_shipped_bundle_file_has_its_manifest_size_and_digest_and_opens_with_its_assets()
    {
        foreach (var bundle in Shipped().Bundles)
        {
            // Included bundles lie beside the manifest, and the others in the separate v7 folder.
            // File names on disk are lower case whatever the case in the manifest.
            var folder = bundle.Included ? Path.Combine(_content, "StreamingAssets", "Bundles") : Path.Combine(_content, "bundles", "v7");
            var bytes = File.ReadAllBytes(Path.Combine(folder, bundle.Name.ToLowerInvariant()));

            Assert.True(bundle.HasSafeName, bundle.Name);
            Assert.Equal(bundle.Size, bytes.LongLength);
            Assert.Equal(bundle.Sha256, Convert.ToHexStringLower(SHA256.HashData(bytes)));
            // Both sides are sorted, so the order of assets is free but a missing, extra or
            // repeated name fails.
            Assert.Equal(bundle.Assets.Order(), ContentArchive.Open(bundle.Name, bytes)!.AssetNames.Order());
        }
    }

    [Fact]
    public void Every_region_picture_is_in_a_bundle_and_the_first_region_ships_with_the_game()
    {
        using var game = new InGame();
        var manifest = Shipped();
        foreach (var region in global::App.User!.Regions)
            foreach (var picture in new[] { region.BackgroundPictureName, region.HomePictureName }.Where(p => p.Length > 0))
                Assert.NotNull(manifest.FindBundleAsset(picture));

        Assert.True(manifest.Get("Region" + global::App.User.Regions[0].Name)!.Included);
        Assert.Equal("", Resources.Load<TextAsset>("Settings/ContentServerUrl")!.Text.Trim());
    }
}
