using Engine.Core;

namespace Menu;

public partial class Hub
{
    /// <summary>The hub's way into the missions: the region map.</summary>
    [ByName]
    public void OnClickToMap()
    {
        if (Control.Instance is { _mapScreen: { } map } control) control.ShowScreen(map);
    }
}
