using Engine.Core;

namespace Menu;

/// <summary>
/// The in-match score board. Its rows and the relive countdown come with PVP; until then it
/// opens empty and remembers how it was asked to open.
/// </summary>
public class PVPPlayUserInfoPopup : Component
{
    public bool BeRelive { get; private set; }

    public float ReliveDownTime { get; private set; }

    public void Show(bool beRelive, float reliveDownTime)
    {
        BeRelive = beRelive;
        ReliveDownTime = reliveDownTime;
        SceneObject.SetActive(true);
    }
}
