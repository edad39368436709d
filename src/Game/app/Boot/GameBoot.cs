using System.Collections;
using Engine.Assets;
using Engine.Hosting;
using Engine.Scenes;

/// <summary>
/// The game started headless as tests, benchmarks and check scenes need it: a fresh host on a
/// manual clock with the game's scenes, designer data loaded afresh, the boot scene run until the
/// menus are in, then the profile given the standing asked for (contracts won, the first rifle).
/// A check scene runs inside a game whose scenes the desktop registered, so it boots that game
/// in place and only the standing applies.
/// </summary>
public sealed class GameBoot
{
    private readonly List<Action<SceneSet>> _scenes = [];
    private Action<TestHost>? _beforeBoot;
    private string? _dataDirectory;
    private DateTime? _startUtc;
    private float _frameSeconds = 1f / 60f;
    private int _wonContracts;
    private bool _firstRifle;

    private GameBoot()
    {
    }

    public static GameBoot New() => new();

    /// <summary>Runs on a data folder an earlier run left, as a restart does; a fresh one otherwise, removed with the host.</summary>
    public GameBoot InDataDirectory(string? directory)
    {
        _dataDirectory = directory;
        return this;
    }

    public GameBoot WithFrameSeconds(float seconds)
    {
        _frameSeconds = seconds;
        return this;
    }

    /// <summary>The device's clock reads <paramref name="utc"/> when the host starts.</summary>
    public GameBoot StartingAt(DateTime utc)
    {
        _startUtc = utc;
        return this;
    }

    /// <summary>Registers more scenes once the game's own are in, so they may stand in for one of them.</summary>
    public GameBoot WithScenes(Action<SceneSet> register)
    {
        _scenes.Add(register);
        return this;
    }

    /// <summary>Runs on the fresh host before the boot scene loads: its clock, stored settings, remote caches, devices.</summary>
    public GameBoot BeforeBoot(Action<TestHost> prepare)
    {
        _beforeBoot += prepare;
        return this;
    }

    /// <summary>The first <paramref name="count"/> contracts of the first city are won once the profile is loaded.</summary>
    public GameBoot WonContracts(int count)
    {
        _wonContracts = count;
        return this;
    }

    /// <summary>The profile owns its first rifle and has it equipped, as a player past the first contracts has.</summary>
    public GameBoot WithFirstRifle()
    {
        _firstRifle = true;
        return this;
    }

    /// <summary>A fresh host with every scene registered and no designer data left from an earlier run; nothing is booted yet.</summary>
    public TestHost Prepare()
    {
        // The levels and regions carry the player's progress, so every boot starts from freshly loaded data.
        DataAssets.Unload();
        var host = new TestHost(_frameSeconds, _startUtc, _dataDirectory);
        RegisterScenes(host.Engine);
        return host;
    }

    /// <summary>Boots a fresh host to the menus with the standing asked for.</summary>
    public TestHost Start()
    {
        var host = Prepare();
        _beforeBoot?.Invoke(host);
        RunToMenus(host);
        GiveStanding(App.User);
        return host;
    }

    /// <summary>
    /// The game's application object and designer data on a fresh host with no scene loaded, for a
    /// level that a test builds by hand.
    /// </summary>
    public TestHost StartApp()
    {
        var host = Prepare();
        _beforeBoot?.Invoke(host);
        GameDataAssets.EnsureLoaded();
        App.Create();
        return host;
    }

    /// <summary>
    /// Boots the game this routine runs in from its boot scene and waits until the menus are in and
    /// <paramref name="ready"/> holds (by default: the profile is loaded), then gives the standing.
    /// </summary>
    public IEnumerator StartInRunningGame(Func<bool>? ready = null)
    {
        ready ??= static () => App.User is not null;
        yield return SceneManager.LoadSceneAsync(GameScenes.Boot);
        while (!ready() || SceneManager.ActiveScene.Name != GameScenes.Menus) yield return null;
        GiveStanding(App.User);
    }

    /// <summary>Loads the boot scene on a prepared host and runs it until the menus are in and the overlay has faded in.</summary>
    public static void RunToMenus(TestHost host)
    {
        host.Engine.Scenes.LoadSceneAsync(GameScenes.Boot);
        host.RunUntil(() => App.Instance is not null && App.ScreenOverlay is { } overlay
            && !overlay.IsFading() && overlay.Color.A == 0f && host.Engine.Scenes.ActiveScene.Name == GameScenes.Menus);
    }

    /// <summary>Gives a loaded profile the standing asked for, for a run that booted another way.</summary>
    public void GiveStanding(UserSelf.Profile? user)
    {
        if (_wonContracts == 0 && !_firstRifle) return;
        if (user is null) throw new InvalidOperationException("There is no profile to give standing to.");
        foreach (var level in user.Regions[0].NormalLevels.Take(_wonContracts).Where(l => !l.IsCompleted)) level.Win();
        if (!_firstRifle) return;
        user.FirstWeapon!.Amount = 1;
        user.SelectedWeapon = user.FirstWeapon;
    }

    // The game's own scenes first, so that a caller's may stand in for one of them.
    private void RegisterScenes(EngineHost host)
    {
        GameScenes.Register(host);
        foreach (var register in _scenes) register(host.Scenes);
    }
}
