using Engine.Core;
using System.Collections;

namespace RandomMission;

public partial class RandomLevelController
{
    /// <summary>
    /// Lays the variant out. The draws follow one fixed order (wind, player spot, VIPs, targets,
    /// photo, bystanders, briefing words), so a seed always gives the same layout.
    /// </summary>
    private IEnumerator RandomInit()
    {
        SelectWind();
        if (_playerSpotManager.IsAlive())
        {
            _playerSpotManager.PlaceSpots();
            if (_innocentPrefab is not null && _playerSpotManager.GetType() == typeof(PlayerSpotManager))
                ((PlayerSpotManager)_playerSpotManager).PlaceInnocents(_addInnocents, _innocentPrefab);
            _playerSpotManager.DestroySpots();
        }
        if (_vipSpotManager.IsAlive()) _vipSpotManager.PlaceSpots();
        if (_targetSpotManager.IsAlive()) _targetSpotManager.PlaceSpots();
        if (_photoShooter.IsAlive()) yield return StartRoutine(_photoShooter.TakePhoto());
        if (_personSpotManager.IsAlive())
        {
            _personSpotManager.PlaceSpots();
            _personSpotManager.DestroySpots();
        }
        yield return StartRoutine(InitLevel());
        if (_photoHand.IsAlive())
        {
            _photoHand.SceneObject.SetActive(true);
            _photoHand.UpdateMode = Engine.Animation.AnimatorUpdateMode.UnscaledTime;
            _photoHand.SetTrigger(ShowTrigger);
        }
        App.ExtraLoading = false;
    }

    // The second draw is made only when the mission has wind, so a windless variant draws once.
    private void SelectWind()
    {
        var random = Random!;
        var windy = random.Range(0f, 1f) < _useWindChance && WindTutorialLevel is { IsCompleted: true };
        Wind = windy ? random.Range(-_minWindValue, _maxWindValue) : 0f;
    }
}
