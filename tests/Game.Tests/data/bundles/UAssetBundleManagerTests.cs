/*
 * Runs the asset updater against a scripted local server and checks what it fetches, stores,
 * retries and refuses. Publish fills the table of files from which the server answers, Start
 * creates the updater component, and Run triggers one update and steps frames until the completion
 * callback reports a result. The tests then compare server hits, files in the updater's folder and
 * assets looked up through it. Publishing comes before Run, and it can be repeated to offer a
 * newer version.
 */
using System.Text;
using Engine.Content;
using Engine.Core;
using Engine.Hosting;
using Engine.Net;
using Engine.Platform;
using Engine.Storage;
using Engine.Tests.Content;

namespace Game.Tests.Data;

/// <summary>The updater against a real server on this machine, with fixtures packed by our own LZMA.</summary>
public sealed class UAssetBundleManagerTests : IDisposable
{
    // The server folder is the app id (0 without a publisher SDK), then the version prefixes each file.
    private const string Version = "v1";
    private readonly TestHost _host = new();
    private readonly ScriptedNetworkMonitor _network = new();
    private readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);
    /// <summary>
    /// Maps a server path to how many of its first requests are answered with an error.
    /// </summary>
    private readonly Dictionary<string, int> _failFirst = new(StringComparer.Ordinal);
    private readonly ScriptedServer _server;
    private readonly TableResources _settings;
    private readonly List<bool> _completed = [];

    public UAssetBundleManagerTests()
    {
        // Hits count from 1, so a value of 8 fails requests 1 to 8 and lets the ninth through; a
        // path with no entry gets 0 and never fails this way. The dictionaries are read at each
        // request, so later changes to them take effect at once.
        _server = new ScriptedServer((path, hit) =>
            hit <= _failFirst.GetValueOrDefault(path) ? (500, []) : _files.TryGetValue(path, out var body) ? (200, body) : (404, []));
        PlatformServices.Http = new DesktopHttpClient();
        PlatformServices.Network = _network;
        _settings = new TableResources()
            .Add(UAssetBundleManager.ServerSetting, _server.BaseUrl)
            .Add(ABConfig.ResourcePath, $$"""{"version":"{{Version}}","pathType":"2"}""");
    }

    public void Dispose()
    {
        _settings.Dispose();
        _server.Dispose();
        _host.Dispose();
    }

    private static string Folder => Path.Combine(AppPaths.DataDirectory, UAssetBundleManager.FolderName);

    /// <summary>
    /// The compressed bytes are wrapped in a checked block, so the sum covers the compressed form,
    /// not the data inside.
    /// </summary>
    private static byte[] Packed(byte[] data)
    {
        using var output = new MemoryStream();
        LZMA.Compress(new MemoryStream(data), output, null);
        return UAssetBundleBlock.Make(output.ToArray());
    }

    /// <summary>
    /// Flips every bit, so applying it twice gives the input back: 0x50 becomes 0xAF and then 0x50
    /// again.
    /// </summary>
    private static byte[] Complemented(byte[] bytes) => bytes.Select(b => (byte)~b).ToArray();

    private static byte[] Zip(string entry, string text) => ContentZip.Make((entry, Encoding.UTF8.GetBytes(text)));

    // Serves the version, the list and the archives: each is (name, dependency ids, zip).
    private void Publish(ulong version, params (string Name, string Deps, byte[] Zip)[] archives)
    {
        // The first line is the version and each further line is length, byte sum, name and
        // dependency ids. An id is the zero-based position of an archive in this list, so
        // reordering the archives changes what the ids mean.
        var list = new StringBuilder(version + "\r\n");
        foreach (var (name, deps, zip) in archives)
        {
            var stored = Complemented(zip);
            // Length and sum describe the complemented archive before compression, which is what
            // the updater has after unpacking.
            list.Append($"{stored.Length},{UAssetBundleBlock.ByteSum(stored)},{name},{deps}\r\n");
            _files[$"0/{Version}_{name}"] = Packed(stored);
        }
        // The version is a bare block, while the list is a block that is compressed and wrapped in
        // a second one.
        _files[$"0/{Version}_time"] = UAssetBundleBlock.Make(Encoding.UTF8.GetBytes(version.ToString()));
        _files[$"0/{Version}_info"] = Packed(UAssetBundleBlock.Make(Encoding.UTF8.GetBytes(list.ToString())));
    }

    private UAssetBundleManager Start()
    {
        var manager = new SceneObject("Updater").AddComponent<UAssetBundleManager>();
        UAssetBundleManager.SetCompleteCallback(_completed.Add);
        return manager;
    }

    private bool Run()
    {
        // Remembering the count keeps the result of an earlier run in the same test from ending
        // this wait.
        var before = _completed.Count;
        UAssetBundleManager.DownAsset(true);
        Assert.True(SpinWait.SpinUntil(() =>
        {
            _host.StepFrame();
            return _completed.Count > before;
        }, TimeSpan.FromSeconds(20)));
        return _completed[^1];
    }

    [Fact]
    public void A_run_fetches_what_changed_and_a_dollar_folder_names_the_archive()
    {
        var common = Zip("base.txt", "shared");
        // The id 1 makes $guns depend on $common, the second archive listed.
        Publish(2, ("$guns", "1", Zip("rifle.txt", "bang")), ("$common", "", common));
        var manager = Start();

        Assert.True(Run());
        Assert.True(File.Exists(Path.Combine(Folder, "v1_$guns")));
        Assert.Equal(2ul, manager.LocalInfoData!.version);

        // The folder with the dollar sign picks the archive, the Sniper folder between is skipped,
        // and letter case matters in neither the folder nor the file name.
        Assert.Equal("bang", UAssetBundleManager.GetAsset<TextAsset>("Weapons/$Guns/Sniper/Rifle.txt")!.Text);
        // Nothing was asked of $common itself; it was loaded because $guns depends on it.
        Assert.NotNull(manager.LocalInfoData.Item(1).bundle);
        Assert.Null(UAssetBundleManager.GetAsset<TextAsset>("Weapons/guns/Sniper/Rifle.txt"));
        Assert.Null(UAssetBundleManager.GetAsset<TextAsset>("$guns/1/2/3/4/5/6/7/8/9/rifle.txt"));

        // The same version with every file present asks for nothing more than the version.
        Assert.True(Run());
        Assert.Equal((2, 1, 1), (_server.Hits("0/v1_time"), _server.Hits("0/v1_info"), _server.Hits("0/v1_$guns")));

        // A new updater reads the list it left, and a changed archive is all that is fetched again.
        UAssetBundleManager.Unload();
        // The same $common bytes are published again, so its length and sum match the stored list
        // and only $guns differs.
        Publish(3, ("$guns", "1", Zip("rifle.txt", "boom")), ("$common", "", common));
        EngineObject.DestroyImmediate(manager.SceneObject);
        Start();
        Assert.True(Run());
        Assert.Equal((2, 1), (_server.Hits("0/v1_$guns"), _server.Hits("0/v1_$common")));
        Assert.Equal("boom", UAssetBundleManager.GetAsset<TextAsset>("Weapons/$guns/Rifle.txt")!.Text);
    }

    [Theory]
    [InlineData(8, true)]
    [InlineData(9, false)]
    public void A_stage_survives_eight_failures_and_the_ninth_ends_the_run(int failures, bool succeeds)
    {
        Publish(2, ("$guns", "", Zip("rifle.txt", "bang")));
        _failFirst["0/v1_$guns"] = failures;
        Start();

        Assert.Equal(succeeds, Run());
        // Eight failures and one success make nine requests, and nine failures also make nine, so
        // the count is the same in both cases and the result tells them apart.
        Assert.Equal(succeeds ? failures + 1 : 9, _server.Hits("0/v1_$guns"));
        // The list is kept only once every archive arrived, so a failed run comes back for all of it.
        Assert.Equal(succeeds, File.Exists(Path.Combine(Folder, "v1_info")));
        Assert.Equal(succeeds ? 2ul : 0ul, UAssetBundleManager.mInstance!.LocalInfoData!.version);
    }

    [Fact]
    public void A_listed_name_that_is_not_a_plain_file_name_writes_nothing()
    {
        Publish(2, ("../x", "", Zip("rifle.txt", "bang")));
        Start();

        Assert.False(Run());
        // A bad name makes the list itself invalid, so the list is retried up to the usual nine
        // tries and no archive is ever requested.
        Assert.Equal(9, _server.Hits("0/v1_info"));
        Assert.Equal(0, _server.Hits("0/v1_../x"));
        Assert.False(File.Exists(Path.Combine(AppPaths.DataDirectory, "x")));
        // The folder may have been created, but it must hold nothing.
        Assert.False(Directory.Exists(Folder) && Directory.EnumerateFileSystemEntries(Folder).Any());
    }

    [Fact]
    public void Without_a_network_the_run_fails_at_once()
    {
        _network.Reachability = NetworkReachability.None;
        var manager = Start();

        Assert.False(Run());
        Assert.Equal(UAssetBundleManager.LOAD_ERROR_NO_NET, manager.loadLabel);
        Assert.Equal(0, _server.Hits("0/v1_time"));
    }

    [Fact]
    public void A_checked_block_needs_a_payload_and_a_matching_sum()
    {
        var block = UAssetBundleBlock.Make("ok"u8);
        Assert.True(UAssetBundleBlock.Open(block, out var sum));
        Assert.Equal("ok"u8.ToArray(), block[..2]);
        // The sum is taken over complemented bytes: 'o' is 111 and gives 144, 'k' is 107 and gives
        // 148, together 292.
        Assert.Equal((ulong)(255 - 'o' + 255 - 'k'), sum);

        // An empty payload is refused even though its block was built by Make.
        Assert.False(UAssetBundleBlock.Open(UAssetBundleBlock.Make([]), out _));
        var damaged = UAssetBundleBlock.Make("ok"u8);
        // Changes the first payload byte from 'o' to 'n' and leaves the rest of the block as it
        // was, so the payload no longer fits its sum.
        damaged[0] ^= 1;
        Assert.False(UAssetBundleBlock.Open(damaged, out _));
    }
}
