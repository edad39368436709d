using System.Collections;
using System.Text.Json.Serialization;
using Engine.Core;
using Framework;

// Designer fields are filled by the data-asset loader.
#pragma warning disable CS0649

namespace Player;

public partial class Powerup
{
    /// <summary>
    /// A consumable powerup: uses are its item amount, one activation spends one and runs the
    /// effect as a routine on the powerup controller until the mission stops it. Whether its
    /// tutorial has been shown is saved with the amount.
    /// </summary>
    public abstract partial class PowerupData : ItemData
    {
        [Serialized, JsonInclude] private string _tutorialKey = "";
        [Serialized, JsonInclude] private string _descriptionKey = "";
        private bool _tutorialDone;
        private bool _executing;

        /// <summary>Raised when an activation starts, before the use is spent.</summary>
        public event Action? Activated;

        public string TutorialKey => _tutorialKey;

        public string DescriptionKey => _descriptionKey;

        public string Description => Localization.Get(_descriptionKey);

        [JsonIgnore]
        public bool TutorialDone
        {
            get => _tutorialDone;
            set => _tutorialDone = value;
        }

        [JsonIgnore]
        public bool Executing => _executing;

        /// <summary>Spends one use and starts the effect; nothing while it already runs or when none are left.</summary>
        public void Execute(Component host)
        {
            if (_executing || Amount == 0) return;
            Activated?.Invoke();
            Amount--;
            Run(host);
        }

        /// <summary>Starts the effect for free: the tutorial's forced use.</summary>
        public void TutorialExecute(Component host)
        {
            if (_executing) return;
            Activated?.Invoke();
            Run(host);
        }

        /// <summary>Ends the running effect at its next step.</summary>
        public void Stop() => _executing = false;

        /// <summary>The item type of a powerup kind; none for <see cref="Powerups.None"/>.</summary>
        public static Type? GetPowerupType(Powerups powerup) => powerup switch
        {
            Powerups.Precision => typeof(PowerBullet),
            Powerups.Spotter => typeof(TargetHelper),
            Powerups.SlowMo => typeof(SlowMotion),
            _ => null,
        };

        /// <summary>The player's first item of exactly that kind's type, or none.</summary>
        public static PowerupData? GetDataFromEnum(Powerups powerup)
        {
            var type = GetPowerupType(powerup);
            if (type is null || App.User is not { } user) return null;
            return user.Inventory.FirstOrDefault(item => item.GetType() == type) as PowerupData;
        }

        /// <summary>The effect; it runs while <see cref="Executing"/> holds and cleans up when it ends.</summary>
        protected abstract IEnumerator ActionUpdate();

        protected override void OnEnable()
        {
            base.OnEnable();
            _tutorialDone = false;
            _executing = false;
        }

        protected override void OnDisable()
        {
            base.OnDisable();
            _tutorialDone = false;
            _executing = false;
            Activated = null;
        }

        protected override void SaveTo(SaveObject section, SaveDocument document) => section[SaveTag.TutorialDone] = _tutorialDone;

        protected override void LoadFrom(SaveObject section, SaveDocument document)
        {
            if (section.Has(SaveTag.TutorialDone)) _tutorialDone = (bool)section[SaveTag.TutorialDone];
        }

        private void Run(Component host)
        {
            _executing = true;
            host.StartRoutine(ActionUpdate());
        }
    }
}
