using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Engine.UI.Tweening;
using static PopupParts;

/// <summary>
/// The match's own HUD pieces. The score board button takes the pause button's corner, which a
/// match has no use for. The kill feed sits on the right under the clock: a hidden line template
/// that fades in on a dark strip and, when a newer line comes under it, slides up one slot; a
/// line about the player's own death carries a red mark.
/// </summary>
internal static class PVPHudLayout
{
    public const float Slot = 40f;

    public static void Build(GameScreen.HUD hud, Transform pvp)
    {
        var board = Block("Board", pvp, -560f, 320f, 120f, 56f, new Color(0.25f, 0.3f, 0.4f, 0.85f), depth: 4);
        board.SceneObject.AddComponent<Button>().Clicked.Add(hud.OnClickToUserInfos);
        GameScreen.BriefingLayout.Localized(Caption("Caption", board.Transform, "", 0f, 0f, 18f), "HUDBoard").Depth = 5;
        hud._pvpKillDownTip = KillFeed(pvp);
    }

    private static PVPKillDownTipControl KillFeed(Transform hud)
    {
        var feed = Child("KillFeed", hud, 330f, 250f);
        var control = feed.AddComponent<PVPKillDownTipControl>();
        var line = Child("Line", feed.Transform, active: false);
        line.AddComponent<Panel>().Depth = 8;
        var label = line.AddComponent<PVPKillDownTipLabel>();
        Block("Strip", line.Transform, 0f, 0f, 440f, Slot - 6f, new Color(0.05f, 0.06f, 0.1f, 0.6f), depth: 1);
        label._killFlag = Block("Killed", line.Transform, -205f, 0f, 14f, Slot - 6f, new Color(0.9f, 0.2f, 0.18f), depth: 2).SceneObject;
        label._killDownTipLabel = Caption("Text", line.Transform, "", 8f, 0f, 19f);
        label._killDownTipLabel.Depth = 3;
        var move = line.AddComponent<TweenPosition>();
        (move.From, move.To, move.Duration, move.IgnoreTimeScale) = (new Vector3(0f, -Slot, 0f), Vector3.Zero, 0.25f, false);
        move.Enabled = false;
        label._tween = move;
        var fade = line.AddComponent<TweenAlpha>();
        (fade.From, fade.To, fade.Duration, fade.IgnoreTimeScale) = (0f, 1f, 0.3f, false);
        fade.Enabled = false;
        label._tweenApha = fade;
        control._killDownTipTF = label;
        return control;
    }
}
