/*
 * Boots the game against a loopback content server and checks how bundles are fetched, verified,
 * cached, retried, evicted and refused. A test first tells the server what to answer, then calls
 * Boot with a manifest built by Manifest, and only then uses Manager or City2, because both reach
 * into the booted game. Downloads cross a real socket while game time moves only when the host is
 * stepped, so RunUntil steps frames until the awaited state appears. Most outcomes are read from
 * three places: the region's state, the version code and the server's hit count.
 */
using System.Text.Json;
using Engine.Assets;
using Engine.Content;
using Engine.Net;
using Engine.Platform;
using Engine.Rendering;
using Engine.Storage;
using Engine.Tests.Content;

namespace Game.Tests.Data;

/// <summary>The game booted with a manifest of its own and a real content server on this machine.</summary>
public sealed class BundlesTests : IDisposable
{
    private const string Region = "RegionCity2";
    private readonly LoopbackServer _server = new();
    private readonly byte[] _regionZip = ContentZip.Make(("City2_Home.png", ContentZip.Png()), ("City2_Map.png", ContentZip.Png()));
    private readonly ScriptedNetworkMonitor _network = new();
    private InGame? _game;
    private TableResources? _settings;

    public void Dispose()
    {
        _settings?.Dispose();
        _game?.Dispose();
        _server.Dispose();
    }

    private static Bundles Manager => global::App.Bundles!;

    private static RegionData City2 => DataAssets.Get<RegionData>("City2");

    /// <summary>
    /// Size and Sha256 are computed from the File given here, not from what the server later sends.
    /// A test can therefore announce one archive and serve another to make the check fail.
    /// </summary>
    private static string Manifest(params (string Name, string[] Assets, byte[] File)[] bundles) =>
        JsonSerializer.Serialize(new
        {
            Bundles = bundles.Select(b => new
            {
                b.Name,
                Size = b.File.LongLength,
                Sha256 = ContentZip.Sha256(b.File),
                b.Assets,
            }),
        });

    // Boots with the manifest cached as an earlier run of this build left it, and the server set.
    private void Boot(string manifest, string? server = null)
    {
        // The services, preferences and settings are set inside the callback handed to InGame
        // rather than after it, so that the booting game finds them. The version preference and
        // the manifest key both come from Bundles, so the cached manifest counts as belonging to
        // this build.
        _game = new InGame(() =>
        {
            PlatformServices.Http = new DesktopHttpClient();
            PlatformServices.Network = _network;
            Preferences.SetInt("myVersion", Bundles.curVersion);
            Preferences.SetString(Bundles.PrefsKeyManifestCacheData, manifest);
            _settings = new TableResources().Add("Settings/ContentServerUrl", server ?? _server.BaseUrl);
        });
    }

    /// <summary>
    /// Steps one frame before each check, so the condition runs many times and may itself do work,
    /// such as asking for an asset again. The 15 seconds are real time, not game time, and running
    /// out fails the test.
    /// </summary>
    private void RunUntil(Func<bool> condition)
    {
        var host = _game!.Host;
        Assert.True(SpinWait.SpinUntil(() =>
        {
            host.StepFrame();
            return condition();
        }, TimeSpan.FromSeconds(15)));
    }

    [Fact]
    public void A_region_downloads_checked_raises_cached_then_ready_and_gives_its_picture()
    {
        _server.Serve("regioncity2", _regionZip);
        Boot(Manifest((Region, ["City2_Home", "City2_Map"], _regionZip)));
        var events = new List<string>();
        Manager.BundleCached += name => events.Add("cached " + name);
        Manager.BundleReady += name => events.Add("ready " + name);

        // No Request is made in this test: reading the picture gives null at first, and after that
        // only frames are stepped until the region is ready.
        Assert.Null(City2.HomePicture);
        RunUntil(() => City2.IsReady);

        Assert.Equal(["cached " + Region, "ready " + Region], events);
        Assert.IsType<Texture2D>(Manager.LoadAsset<Texture2D>("City2_Home"));
        Assert.True(City2.IsCached);
        Assert.Equal(Bundles.BundlesDownloadState.Status.Cached, Manager.GetRegionDownloadState(City2).CurrentStatus);
        // One hit shows that the reads after the download were answered from the cache.
        Assert.Equal(1, _server.Hits("regioncity2"));
    }

