using Engine.Core;
using Engine.Platform;

/// <summary>The full-screen campaign: showing, dismissing and opening the promoted app are counted and remembered.</summary>
public class CrossPromoScreen : UIScreen
{
    public Engine.UI.TextureWidget? _iphoneTexture;
    public Engine.UI.TextureWidget? _ipadTexture;
    public SceneObject? _iphoneView;
    public SceneObject? _ipadView;

    /// <summary>The campaign shown; without one the screen only opens and closes.</summary>
    public CrossPromo.Campaign? _campaign;

    public override void Show()
    {
        base.Show();
        App.CrossPromo?.ShowedBanner();
        if (_campaign is not null) Analytics.CrossPromoDisplay(_campaign);
    }

    [ByName]
    public void Close()
    {
        if (_campaign is not null)
        {
            Analytics.CrossPromoDismiss(_campaign);
            _campaign.MarkAsShown();
        }
        Hide();
    }

    [ByName]
    public void ShowApp()
    {
        if (_campaign is not null)
        {
            PlatformServices.Browser.OpenUrl(_campaign.AppUrl);
            _campaign.MarkAsShown();
            Analytics.CrossPromoAccept(_campaign);
        }
        Hide();
    }
}
