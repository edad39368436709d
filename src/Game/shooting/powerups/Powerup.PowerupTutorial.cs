using System.Collections;
using Engine;
using Engine.Core;
using Engine.Routines;
using GameScreen;

namespace Player;

public partial class Powerup
{
    /// <summary>
    /// Teaches the powerups when the mission starts: the game stops, dialogs explain them and, in
    /// a powerup's own tutorial level, the player must use that powerup once for free before play
    /// goes on. Winning the mission marks the explained powerups as taught.
    /// </summary>
    public class PowerupTutorial : Component
    {
        public const string IntroKey = "PowerupsIntro";

        [Serialized] private string _powerupDataId = "";
        [Serialized] private bool _showIntro;
        [Serialized] private bool _forceUsePowerup = true;
        private readonly List<PowerupData> _powerupTutorialList = [];
        private ScreenManager? _screenManager;
        private PowerupData? _powerupRef;
        private EventManager? _bus;

        /// <summary>The powerup whose use the tutorial forces; empty for one the powerup controller adds.</summary>
        public string PowerupDataId
        {
            get => _powerupDataId;
            set => _powerupDataId = value;
        }

        public bool ShowIntro
        {
            get => _showIntro;
            set => _showIntro = value;
        }

        public bool ForceUsePowerup
        {
            get => _forceUsePowerup;
            set => _forceUsePowerup = value;
        }

        /// <summary>The powerups to explain, in order.</summary>
        public List<PowerupData> PowerupTutorialList => _powerupTutorialList;

        /// <summary>Cleared by the powerup controller on the tutorials it adds.</summary>
        public bool AddPowerups { get; set; } = true;

        public PowerupData? PowerupData => _powerupRef ??= App.User?.Inventory.FindUniqueId(_powerupDataId) as PowerupData;

        public void HandleNotifEvent(EventManager.Event e)
        {
            switch (e.eventType)
            {
                case EventManager.EventType.MissionStart:
                    _screenManager = EngineObject.FindObjectOfType<ScreenManager>();
                    StartRoutine(PowerupTutorialRoutine());
                    break;
                case EventManager.EventType.WinMission:
                    // A won mission closes the tutorial for good; the next save keeps it.
                    foreach (var powerup in _powerupTutorialList) powerup.TutorialDone = true;
                    break;
            }
        }

        public IEnumerator PowerupTutorialRoutine()
        {
            var hud = _screenManager?.GetScreen<HUD>();
            var control = LevelController.Instance?.Player?.PowerupControl;
            var timeScale = Time.TimeScale;
            Time.TimeScale = 0f;

            if (_showIntro) yield return InMissionDialog.ShowAndWait(_screenManager, IntroKey);
            foreach (var powerup in _powerupTutorialList.ToList())
                if (!powerup.TutorialDone) yield return InMissionDialog.ShowAndWait(_screenManager, powerup.TutorialKey);

            if (hud is not null) hud.EnablePowerups = true;
            var forced = _forceUsePowerup ? PowerupData : null;
            if (forced is not null)
            {
                hud?.ShowPowerupTip(forced);
                if (control is not null) control.IsOnTutorial = true;
                hud?.SetPowerupExtra(forced, 1);
                while (!forced.Executing)
                {
                    if (hud is not null) hud.BlockInput = true;
                    Time.TimeScale = 0f;
                    yield return Wait.EndOfFrame;
                }
                hud?.SetPowerupExtra(forced, 0);
                if (control is not null) control.IsOnTutorial = false;
            }
            else if (!_forceUsePowerup)
            {
                foreach (var powerup in _powerupTutorialList) powerup.TutorialDone = true;
            }

            Time.TimeScale = timeScale;
            hud?.ShowPowerupTip(null);
            if (hud is not null) hud.BlockInput = false;
        }

        protected override void Awake()
        {
            var powerup = PowerupData;
            if (powerup is { TutorialDone: true } || !App.UsePowerups)
            {
                Destroy(this);
                return;
            }
            if (powerup is not null) _powerupTutorialList.Add(powerup);
            _bus = EventManager.Instance;
            if (_bus is not null) _bus.NotifEvent += HandleNotifEvent;
        }

        protected override void OnDestroy()
        {
            if (_bus.IsAlive()) _bus.NotifEvent -= HandleNotifEvent;
        }
    }
}
