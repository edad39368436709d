using Engine.Core;
using Engine.Audio;

public partial class LevelController
{
    private readonly List<AudioSource> _audioSources = [];
    private readonly List<float> _audioTimes = [];

    /// <summary>Pauses the mission; only while sniping, so a pause cannot undo an ending or the kill cam.</summary>
    public virtual void OnPause()
    {
        if (State != LevelState.Sniping) return;
        foreach (var source in AudioSource.AllEnabled)
        {
            if (!source.IsPlaying) continue;
            _audioSources.Add(source);
            _audioTimes.Add(source.Time);
            source.Pause();
        }
        State = LevelState.Paused;
        ShowPause();
        GameTime.Pause();
    }

    /// <summary>The pause screen with this mission's briefs.</summary>
    public virtual void ShowPause()
    {
        if (_screenManager?.GetScreen<GameScreen.Paused>() is not { } paused) return;
        var (briefShort, briefFull) = PauseBriefs();
        paused.SetInfo(briefShort, briefFull);
        _screenManager.ShowScreen<GameScreen.Paused>();
    }

    /// <summary>The short and full briefs the pause screen writes, each time it opens and after a language change.</summary>
    public virtual (string BriefShort, string BriefFull) PauseBriefs() => (UpperMissionText("Brief"), MissionText("BriefFull"));

    /// <summary>Back to sniping; a sound stopped during the pause stays stopped.</summary>
    public virtual void OnResume()
    {
        State = LevelState.Sniping;
        for (var i = 0; i < _audioSources.Count; i++)
        {
            if (!_audioSources[i].IsAlive() || !_audioSources[i].IsPaused) continue;
            _audioSources[i].Play();
            _audioSources[i].Time = _audioTimes[i];
        }
        _audioSources.Clear();
        _audioTimes.Clear();
        ShowHudScreen();
        GameTime.Resume();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) HandleAppPause();
    }

    /// <summary>Sending the app to the background while sniping pauses the level; the PVP controller replaces this.</summary>
    protected virtual void HandleAppPause()
    {
        if (State != LevelState.Sniping || GameTime.Paused || LevelData?.LevelType == LevelData.Type.PVP) return;
        // Through the HUD's own pause control, so whoever listens to it hears this pause too.
        if (HUD is { } hud) hud.OnPause();
        else OnPause();
    }
}
