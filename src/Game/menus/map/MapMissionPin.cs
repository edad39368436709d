using Engine.UI;

namespace Menu;

/// <summary>A tappable map marker that chooses the kind of mission its region offers next.</summary>
public class MapMissionPin : MissionPin
{
    private Toggle? _toggle;

    public Toggle? Toggle => _toggle ??= GetComponent<Toggle>();
}
