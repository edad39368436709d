/*
 * Drives the PvP part of the HUD: the player's health bar, the hurt indicator, the kill tips, the
 * markers for opponents and the sign that someone is in view. Callers push health, hurts and kills
 * in and get marker copies back to steer themselves, while the in-view sign is polled from the PvP
 * controller by the HUD's Update. Widgets missing from the scene are skipped.
 */
using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace GameScreen;

public partial class HUD
{
    public void UpdateUserHp(float current, float max) => _pvpUserHpBar?.Refresh(current, max);

    /// <summary>
    /// Shows the hurt indicator with its blood mark on a random edge; a hurt while it still
    /// shows keeps the mark where the first one put it.
    /// </summary>
    public void SetUserHurt()
    {
        if (!_pvpUserHurtTip.IsAlive()) return;
        // The active state must be read before the tip is switched on below, since it tells a new
        // hurt from one still showing.
        if (!_pvpUserHurtTip.ActiveSelf && _pvpUserHurtBoodTF.IsAlive()) PlaceHurtMark(_pvpUserHurtBoodTF);
        _pvpUserHurtTip.SetActive(true);
    }

    public void ShowPVPKillDownTip(PVPManBase killer, PVPManBase killed, int score)
    {
        if (!_pvpKillDownTip.IsAlive()) return;
        if (!_pvpKillDownTip.SceneObject.ActiveSelf) _pvpKillDownTip.SceneObject.SetActive(true);
        _pvpKillDownTip.AddKillDownTip(killer, killed, score);
    }

    public PVPKillerBlood? GetPVPKillerHpObj() => MakeMarker<PVPKillerBlood>(_pvpKillerBloodPrefab);

    public PVPKillerArrow? GetDirectionArrowObj() => MakeMarker<PVPKillerArrow>(_pvpDirectionPrefab);

    public PVPKillerName? GetPVPNameObj() => MakeMarker<PVPKillerName>(_pvpNamePrefab);

    /// <summary>
    /// Picks one of four edges of the parent widget, then a random point along it. With a parent of
    /// 800 by 600, case 0 gives x = -400 and y between -300 and 300. Without a parent widget the
    /// size counts as zero and the mark lands at local 0, 0.
    /// </summary>
    private static void PlaceHurtMark(Transform mark)
    {
        var bounds = mark.Parent?.SceneObject.GetComponent<Widget>();
        var (w, h) = bounds is null ? (0f, 0f) : (bounds.Width, bounds.Height);
        var (x, y) = Rand.Range(0, 4) switch
        {
            0 => (-w / 2, Rand.Range(-h / 2, h / 2)),
            1 => (w / 2, Rand.Range(-h / 2, h / 2)),
            2 => (Rand.Range(-w / 2, w / 2), -h / 2),
            _ => (Rand.Range(-w / 2, w / 2), h / 2),
        };
        mark.LocalPosition = new System.Numerics.Vector3(x, y, 0f);
    }

    /// <summary>
    /// Returns null when the template or the PvP content is missing, and also when the copy carries
    /// no T, so callers must check the result.
    /// </summary>
    private T? MakeMarker<T>(SceneObject? template) where T : Component
    {
        if (!template.IsAlive() || !_pvpContent.IsAlive()) return null;
        var copy = Instantiate(template);
        copy.Transform.SetParent(_pvpContent.Transform, true);
        // Set after parenting, so the copy ends at local scale 1 whatever the move under the new
        // parent did to it.
        copy.Transform.LocalScale = System.Numerics.Vector3.One;
        return copy.GetComponent<T>();
    }

    private void UpdateOpponentsOnScreen()
    {
        if (PVPLevelController.Instance is not { } pvp || !_pvpScreenHavePeopleObj.IsAlive()) return;
        var any = pvp.manInScreenList.Count > 0;
        // Switches the object only when the answer changes, as this runs every frame.
        if (_pvpScreenHavePeopleObj.ActiveSelf != any) _pvpScreenHavePeopleObj.SetActive(any);
    }
}
