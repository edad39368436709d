using System.Collections;
using Engine;
using Engine.Core;

namespace RandomMission;

// Targets, win, fail, skipping a variant and the slow stop after the end.
public partial class RandomLevelController
{
    // The end pause adds at most this much real time per frame, so a slow frame cannot jump it.
    private const float EndPauseMaxStep = 0.02f;
    private const float EndPauseRate = 0.5f;

    private string? _pendingLostMessage;
    private bool _offerSkip;

    /// <summary>Only the level's own targets count; anyone else eliminated is not the mission's business.</summary>
    public override void OnTargetEliminated(SceneObject target)
    {
        if (Array.IndexOf(TargetList, target) >= 0) base.OnTargetEliminated(target);
    }

    public override void Win(bool showKillCam)
    {
        if (HasEnded) return;
        base.Win(showKillCam);
        if (_hideWeaponDuringMenus && Player is { } player) player.ShowWeapon = false;
    }

    /// <summary>
    /// Fails as the base does and then gives the lost screen the generated lost message and, for
    /// a variant that can be skipped, the skip offer. The lost screen writes its own texts when it
    /// opens, so both wait for the level's end, which follows its opening.
    /// </summary>
    public override void Fail(string? failMessage, bool isCheat)
    {
        if (State == LevelState.KillCam || FailHandled) return;
        base.Fail(failMessage, false);
        if (!FailHandled) return;
        _pendingLostMessage = LostMessageFor(failMessage);
        _offerSkip = LevelData is { IsSkipable: true };
        LevelEnded += WriteLostScreen;
    }

    protected override void ConnectEvents()
    {
        base.ConnectEvents();
        if (LostScreenView is { } lost) lost.Skip += OnSkip;
    }

    protected override void DiconnectEvents()
    {
        if (LostScreenView is { } lost) lost.Skip -= OnSkip;
        base.DiconnectEvents();
    }

    private void WriteLostScreen()
    {
        LevelEnded -= WriteLostScreen;
        if (LostScreenView is not { } lost) return;
        if (_pendingLostMessage is { } message) lost.SetInfo(message, "");
        if (_offerSkip && App.User?.SkipData is { } offer) lost.ShowSkipButton(offer);
    }

    private void OnSkip()
    {
        if (_skipData is { Amount: > 0 })
        {
            PerformSkip();
            return;
        }
        LostScreenView?.BuyPanel?.BuySoftCurrency(result =>
        {
            if (result > 0) PerformSkip();
        });
    }

    private void PerformSkip()
    {
        if (_skipData is not null) _skipData.Amount--;
        if (LevelData is not RepetitionLevelData level) return;
        level.Skip();
        App.PlayLevel(level);
    }

    private void OnLevelEnded()
    {
        LevelEnded -= OnLevelEnded;
        if (MissionResult != MissionResultState.Fail) StartRoutine(DelayedEndPause());
        else Time.TimeScale = 0f;
    }

    // Slows the game from full speed to a stop over at least 2 real seconds.
    private IEnumerator DelayedEndPause()
    {
        yield return Utils.WaitForSecondsNoTimeScale(_endPauseDelay);
        var progress = 0f;
        while (State == LevelState.Ended)
        {
            progress += Math.Clamp(Time.UnscaledDeltaTime, 0f, EndPauseMaxStep) * EndPauseRate;
            Time.TimeScale = MathF.Max(0f, 1f - progress);
            yield return null;
        }
    }
}
