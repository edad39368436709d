using System.Collections;
using Engine.Routines;

/// <summary>
/// Reminds the player that the scope zooms further: once he aims at a low zoom, the second zoom
/// message shows until he has zoomed in far, or fires.
/// </summary>
public class TutorialZoom : Tutorial
{
    // The share of the weapon's top zoom that counts as zoomed in far.
    private const float FarZoomShare = 0.6f;

    protected override bool StartsTheGuide => false;

    private bool ZoomedFar => Camera is { } camera && Level?.PlayerWeapon is { } weapon
        && camera.CurrentZoom >= FarZoomShare * weapon.UpgradedParams.MaxZoom;

    protected override IEnumerator Steps()
    {
        yield return Wait.Until(() => IsAiming);
        if (ZoomedFar) yield break;
        Show(m => Either(App.UseZoomSlider, m.ShowZoomSlider2Tutorial, m.ShowZoom2Tutorial));
        yield return Wait.Until(() => ZoomedFar);
    }
}
