using BenchmarkDotNet.Attributes;
using Engine.Assets;
using Engine.Hosting;
using Framework;

namespace Bench.Save;

/// <summary>
/// The player profile of a long-time player (every weapon owned and fully upgraded, every level of
/// both regions won with counters and a level history) saved, written, read and loaded into a fresh
/// profile, as quitting and starting again do: target under 5 ms.
/// </summary>
[MemoryDiagnoser]
public class ProfileSaveBenchmarks
{
    private TestHost _host = null!;
    private UserSelf.Profile _profile = null!;
    private UserSelf.Profile.ProfileData _data = null!;
    private readonly MemoryStream _stream = new();

    [GlobalSetup]
    public void Setup()
    {
        _host = new TestHost();
        GameScenes.Register(_host.Engine);
        _host.Engine.Scenes.LoadSceneAsync(GameScenes.Boot);
        _host.RunUntil(() => global::App.Instance is not null && _host.Engine.Scenes.ActiveScene.Name == GameScenes.Menus, 60);
        _profile = global::App.User!;
        _data = DataAssets.Get<UserSelf.Profile.ProfileData>("Profile");
        foreach (var weapon in _profile.AllWeapons)
        {
            weapon.Amount = 1;
            foreach (var part in weapon.PartsUpgrades) weapon.Upgrades[part.PartName] = part.Upgrades.Count;
        }
        foreach (var region in _profile.Regions)
            foreach (var level in region.AllLevels)
            {
                level.NumberOfStarts = 7;
                level.NumberOfFails = 3;
                level.RecentHeadshots = 2;
                level.Win();
                level.Win();
                _profile.Regions.Selected = region;
            }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int SaveAndLoad()
    {
        var document = new SaveDocument(new SaveObject { ["UserProfile"] = _profile.Save(new SaveDocument()) });
        _stream.SetLength(0);
        document.SaveToBinary(_stream, null);
        _stream.Position = 0;
        var read = SaveDocument.LoadFromBinary(_stream, null)!;

        var loaded = new UserSelf.Profile(_data, global::App.Store);
        loaded.Load(read.Root["UserProfile"]!, read);
        // The fresh profile lets go of the shared designer objects, as a reboot would.
        loaded.Clear();
        return loaded.XPLevel;
    }
}
