/*
 * Tests how ImageUtil finds sprites by name in atlases read from a resource folder. Each test
 * starts a TestHost, builds atlases in memory with Atlas() and registers them through the nested
 * AtlasFolder provider before the first lookup, since that lookup triggers the load. ImageUtil
 * keeps its caches in static members, and the tests expect them to be empty at the start. The
 * provider's load counter shows when the folder is read again.
 */
using Engine.Content;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Maths;
using Engine.UI.Atlases;
using Engine.UI.CanvasUI;

namespace Game.Tests.UI;

/// <summary>Sprites by name from the atlas folder: load order, reloading on a miss, exact names and what each setter does with a miss.</summary>
public sealed class ImageUtilTests
{
    [Fact]
    public void The_later_atlas_wins_a_shared_name_and_names_differing_by_case_stay_apart()
    {
        using var host = new TestHost();
        var first = Atlas("First", "star", "Star", "moon");
        var second = Atlas("Second", "star");
        Resources.AddProvider(new AtlasFolder(first, second));

        // Atlases are cached in folder order, so Second's "star" replaces First's. "Star" differs
        // by case and keeps its own entry.
        Assert.Same(second.spriteList[0], ImageUtil.GetSprite("star"));
        Assert.Same(first.spriteList[1], ImageUtil.GetSprite("Star"));
        // The prefix is matched by case too, which leaves "Star" out, and the shared name comes
        // back once.
        Assert.Equal(["star"], ImageUtil.GetSpriteWithPrefix("st").Select(s => s.Name));
        // Asking by atlas name returns that atlas's own list, including the "star" that lost the
        // shared name.
        Assert.Same(first.spriteList, ImageUtil.GetSpritesAt("First"));
        Assert.Equal([first, second], ImageUtil.atlasMapCache);
    }

    [Fact]
    public void An_empty_folder_reloads_on_every_lookup_until_an_atlas_turns_up_and_then_no_more()
    {
        using var host = new TestHost();
        var folder = new AtlasFolder();
        Resources.AddProvider(folder);

        // An empty prefix fits any name, so an empty result means that nothing is cached. Finding
        // no atlas doesn't count as loaded, and the second call reads the folder again.
        Assert.Empty(ImageUtil.GetSpriteWithPrefix(""));
        Assert.Empty(ImageUtil.GetSpriteWithPrefix(""));
        Assert.Equal((2, false), (folder.Loads, ImageUtil.HasLoaded));

        folder.Atlases.Add(Atlas("Late", "badge"));
        Assert.True(ImageUtil.HasImage("badge"));
        // A missing name no longer causes a reload once an atlas has been found: the count stays
        // at 3, two empty reads and the one that found "Late".
        Assert.False(ImageUtil.HasImage("missing"));
        Assert.Equal((3, true), (folder.Loads, ImageUtil.HasLoaded));
    }

    [Fact]
    public void The_spread_load_takes_one_atlas_a_frame()
    {
        using var host = new TestHost();
        var first = Atlas("First", "star");
        var second = Atlas("Second", "moon", "sun");
        Resources.AddProvider(new AtlasFolder(first, second));

        // The routine runs on the first atlas's component, which serves only as a live object to
        // host it.
        first.StartRoutine(ImageUtil.LoadAllAync());
        var seen = new List<(int, bool)>();
        for (var i = 0; i < 4; i++)
        {
            // Recorded before each step. The first frame adds one sprite, the second adds two for
            // a total of 3, and HasLoaded turns true only on the frame after the last atlas.
            seen.Add((ImageUtil.imageCache.Count, ImageUtil.HasLoaded));
            host.StepFrame();
        }

        Assert.Equal([(0, false), (1, false), (3, false), (3, true)], seen);
    }

    [Fact]
    public void A_miss_clears_a_raw_image_but_leaves_an_image_as_it_was_and_says_so()
    {
        using var host = new TestHost();
        var atlas = Atlas("Icons", "coin");
        Resources.AddProvider(new AtlasFolder(atlas));
        var raw = new SceneObject("Raw").AddComponent<RawImage>();
        var image = new SceneObject("Image").AddComponent<Image>();

        ImageUtil.SetSprite(raw, "coin");
        ImageUtil.SetSprite(image, "coin");
        // A raw image gets the whole atlas page as its texture, while an image gets the sprite
        // itself.
        Assert.Same(atlas.spriteList[0]!.Atlas.Page, raw.Texture);
        Assert.Same(atlas.spriteList[0], image.Sprite);

        // Capture starts after the successful calls, so the error found below comes from the
        // lookups of "gem".
        using var log = Engine.Log.Capture();
        ImageUtil.SetSprite(raw, "gem");
        ImageUtil.SetSprite(image, "gem");
        Assert.Null(raw.Texture);
        Assert.Same(atlas.spriteList[0], image.Sprite);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("没有找到:gem的图片资源", StringComparison.Ordinal));
    }

    /// <summary>
    /// Packs a 4 by 4 white square for each name and adds the sprites in argument order, so
    /// spriteList[i] belongs to the i-th name.
    /// </summary>
    private static AtlasMap Atlas(string name, params string[] sprites)
    {
        var builder = new AtlasBuilder();
        foreach (var sprite in sprites) builder.Draw(sprite, 4, 4, image => image.Fill(Color.White));
        var packed = builder.Build(name);
        var map = new SceneObject(name).AddComponent<AtlasMap>();
        map.SetName(name);
        foreach (var sprite in sprites) map.AddSprite(packed.GetSprite(sprite)!);
        return map;
    }

    /// <summary>The atlas folder of the current host, counting how often it is read.</summary>
    private sealed class AtlasFolder(params AtlasMap[] atlases) : IResourceProvider
    {
        /// <summary>
        /// A list of its own, so a test can add an atlas after registering the provider and the
        /// next read will include it.
        /// </summary>
        public List<AtlasMap> Atlases { get; } = [.. atlases];

        public int Loads { get; private set; }

        /// <summary>
        /// Lookups of a single path find nothing here; atlases are offered only through FindAll.
        /// </summary>
        public object? Find(string path) => null;

        public IEnumerable<object> FindAll(string folder)
        {
            // The folder arrives without the trailing slash that the constant may carry. Requests
            // for other folders return nothing and are not counted.
            if (folder != ImageUtil.AtlasFolder.TrimEnd('/')) return [];
            Loads++;
            // Hands out the scene objects and not the AtlasMap components, as a snapshot that
            // later additions don't alter.
            return Atlases.Select(a => (object)a.SceneObject).ToList();
        }
    }
}
