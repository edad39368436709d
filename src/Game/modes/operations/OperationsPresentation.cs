using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.UI;
using Engine.UI.Tweening;

namespace Menu;

/// <summary>
/// The full-screen frame around a special operation: before a first play it scrolls the strip to
/// the level's card, highlights it and opens its briefing; after a win it crosses the card out and
/// moves on to the next one. Each run ends at the bottom bar, where the player continues.
/// </summary>
public partial class SpecOpsPresentation : PopupWindow
{
    [Serialized] internal SpecOpsCardList? _cardList;
    [Serialized] internal SceneObject? _bottonbar;
    [Serialized] internal float _showBarDelay = 0.6f;
    [Serialized] internal Label? _currentCityTitle;
    [Serialized] internal Tweener? _fade;
    [Serialized] internal SceneObject? _content;
    [Serialized] internal List<Tweener> _tweensDismiss = [];
    [Serialized] internal Control? _control;
    private bool _running;

    public int cityToSelect;
    public int specOpsToSelect;

    /// <summary>The strip the procedures drive; the card list unless something else stands in.</summary>
    internal ISpecOpsStrip? Strip { get; set; }

    public bool Running => _running;

    private ISpecOpsStrip? Cards => Strip ?? _cardList;

    public void ShowStart(SpecialLevelData level)
    {
        _running = true;
        Select(level);
        SceneObject.SetActive(true);
        _fade?.SceneObject.SetActive(true);
        _content?.SetActive(false);
        if (cityToSelect == 0 && specOpsToSelect == 0 && level.NumberOfStarts == 0) Intro();
        else if (specOpsToSelect == 0) StartFirstMission();
        else StartMission();
    }

    public void ShowFinish(SpecialLevelData level)
    {
        _running = true;
        Select(level);
        SceneObject.SetActive(true);
        _content?.SetActive(false);
        _fade?.SceneObject.SetActive(true);
        var regions = App.User?.Regions;
        var last = regions is not null && cityToSelect >= 0 && cityToSelect < regions.Count
            && regions[cityToSelect].SpecialLevels.Count == specOpsToSelect + 1;
        if (last) FinishLastMission();
        else FinishMission();
    }

    [ByName]
    public void OnContinue()
    {
        _running = false;
        foreach (var tween in _tweensDismiss) tween.PlayReverse();
    }

    /// <summary>The back key continues, but only once the bottom bar offers it.</summary>
    public override void Dismiss()
    {
        if (_bottonbar.IsAlive() && _bottonbar.ActiveSelf) OnContinue();
    }

    public void Intro() => StartRoutine(IntroSteps());

    public void StartFirstMission() => StartRoutine(StartSteps(firstOfRegion: true));

    public void StartMission() => StartRoutine(StartSteps(firstOfRegion: false));

    public void FinishMission() => StartRoutine(FinishMissionSteps());

    public void FinishLastMission() => StartRoutine(FinishLastMissionSteps());

    protected override void OnEnable()
    {
        if (_currentCityTitle is not null && App.User?.Regions.Top is { } top) _currentCityTitle.Text = top.Title.ToUpperInvariant();
        _bottonbar?.SetActive(false);
        _fade?.SceneObject.SetActive(true);
        // Continuing plays these back, so every run starts them from their end.
        foreach (var tween in _tweensDismiss)
        {
            tween.TweenFactor = 1f;
            tween.Sample(1f, false);
        }
        // The menus must not navigate away under a running presentation. The navigator is built
        // inactive beside the map, so without wiring the live one is taken.
        _control ??= Control.Instance;
        if (_control is not null) _control.CanGoBackOverride = static () => false;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_control.IsAlive()) _control.CanGoBackOverride = null;
    }

    private void Select(SpecialLevelData level)
    {
        var regions = App.User?.Regions;
        var region = level.Region;
        cityToSelect = regions is not null && region is not null ? regions.IndexOf(region) : 0;
        specOpsToSelect = region is not null ? region.SpecialLevels.IndexOf(level) : 0;
    }
}
