using Engine.Core;

namespace Menu;

/// <summary>
/// The menu-flow director, as far as the title screen needs it: while the first tutorial missions
/// keep the menus closed, Start plays the first city's next mission directly, and the title
/// screen shows that mission's download while its content is still on the way. Otherwise Start
/// opens the hub. The director's tutorials and offers come with the engagement features.
/// </summary>
public partial class TutorialPopups : Component
{
    public Home? _home;
    public Control? _control;
    public Screen? _hubScreen;

    [ByName]
    public void OnClickStart()
    {
        if (App.User is not { } user) return;
        if (!user.TutorialBlockMenuAccess)
        {
            if (_hubScreen is not null) _control?.ShowScreen(_hubScreen);
            return;
        }
        if (user.Regions.Count == 0 || user.Regions[0].NormalLevels.Top is not { } level) return;
        if (level.Region is { } region && !region.IsReadyLevel(level)) _home?.SetLoadLevelProgress(true, level);
        App.PlayLevel(level);
    }
}
