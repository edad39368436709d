using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// A button showing the publisher's promoted game of its position. It stays hidden until a promoted
/// game and its icon arrived, so with no promotion data it never shows.
/// </summary>
public class GamePromotionADController : Component
{
    public int adSite;
    public SceneObject? btnAD;
    public TextureWidget? adImg;
    public GameShowData? adData;

    [ByName]
    public void OnClickToAD()
    {
        if (adData is not null) ADControl.ClickGamePromotionAD(adData, adSite);
    }

    protected override void OnEnable()
    {
        if (btnAD.IsAlive()) btnAD.SetActive(false);
        ADControl.instance.GetGamePromotionData(adSite, Shown);
    }

    private void Shown(GameShowData? item, Texture2D? icon)
    {
        if (item is null || icon is null) return;
        adData = item;
        if (btnAD.IsAlive()) btnAD.SetActive(true);
        if (adImg.IsAlive()) adImg.MainTexture = icon;
    }
}
