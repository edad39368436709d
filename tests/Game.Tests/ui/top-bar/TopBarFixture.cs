using Engine.Core;
using Engine.Hosting;
using Engine.Platform;
using Game.Tests.Data;

namespace Game.Tests.UI;

/// <summary>The game booted to the menus, with the top bar's popups in a registry of their own and bars made from the shipped template.</summary>
internal sealed class TopBarFixture : IDisposable
{
    private readonly InGame _game;

    public TopBarFixture(bool online = false)
    {
        TopBarTemplates.Register();
        PopupTemplates.Register();
        _game = new InGame(() => PlatformServices.Network = new ScriptedNetworkMonitor
        {
            Reachability = online ? NetworkReachability.LocalNetwork : NetworkReachability.None,
        });
        var popups = new SceneObject("Top bar popups");
        Registry = new SceneObject("Top bar registry").AddComponent<PanelControl>();
        TopBarTemplates.FillRegistry(Registry, popups.Transform);
    }

    public TestHost Host => _game.Host;

    public static UserSelf.Profile User => InGame.User;

    public PanelControl Registry { get; }

    public static TopBarUI Bar() => EngineObject.Instantiate(Templates.Get(TopBarTemplates.TopBar)!).GetComponent<TopBarUI>()!;

    public static SceneObject Point(TopBarUI bar, int index) => bar._energySprites[index]!;

    public void Dispose() => _game.Dispose();
}
