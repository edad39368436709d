/*
 * Exercises the desktop platform services and the way a host run replaces them. The network
 * monitor is driven by a read function that counts its calls, the device id by a file in a
 * temporary folder, and the address opener through captured log output. The last test swaps
 * entries of the static PlatformServices during one TestHost and checks that the next host has the
 * desktop ones again.
 */
using System.Globalization;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Platform;
using Engine.Tests.TestSupport;
using Xunit;

namespace Engine.Tests.Platform;

public class PlatformTests
{
    [Fact]
    public void The_desktop_network_is_read_once_and_again_only_after_the_system_reports_a_change()
    {
        var reads = 0;
        var available = true;
        // The monitor asks this function instead of the system, so the counter shows how often it
        // looks. True is reported as LocalNetwork and false as None.
        var monitor = new DesktopNetworkMonitor(() => { reads++; return available; });
        Assert.True(DesktopNetworkMonitor.Watching);
        for (var i = 0; i < 5; i++) Assert.Equal(NetworkReachability.LocalNetwork, monitor.Reachability);
        Assert.Equal(1, reads);

        // Changing the variable alone is not noticed, since the answer is cached. NoteChange is
        // static and makes the monitor read once more; the second query below is then served from
        // the cache, leaving the count at 2.
        available = false;
        DesktopNetworkMonitor.NoteChange();
        Assert.Equal(NetworkReachability.None, monitor.Reachability);
        Assert.Equal(NetworkReachability.None, monitor.Reachability);
        Assert.Equal(2, reads);
    }

    /// <summary>
    /// Chinese is told apart by script or by region: zh-CN counts as simplified and zh-TW as
    /// traditional, while plain zh, with neither, stays the general value. Languages without an
    /// entry give Unknown.
    /// </summary>
    [Theory]
    [InlineData("en-US", SystemLanguage.English)]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant-HK", SystemLanguage.ChineseTraditional)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("nb-NO", SystemLanguage.Norwegian)]
    [InlineData("sw-KE", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    public void Cultures_map_to_the_game_languages(string culture, SystemLanguage expected)
    {
        Assert.Equal(expected, CultureLanguage.From(CultureInfo.GetCultureInfo(culture)));
    }

    [Fact]
    public void The_desktop_device_id_is_kept_for_the_installation()
    {
        using var folders = new TempFolders();
        var file = Path.Combine(folders.DataDirectory, "device-id");

        var id = new DesktopDeviceInfo(file).UniqueId;

        Assert.Matches("^[0-9a-f]{32}$", id);
        // A second instance on the same file must return the stored id. A different file gives a
        // different one, so the id belongs to the file and not to the machine.
        Assert.Equal(id, new DesktopDeviceInfo(file).UniqueId);
        Assert.NotEqual(id, new DesktopDeviceInfo(Path.Combine(folders.Root, "other-id")).UniqueId);
    }

    [Fact]
    public void The_desktop_only_logs_addresses_it_is_asked_to_open()
    {
        using var capture = Log.Capture();
        // The address contains spaces and shell text to show that it reaches the log character for
        // character.
        new DesktopUrlOpener().OpenUrl("https://example.test/privacy; rm -rf ~");
        Assert.True(capture.Contains(LogLevel.Info, "Open URL: https://example.test/privacy; rm -rf ~"));
    }

    [Fact]
    public void Installed_stand_ins_serve_their_run_only()
    {
        using (new TestHost())
        {
            var browser = new RecordingUrlOpener();
            PlatformServices.Network = new ScriptedNetworkMonitor { Reachability = NetworkReachability.MobileData };
            PlatformServices.Browser = browser;

            Assert.Equal(NetworkReachability.MobileData, PlatformServices.Network.Reachability);
            PlatformServices.Browser.OpenUrl("https://example.test");
            Assert.Equal(["https://example.test"], browser.Opened);
        }
        using var next = new TestHost();
        Assert.IsType<DesktopNetworkMonitor>(PlatformServices.Network);
        Assert.IsType<DesktopUrlOpener>(PlatformServices.Browser);
    }
}
