/*
 * Checks how Resources turns a path without extension into an asset, and what it does when the
 * path finds nothing. Each test makes its own TempFolders, writes files below Resources and then
 * loads them; failures are observed as null results plus warnings caught by Log.Capture. The last
 * test puts a OneResource provider in front of the files to check who is asked first.
 */
using System.Text;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Tests.TestSupport;
using Xunit;

namespace Engine.Tests.Content;

public class ResourcesTests
{
    [Fact]
    public void Text_and_bytes_are_found_by_path_without_extension_including_chinese_names()
    {
        using var folders = new TempFolders();
        // The text begins with a byte order mark, which must be gone from the loaded Text.
        folders.WriteContent("Resources/Light/人物光_Sun.txt", "\uFEFFwarm light");
        File.WriteAllBytes(Path.Combine(folders.ContentRoot, "Resources", "blob.bytes"), [0xFF, 0x00, 0x7F]);

        var light = Resources.Load<TextAsset>("Light/人物光_Sun");
        var blob = Resources.Load<TextAsset>("blob");

        Assert.NotNull(light);
        Assert.Equal("warm light", light.Text);
        Assert.Equal("人物光_Sun", light.Name);
        Assert.Equal(new byte[] { 0xFF, 0x00, 0x7F }, blob!.Bytes);
        // A second load, even through the untyped overload, must hand back the same object rather
        // than read a new one.
        Assert.Same(light, Resources.Load("Light/人物光_Sun"));
    }

    [Fact]
    public void Names_match_in_another_case_or_a_decomposed_form()
    {
        using var folders = new TempFolders();
        folders.WriteContent("Resources/CFG/Items.json", "[]");
        // The file name holds "e" plus combining accent U+0301, while the lookup below uses the
        // single character U+00E9; they match only if both are brought to one form.
        folders.WriteContent("Resources/Data/Cafe\u0301.txt", "accent");

        Assert.Equal("[]", Resources.Load<TextAsset>("cfg/items")!.Text);
        Assert.Equal("accent", Resources.Load<TextAsset>("Data/Caf\u00e9")!.Text);
    }

    [Theory]
    [InlineData("Nothing/Here")]
    [InlineData("../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void A_missing_or_escaping_path_gives_null_and_a_warning(string path)
    {
        using var folders = new TempFolders();
        // This file sits one level above Resources, so "../secret" would reach it if a path could
        // climb out.
        File.WriteAllText(Path.Combine(folders.ContentRoot, "secret.txt"), "outside");
        using var capture = Log.Capture();

        Assert.Null(Resources.Load(path));
        Assert.Single(capture.Messages(LogLevel.Warning));
    }

    [Fact]
    public void LoadAll_returns_a_folder_and_its_subfolders_in_path_order()
    {
        using var folders = new TempFolders();
        folders.WriteContent("Resources/UIPrefabs/Atals/b.txt", "b");
        folders.WriteContent("Resources/UIPrefabs/a.txt", "a");
        folders.WriteContent("Resources/Other/c.txt", "c");

        var texts = Resources.LoadAll<TextAsset>("UIPrefabs").Select(t => t.Text);

        // By character code "A" (65) precedes "a" (97), so Atals/b.txt comes before a.txt;
        // ignoring case would reverse them.
        Assert.Equal(["b", "a"], texts);
        Assert.Empty(Resources.LoadAll("Missing"));
    }

    [Fact]
    public void Providers_added_in_code_are_asked_before_files()
    {
        using var folders = new TempFolders();
        folders.WriteContent("Resources/Prefab/Crosshair.txt", "file");
        var template = new object();
        var provider = new OneResource("Prefab/Crosshair", template);
        Resources.AddProvider(provider);
        try
        {
            Assert.Same(template, Resources.Load("Prefab/Crosshair"));
            using var capture = Log.Capture();
            // The provider's object is not a TextAsset, and the result is null with a warning: the
            // search does not fall through to the matching file.
            Assert.Null(Resources.Load<TextAsset>("Prefab/Crosshair"));
            Assert.True(capture.Contains(LogLevel.Warning, "not a TextAsset"));
        }
        finally
        {
            // Registration is static and outlives the folders, so it is undone even when an
            // assertion fails.
            Resources.RemoveProvider(provider);
        }
    }

    private sealed class OneResource(string path, object resource) : IResourceProvider
    {
        public object? Find(string wanted) => wanted == path ? resource : null;

        public IEnumerable<object> FindAll(string folder) => path.StartsWith(folder, StringComparison.Ordinal) ? [resource] : [];
    }
}
