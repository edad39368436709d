using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.UI;

namespace Menu;

public partial class Missions
{
    // Strong enough that the spring lands on the page in one frame.
    private const float JumpStrength = 999f;

    [Serialized] internal CenterOnChild? _regionCenterChild;

    private List<Region> _regions = [];
    private Routine? _centring;
    private bool _centreHandled;

    // Every region page under the carousel, inactive ones included.
    private void GatherRegions() =>
        _regions = _regionCenterChild is null ? [] : [.. _regionCenterChild.GetComponentsInChildren<Region>(includeInactive: true)];

    private Region? PageOf(RegionData region) => _regions.FirstOrDefault(page => ReferenceEquals(page.Data, region));

    // A refresh in the middle of a swipe (a download finishing) must not snatch the page from the finger.
    private void CentreOnSelected()
    {
        if (_regionCenterChild is null || _regionCenterChild.ScrollView is { IsDragging: true }) return;
        if (Regions is { } regions && PageOf(regions.Selected) is { } page)
            _regionCenterChild.CenterOn(page.Transform);
    }

    // The jump to the selected page on opening must not count as the player's swipe, so the
    // handler joins only after it has landed.
    private IEnumerator CentreOnOpening()
    {
        yield return null;
        if (_regionCenterChild is not { } centre) yield break;
        var strength = centre.SpringStrength;
        centre.SpringStrength = JumpStrength;
        CentreOnSelected();
        yield return null;
        centre.SpringStrength = strength;
        centre.OnCenter += OnCentered;
        _centreHandled = true;
    }

    private void StartCentring() => _centring = StartRoutine(CentreOnOpening());

    private void StopCentring()
    {
        StopRoutine(_centring);
        _centring = null;
        if (_centreHandled && _regionCenterChild.IsAlive()) _regionCenterChild!.OnCenter -= OnCentered;
        _centreHandled = false;
    }

    // A swipe makes the page it lands on the selected region.
    private void OnCentered(SceneObject page)
    {
        if (page.GetComponent<Region>() is { Data: { } region } && Regions is { } regions) regions.Selected = region;
    }
}
