namespace Menu;

public partial class TutorialPopups
{
    /// <summary>The remote switches of the menu flow; the defaults govern while no document is cached.</summary>
    public sealed class MenuFlowConfig
    {
        /// <summary>The calendar comes up by itself on the hub or the map when today's prize is waiting.</summary>
        public bool ShowDailyBonusPopup = true;

        /// <summary>The map offers the free-diamond video when the ads allow it.</summary>
        public bool ShowVideoBonusPopup = true;
    }

    public static MenuFlowConfig GetConfig() => App.RemoteConfig?.Get<MenuFlowConfig>("MenuFlow") ?? new MenuFlowConfig();
}