    [Fact]
    public void Offline_a_region_reports_no_connection()
    {
        _network.Reachability = NetworkReachability.None;
        Boot(Manifest((Region, ["City2_Home"], _regionZip)));

        City2.Request(null);
        RunUntil(() => Manager.GetRegionDownloadState(City2).CurrentStatus == Bundles.BundlesDownloadState.Status.ErrorNoInternetConnection);

        Assert.False(City2.IsReady);
        Assert.False(Manager.IsConnectionAvailable);
    }

    [Fact]
    public void A_corrupted_download_is_discarded_and_retried_under_a_new_version()
    {
        // This is a well-formed archive, but its bytes are not those the manifest was built from,
        // so it fails on size and hash rather than on being unreadable.
        _server.Serve("regioncity2", ContentZip.Make(("City2_Home.png", [1, 2, 3])));
        Boot(Manifest((Region, ["City2_Home"], _regionZip)));

        City2.Request(null);
        // A version code is curVersion * 1000 plus the number of failed tries. If curVersion were
        // 7, the first download would use 7000 and the retry 7001, so a bad download cannot be
        // taken for the good one.
        RunUntil(() => Bundles.GetVersionCode(Region) == Bundles.curVersion * 1000 + 1);
        Assert.Equal(Bundles.BundlesDownloadState.Status.ErrorDownloadFailed, Manager.GetRegionDownloadState(City2).CurrentStatus);
        Assert.False(ContentCache.IsVersionCached(Region, Bundles.curVersion * 1000));

        // The manifest stays the same; the server now sends the bytes it describes, so the pending
        // retry passes and is cached under the raised code.
        _server.Serve("regioncity2", _regionZip);
        RunUntil(() => City2.IsReady);
        Assert.True(ContentCache.IsVersionCached(Region, Bundles.curVersion * 1000 + 1));
    }

    [Fact]
    public void A_stalled_download_fails_after_100_seconds_and_is_tried_again_2_seconds_later()
    {
        _server.Stall("regioncity2");
        Boot(Manifest((Region, ["City2_Home"], _regionZip)));
        City2.Request(null);
        // Waits for the request to reach the server, so that the game time stepped next counts
        // against a download already under way.
        RunUntil(() => _server.Hits("regioncity2") == 1);

        // 99 seconds stay below the limit of 100; the 2 that follow bring the total to 101 and
        // pass it.
        _game!.Host.Step(99);
        Assert.Equal(Bundles.BundlesDownloadState.Status.Downloading, Manager.GetRegionDownloadState(City2).CurrentStatus);
        _game.Host.Step(2);
        Assert.Equal(Bundles.BundlesDownloadState.Status.ErrorDownloadFailed, Manager.GetRegionDownloadState(City2).CurrentStatus);
        Assert.Equal(Bundles.curVersion * 1000 + 1, Bundles.GetVersionCode(Region));

        // 2.5 seconds of game time cover the 2-second pause before the retry. The second request
        // then needs real time to arrive, hence RunUntil rather than a direct assertion.
        _game.Host.Step(2.5);
        RunUntil(() => _server.Hits("regioncity2") == 2);
    }

