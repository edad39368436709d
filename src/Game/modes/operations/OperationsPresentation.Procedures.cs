using System.Collections;
using Engine.Routines;

namespace Menu;

// The five procedures, step by step. Waits count game time (the menus run at full speed); the
// strip's speed multiplier set by a step holds until the next one changes it.
public partial class SpecOpsPresentation
{
    private IEnumerator IntroSteps()
    {
        yield return Prologue();
        var city = cityToSelect;
        if (city != 0) Cards?.SetPosition(city - 1, 2);
        Cards?.FilterCity(city);
        yield return FadeIn();
        Speed(0.4f);
        Cards?.MoveTo(city, 3);
        yield return WaitForScroll();
        yield return Wait.Seconds(1);
        Speed(5f);
        specOpsToSelect = 0;
        var card = Cards?.MoveTo(city, 0);
        yield return WaitForScroll();
        yield return OpenBriefing(card);
    }

    // A region's first card is reached from further along the strip; any other from the region's start.
    private IEnumerator StartSteps(bool firstOfRegion)
    {
        yield return Prologue();
        var city = cityToSelect;
        if (!firstOfRegion) Cards?.SetPosition(city, 0);
        else if (city != 0) Cards?.SetPosition(city, 4);
        Cards?.FilterCity(city);
        Speed(0.7f);
        yield return FadeIn();
        yield return Wait.Seconds(1);
        var card = Cards?.MoveTo(city, specOpsToSelect);
        yield return WaitForScroll();
        yield return OpenBriefing(card);
    }

    private IEnumerator FinishMissionSteps()
    {
        yield return Prologue();
        var (city, op) = (cityToSelect, specOpsToSelect);
        var card = Cards?.SetPosition(city, op);
        Spotlight(card);
        Speed(1f);
        yield return FadeIn();
        yield return Wait.Seconds(1);
        card?.Finish();
        yield return Wait.Seconds(1);
        if (card is not null) card.Hightlight = false;
        var next = Cards?.MoveTo(city, op + 1);
        if (next is not null) next.HightlightWidth = true;
        yield return WaitForScroll();
        yield return MarkNext(next);
        yield return Close();
    }

    private IEnumerator FinishLastMissionSteps()
    {
        yield return Prologue();
        var city = cityToSelect;
        Cards?.SetPosition(city, 0);
        yield return FadeIn();
        yield return Wait.Seconds(1);
        Speed(2f);
        var card = Cards?.MoveTo(city, specOpsToSelect);
        Spotlight(card);
        yield return WaitForScroll();
        yield return Wait.Seconds(1);
        card?.Finish();
        yield return Wait.Seconds(1);
        if (card is not null) card.Hightlight = false;
        // From the second-to-last region on there is nothing further to show the way to.
        if (city + 1 >= (Cards?.Cities ?? 0) - 1)
        {
            _bottonbar?.SetActive(true);
        }
        else
        {
            Speed(0.4f);
            Cards?.MoveTo(city + 1, 3);
            yield return WaitForScroll();
            yield return Wait.Seconds(1);
            Speed(5f);
            specOpsToSelect = 0;
            var next = Cards?.MoveTo(city + 1, 0);
            if (next is not null) next.HightlightWidth = true;
            yield return WaitForScroll();
            yield return MarkNext(next);
        }
        yield return Close();
    }

    // Every procedure opens the same way. The two frame ends let the rebuilt strip lay its cards
    // out before the first focus reads their positions.
    private IEnumerator Prologue()
    {
        _running = true;
        yield return FadeOut();
        _content?.SetActive(true);
        yield return Wait.EndOfFrame;
        yield return null;
        yield return Wait.EndOfFrame;
    }

    private IEnumerator OpenBriefing(ISpecOpsCard? card)
    {
        Cards?.FadeOtherCards(cityToSelect, specOpsToSelect);
        yield return Wait.Seconds(0.5);
        if (card is not null)
        {
            card.Hightlight = true;
            card.ShowText();
        }
        yield return Wait.Seconds(_showBarDelay);
        _bottonbar?.SetActive(true);
    }

    private IEnumerator MarkNext(ISpecOpsCard? next)
    {
        if (next is not null) next.Hightlight = true;
        yield return Wait.Seconds(0.5);
        next?.ShowNextMission();
        _bottonbar?.SetActive(true);
    }

    // After a win the presentation waits for the player, then fades itself away.
    private IEnumerator Close()
    {
        while (_running) yield return null;
        yield return FadeOut();
        Cards?.Finished();
        _content?.SetActive(false);
        yield return FadeIn();
        SceneObject.SetActive(false);
    }

    private static void Spotlight(ISpecOpsCard? card)
    {
        if (card is null) return;
        (card.HightlightWidth, card.Hightlight, card.Grayed) = (true, true, false);
    }

    private void Speed(float multiplier)
    {
        if (Cards is { } cards) cards.MoveSpeedMultiplier = multiplier;
    }

    private IEnumerator WaitForScroll()
    {
        while (Cards is { IsMoving: true }) yield return null;
    }

    private IEnumerator FadeOut()
    {
        if (_fade is null) yield break;
        _fade.SceneObject.SetActive(true);
        _fade.TweenFactor = 1f;
        _fade.PlayReverse();
        while (_fade.Enabled) yield return null;
    }

    private IEnumerator FadeIn()
    {
        if (_fade is null) yield break;
        _fade.TweenFactor = 0f;
        _fade.PlayForward();
        while (_fade.Enabled) yield return null;
        _fade.SceneObject.SetActive(false);
    }
}
