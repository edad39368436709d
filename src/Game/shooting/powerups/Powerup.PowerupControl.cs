using System.Collections;
using Engine.Core;
using Engine.Routines;

namespace Player;

public partial class Powerup
{
    /// <summary>
    /// The player's powerups in a level: it finds the player's powerup items when the level
    /// starts, spends them when the HUD asks, ends every effect when the shooting is over, and
    /// adds the powerup tutorial when one is due. A level without powerups loses it at once.
    /// </summary>
    public class PowerupControl : Component
    {
        // Past this many special missions of the first city the player has seen enough of the
        // game to be told about every powerup, whether or not they played its tutorial level.
        private const int SpecialLevelsBeforeAllTutorials = 2;

        [Serialized] private string[] _powerupIds = ["PowerupPrecision", "PowerupSpotter", "PowerupSlowMo"];
        [Serialized] private string[] _tutorialLevelIds = ["88950429", "155c235f", "69fe7293"];
        private LevelData?[] _tutorialLevelRefs = [];
        private PowerupData?[] _powerupRefs = [];
        private LevelController? _level;

        public string[] PowerupIds
        {
            get => _powerupIds;
            set => _powerupIds = value;
        }

        public string[] TutorialLevelIds
        {
            get => _tutorialLevelIds;
            set => _tutorialLevelIds = value;
        }

        /// <summary>The player's powerup items in id order; a slot is empty where the id names no powerup.</summary>
        public IReadOnlyList<PowerupData?> Powerups => _powerupRefs;

        public IReadOnlyList<LevelData?> TutorialLevels => _tutorialLevelRefs;

        /// <summary>The tutorial is forcing a use, which is then free.</summary>
        public bool IsOnTutorial { get; set; }

        /// <summary>The HUD's powerup buttons land here.</summary>
        public void ActivatePowerup(PowerupData powerup)
        {
            if (IsOnTutorial) powerup.TutorialExecute(this);
            else powerup.Execute(this);
        }

        public void GetReferences()
        {
            var user = App.User;
            _powerupRefs = [.. _powerupIds.Select(id => user?.Inventory.FindUniqueId(id) as PowerupData)];
            _tutorialLevelRefs = [.. _tutorialLevelIds.Select(id => user?.Regions.FindUniqueIdLevel(id))];
        }

        /// <summary>
        /// Adds the tutorial for every powerup whose tutorial is still undone and due, unless the
        /// level placed its own.
        /// </summary>
        public void CheckTutorials()
        {
            if (_level is null || _level.GetComponent<PowerupTutorial>() is not null) return;
            var advanced = TopSpecialLevel > SpecialLevelsBeforeAllTutorials;
            var due = new List<PowerupData>();
            for (var i = 0; i < _powerupRefs.Length; i++)
            {
                if (_powerupRefs[i] is not { TutorialDone: false } powerup) continue;
                if (advanced || TutorialLevel(i) is { IsCompleted: true }) due.Add(powerup);
            }
            if (due.Count == 0) return;
            var tutorial = _level.SceneObject.AddComponent<PowerupTutorial>();
            tutorial.AddPowerups = false;
            tutorial.ForceUsePowerup = false;
            tutorial.PowerupTutorialList.AddRange(due);
        }

        /// <summary>The mission's state moved on from <paramref name="oldState"/>.</summary>
        public void HandleStateChanged(LevelController.LevelState oldState)
        {
            if (_level is null) return;
            if (_level.State is LevelController.LevelState.KillCam or LevelController.LevelState.Ended) StopAll();
            if (oldState == LevelController.LevelState.Briefing && _level.State == LevelController.LevelState.Sniping && _level.HUD is { } hud)
                hud.EnablePowerups = TutorialLevel(0) is { IsCompleted: true } || TopSpecialLevel > SpecialLevelsBeforeAllTutorials;
        }

        protected override void Start()
        {
            _level = LevelController.Instance;
            if (!App.UsePowerups || _level is null || _level.DisablePowerups)
            {
                Destroy(this);
                return;
            }
            GetReferences();
            _level.StateChanged += HandleStateChanged;
            StopAll();
            StartRoutine(CheckTutorialsAtEndOfFrame());
        }

        protected override void OnDestroy()
        {
            if (_level.IsAlive()) _level.StateChanged -= HandleStateChanged;
        }

        // The number of the furthest special mission of the first city.
        private static int TopSpecialLevel => App.User is { Regions.Count: > 0 } user ? user.Regions[0].SpecialLevels.Top?.Number ?? 0 : 0;

        private LevelData? TutorialLevel(int index) => index < _tutorialLevelRefs.Length ? _tutorialLevelRefs[index] : null;

        private void StopAll()
        {
            foreach (var powerup in _powerupRefs) powerup?.Stop();
        }

        // A tutorial placed in the level wakes in the same frame; waiting for the frame's end lets it be found.
        private IEnumerator CheckTutorialsAtEndOfFrame()
        {
            yield return Wait.EndOfFrame;
            CheckTutorials();
        }
    }
}