    [Fact]
    public void The_31st_loaded_bundle_unloads_the_least_recently_used_one()
    {
        var folder = Path.Combine(Path.GetTempPath(), "longshot-bundles-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // Each bundle holds one asset, so loading asset i loads bundle i. The files are named in
        // lower case because a bundle is requested by its lower-cased name, as RegionCity2 is by
        // regioncity2.
        var bundles = Enumerable.Range(0, 31).Select(i =>
        {
            var zip = ContentZip.Make(($"Asset{i}.txt", [(byte)i]));
            File.WriteAllBytes(Path.Combine(folder, "pack" + i), zip);
            return ("Pack" + i, new[] { "Asset" + i }, zip);
        }).ToArray();
        try
        {
            Boot(Manifest(bundles), new Uri(folder + "/").AbsoluteUri);
            // Loading in order leaves Pack0 as the one used longest ago. Thirty bundles fit, and
            // loading Pack30, the 31st, pushes Pack0 out.
            for (var i = 0; i < 31; i++)
            {
                var asset = "Asset" + i;
                Manager.LoadAsset<TextAsset>(asset);
                RunUntil(() => Manager.LoadAsset<TextAsset>(asset) is not null);
            }

            // Asking for the first asset again finds its bundle unloaded, so it is not there at once.
            Assert.Null(Manager.LoadAsset<TextAsset>("Asset0"));
            Assert.NotNull(Manager.LoadAsset<TextAsset>("Asset30"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Uncaching_a_downloaded_region_unloads_it_and_deletes_its_folder_while_a_shipped_region_stays()
    {
        _server.Serve("regioncity2", _regionZip);
        Boot(Manifest((Region, ["City2_Home"], _regionZip)));
        // Request returns true once the region is ready, so it serves as both the trigger and the
        // condition.
        RunUntil(() => City2.Request(null));
        var folder = Path.Combine(ContentCache.CachePath, ContentCache.FolderName(Region));
        Assert.True(Directory.Exists(folder));

        DataAssets.Get<RegionData>("City1").Uncache();
        Assert.True(Directory.Exists(folder));
        City2.Uncache();

        Assert.False(Directory.Exists(folder));
        Assert.False(City2.IsReady);
        Assert.False(City2.IsCached);
    }

    [Fact]
    public void Unsafe_bundle_names_are_refused()
    {
        // City2_Home is listed only under the unsafe name, so nothing else could supply it.
        Boot(Manifest(("../Escape", ["City2_Home"], _regionZip), (Region, ["City2_Map"], _regionZip)));

        Assert.Null(Manager.LoadAsset<Texture2D>("City2_Home"));
        Assert.Equal(0, _server.Hits("..%2fescape"));
    }
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Idling_in_the_menus_caches_the_most_wanted_characters_only_once_the_mode_is_open(bool open, int fetches)
    {
        var characters = ContentZip.Make(("Target1.png", ContentZip.Png()));
        _server.Serve("mostwantedcharacters", characters);
        Boot(Manifest((Bundles.MostWantedBundleName, ["Target1"], characters)));
        InGame.SetAppSwitch("_mostWantedEnabled", true);
        foreach (var level in InGame.User.Regions[0].SpecialLevels) level.IsCompleted = open;

        // Past the idle pause before background caching, and long enough for a download.
        for (var frame = 0; frame < 900 && !Manager.IsMostWantedCached(); frame++) _game!.Host.StepFrame();
        if (open) RunUntil(Manager.IsMostWantedCached);

        Assert.Equal(open, Manager.IsMostWantedCached());
        Assert.Equal(fetches, _server.Hits("mostwantedcharacters"));
    }

    [Fact]
    public void A_model_entry_naming_no_registered_model_answers_none_without_fetching_its_bundle_again()
    {
        var weapon = ContentZip.Make(("GhostStore.template", "NoSuchModel"u8.ToArray()));
        _server.Serve("weapon_ghost", weapon);
        Boot(Manifest(("weapon_ghost", ["GhostStore"], weapon)));

        // Asked for every frame, as a store screen would, well past the download.
        var answered = 0;
        // The counter rises only on frames where the answer is null and the server has had exactly
        // one hit. A second fetch would stop it for good, and the wait would time out.
        RunUntil(() => Manager.LoadAsset<Engine.Core.SceneObject>("GhostStore") is null && _server.Hits("weapon_ghost") == 1 && ++answered > 120);

        Assert.Null(Manager.LoadAsset<Engine.Core.SceneObject>("GhostStore"));
        // The unchanged version code shows that the unknown model was not treated as a failed
        // download.
        Assert.Equal(Bundles.curVersion * 1000, Bundles.GetVersionCode("weapon_ghost"));
        Assert.Equal(1, _server.Hits("weapon_ghost"));
    }
}
