namespace Person;

public partial class Killer
{
    /// <summary>
    /// One scripted volley of a killer: who it shoots, and what starts it (level events, a time
    /// after the mission starts, level scripting) or stops it for good.
    /// </summary>
    public partial class KillAction
    {
        public KillTarget[] _targets = [];
        public float _triggerTime;
        public float _triggerDelay;
        public float _shotDuration = 0.1f;
        public EventManager.Event[] _triggerEvents = [];
        public EventManager.Event[] _cancelEvents = [];
        public bool _once = true;
        public bool _fired;
        public bool _timeTriggered;
        public bool _deactivated;

        public KillTarget[] KillTargets => _targets;

        public EventManager.Event[] TriggerEvents => _triggerEvents;

        public EventManager.Event[] CancelEvents => _cancelEvents;

        public float ShotDuration => _shotDuration;

        public float TriggerTime
        {
            get => _triggerTime;
            set => _triggerTime = value;
        }

        public float TriggerDelay
        {
            get => _triggerDelay;
            set => _triggerDelay = value;
        }

        public bool TimeTriggered
        {
            get => _timeTriggered;
            set => _timeTriggered = value;
        }

        public bool Deactivated
        {
            get => _deactivated;
            set => _deactivated = value;
        }

        /// <summary>Whether the action's time has come; a trigger time of 0 means it has none.</summary>
        public bool VerifyTimer(float now) => now >= _triggerTime && _triggerTime != 0f;
    }
}
