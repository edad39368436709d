using Engine.Core;
using GameScreen;

// What a controller that replaces the briefing, pause and fail steps needs of the base.
public partial class LevelController
{
    /// <summary>The in-level screens, once the interface is connected.</summary>
    protected internal ScreenManager? Screens => _screenManager;

    protected Briefing? BriefingScreen => _briefing.IsAlive() ? _briefing : null;

    /// <summary>The lost screen, once the fail screens are connected.</summary>
    protected LostMission? LostScreenView => End.LostScreen;

    /// <summary>A fail has gone ahead in this level; later fails do nothing.</summary>
    protected bool FailHandled => _failHandled;

    /// <summary>The level was won or failed; a later win or fail does nothing.</summary>
    protected bool HasEnded => _isWin || _failHandled;
}
