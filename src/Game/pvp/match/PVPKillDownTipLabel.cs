/*
 * Holds one feed line's text, tweens and progress flags, which PVPKillDownTipControl reads to run
 * its queue. Refresh readies the line while it waits, activation starts the fade and the timer,
 * and the control then asks for either the end position or the slide.
 */
using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.UI;
using Engine.UI.Tweening;

/// <summary>
/// One line of the kill feed. It fades in when it comes on, slides from the new-line slot to the
/// older-line slot when a newer line arrives under it, and finishes three seconds after it came on.
/// </summary>
public class PVPKillDownTipLabel : Component
{
    public const float ShowSeconds = 3f;

    public Label? _killDownTipLabel;
    public SceneObject? _killFlag;
    public TweenPosition? _tween;
    public TweenAlpha? _tweenApha;
#pragma warning disable IDE1006 // the scene's own names
    public bool beAniOver;
    public bool beMovePos;
    public bool beMovePosEnd;
#pragma warning restore IDE1006

    public void Refresh(string tip, bool beFlag)
    {
        if (_killDownTipLabel.IsAlive()) _killDownTipLabel.Text = tip;
        if (_killFlag.IsAlive()) _killFlag.SetActive(beFlag);
        // A pooled line still has beAniOver set from its last showing; left so, the control would
        // retire it at once.
        beAniOver = beMovePos = beMovePosEnd = false;
        Rewind(_tween);
        Rewind(_tweenApha);
    }

    public void SetEndPosition()
    {
        if (_tween.IsAlive())
        {
            _tween.ResetToBeginning();
            _tween.SetCurrentValueToEnd();
            // Switched off so the tween does not run on and move the line from its final place.
            _tween.Enabled = false;
        }
        beMovePos = false;
        beMovePosEnd = true;
    }

    public void SetStartTweenPosition()
    {
        beMovePos = true;
        beMovePosEnd = false;
        if (_tween.IsAlive() && !_tween.Enabled) _tween.PlayForward();
    }

    [ByName]
    public void TweenOver()
    {
        beAniOver = true;
        SceneObject.SetActive(false);
        beMovePos = false;
        beMovePosEnd = true;
    }

    [ByName]
    public void SetAniOver() => beAniOver = false;

    protected override void OnEnable()
    {
        if (_tweenApha.IsAlive()) _tweenApha.PlayForward();
        beMovePos = beMovePosEnd = false;
        StartRoutine(FinishLater());
    }

    private IEnumerator FinishLater()
    {
        yield return Wait.Seconds(ShowSeconds);
        // The mark must go with the hiding: the control switches a hidden, unfinished first line
        // back on, which would start its three seconds again.
        beAniOver = true;
        SceneObject.SetActive(false);
    }

    private static void Rewind(Tweener? tween)
    {
        if (!tween.IsAlive()) return;
        tween.ResetToBeginning();
        // Rewound but idle, the tween waits for PlayForward.
        tween.Enabled = false;
    }
}
