using Engine.Core;

namespace GameScreen;

/// <summary>
/// Turns a level screen's top-bar ≡ to the level's own options popup. The bar's own handler asks
/// the menus' registry, which a level outlives: by the time the player taps, it may be gone.
/// </summary>
public class LevelOptionsButton : Component
{
    [ByName]
    public void Open() => FindObjectOfType<ScreenManager>()?.GetPopup<Menu.Options>()?.Show();
}
