/*
 * Checks ContentCache, which fetches archives by address and keeps them by name and version, and
 * ContentArchive, which loads assets out of them. A request may carry a ContentCheck with the
 * expected size and digest. Downloads run against a loopback server with a real HTTP client, other
 * requests use file addresses, and the refusal test puts in a scripted client to see that nothing
 * is sent. Requests finish in the background, except for the slowed copy, which follows the host's
 * steps.
 */
using System.Text;
using Engine.Content;
using Engine.Hosting;
using Engine.Net;
using Engine.Platform;
using Engine.Rendering;
using Xunit;

namespace Engine.Tests.Content;

public sealed class ContentCacheTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly LoopbackServer _server = new();
    private readonly byte[] _archive = ContentZip.Make(("pics/Home.png", ContentZip.Png()), ("notes.txt", Encoding.UTF8.GetBytes("hello")));

    /// <summary>
    /// Field initialisers run before this body, so the host and the server already exist when the
    /// client is set.
    /// </summary>
    public ContentCacheTests() => PlatformServices.Http = new DesktopHttpClient();

    public void Dispose()
    {
        _server.Dispose();
        _host.Dispose();
    }

    private static ContentRequest Finish(ContentRequest request)
    {
        // Waits without stepping the host, so it suits requests that do not depend on frames. The
        // limit of ten seconds turns a hang into a failure.
        Assert.True(SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromSeconds(10)));
        return request;
    }

    private ContentCheck Check(byte[] bytes) => new(bytes.LongLength, ContentZip.Sha256(bytes));

    [Fact]
    public void A_download_is_checked_cached_by_version_and_then_served_from_the_cache()
    {
        _server.Serve("region", _archive);

        var first = Finish(ContentCache.LoadOrDownload(_server.BaseUrl + "region", "RegionCity", 11000, Check(_archive)));
        // Name and version are the same, so the hit count below must stay at 1.
        var again = Finish(ContentCache.LoadOrDownload(_server.BaseUrl + "region", "RegionCity", 11000, Check(_archive)));

        Assert.Null(first.Error);
        // The entry is pics/Home.png, but assets are asked for by file name, without folder or
        // extension.
        var picture = first.Archive!.Load<Texture2D>("Home")!;
        // The rows of the 2 by 2 picture count from the bottom, so y = 1 below is the top one.
        Assert.Equal((2, 2), (picture.Width, picture.Height));
        // The file's first row is the top of the picture.
        Assert.Equal(global::Engine.Maths.Color.FromBytes(255, 0, 0, 255), picture.GetPixel(0, 1));
        Assert.Equal("hello", first.Archive.Load<TextAsset>("notes")!.Text);
        Assert.True(ContentCache.IsVersionCached("RegionCity", 11000));
        Assert.False(ContentCache.IsVersionCached("RegionCity", 11001));
        Assert.NotNull(again.Archive);
        Assert.Equal(1, _server.Hits("region"));
        Assert.True(Directory.Exists(Path.Combine(ContentCache.CachePath, ContentCache.FolderName("RegionCity"))));
    }

    /// <summary>
    /// Each case spoils one half of the check: the first expects one byte too many with the right
    /// digest, the second a wrong digest with the right size.
    /// </summary>
    [Theory]
    [InlineData(1L, null)]
    [InlineData(null, "00")]
    public void A_download_unlike_its_manifest_entry_is_discarded_without_an_error(long? sizeOffset, string? digest)
    {
        _server.Serve("region", _archive);
        var check = new ContentCheck(_archive.LongLength + (sizeOffset ?? 0), digest ?? ContentZip.Sha256(_archive));

        var request = Finish(ContentCache.LoadOrDownload(_server.BaseUrl + "region", "RegionCity", 11000, check));

        // A failed check leaves both Error and Archive null, so a caller has to test Archive and
        // not rely on Error.
        Assert.Null(request.Error);
        Assert.Null(request.Archive);
        Assert.False(ContentCache.IsVersionCached("RegionCity", 11000));
    }

    /// <summary>
    /// Plain http is refused here because the host is not loopback; the test server's own address
    /// is accepted.
    /// </summary>
    [Theory]
    [InlineData("ftp://content.test/region")]
    [InlineData("http://content.test/region")]
    [InlineData("region")]
    public void Addresses_other_than_https_loopback_http_or_files_are_refused_unsent(string url)
    {
        var http = new ScriptedHttpClient();
        PlatformServices.Http = http;

        var request = ContentCache.LoadOrDownload(url, "RegionCity", 11000);

        // Refused at once, so there is nothing to wait for.
        Assert.True(request.IsDone);
        Assert.NotNull(request.Error);
        Assert.Empty(http.Sent);
    }

    [Fact]
    public void A_new_version_replaces_the_old_one_and_folders_can_be_deleted_by_name()
    {
        var source = Path.Combine(_host.DataDirectory, "region.zip");
        File.WriteAllBytes(source, _archive);
        var url = new Uri(source).AbsoluteUri;

        Finish(ContentCache.LoadOrDownload(url, "RegionCity", 11000));
        // Storing 11001 under the same name drops 11000, while RegionDock has a folder of its own.
        Finish(ContentCache.LoadOrDownload(url, "RegionCity", 11001));
        Finish(ContentCache.LoadOrDownload(url, "RegionDock", 11000));
        // Takes folder names and not content names, so the name goes through FolderName first.
        ContentCache.DeleteFolders([ContentCache.FolderName("RegionDock")]);

        Assert.False(ContentCache.IsVersionCached("RegionCity", 11000));
        Assert.True(ContentCache.IsVersionCached("RegionCity", 11001));
        Assert.False(ContentCache.IsVersionCached("RegionDock", 11000));
    }

    [Fact]
    public void Entry_names_that_climb_out_are_never_assets_and_nothing_is_written_for_them()
    {
        // One entry climbs out with dots, one has an absolute path and one is plain. The bad names
        // must not keep the archive from opening.
        var evil = ContentZip.Make(("../../Escape.txt", [1]), ("/abs/Root.txt", [2]), ("Fine.txt", [3]));

        var archive = ContentArchive.Open("Evil", evil)!;

        Assert.Null(archive.Load<TextAsset>("Escape"));
        Assert.NotNull(archive.Load<TextAsset>("Fine"));
        Assert.Empty(Directory.GetFiles(_host.DataDirectory, "Escape*", SearchOption.AllDirectories));
    }

    [Fact]
    public void An_unloaded_archive_gives_nothing_but_keeps_what_was_taken()
    {
        var archive = ContentArchive.Open("Region", _archive)!;
        var picture = archive.Load<Texture2D>("Home");

        archive.Unload();

        Assert.NotNull(picture);
        Assert.Null(archive.Load<Texture2D>("Home"));
        // Bytes that are no archive give null instead of an exception.
        Assert.Null(ContentArchive.Open("Broken", [1, 2, 3]));
    }

    [Fact]
    public void A_slow_local_copy_arrives_only_after_its_time_with_its_progress_rising_evenly()
    {
        var source = Path.Combine(_host.DataDirectory, "region.zip");
        File.WriteAllBytes(source, _archive);

        // localSeconds spreads the copy over four seconds of host time, so this test steps the
        // host instead of calling Finish.
        var request = ContentCache.LoadOrDownload(new Uri(source).AbsoluteUri, "RegionCity", 11000, Check(_archive), localSeconds: 4);
        _host.Step(1);
        Assert.False(request.IsDone);
        // One second of four is a quarter, so progress should be near 0.25.
        Assert.InRange(request.Progress, 0.2f, 0.3f);
        Assert.False(ContentCache.IsVersionCached("RegionCity", 11000));

        // 1 + 3.1 = 4.1 s, just past the four seconds. Only now may the version count as cached.
        _host.Step(3.1);
        Assert.True(request.IsDone);
        Assert.Equal(1f, request.Progress);
        Assert.NotNull(request.Archive);
        Assert.True(ContentCache.IsVersionCached("RegionCity", 11000));
    }
}
