using System.Numerics;

namespace Person;

public partial class Killer
{
    public partial class KillAction
    {
        /// <summary>One mark of a volley: a character shot in the body or head, the player, or (with no one set) the air ahead.</summary>
        public class KillTarget
        {
            public Person? _targetPerson;
            public ShotType _shotType;
            public bool _highlightKiller;
            public Vector3 _shotHitOffset;
            public bool _overrideDirection;
            public Vector3 _localDirectionOverride;
            public float _maxDistance;

            public Person? TargetPerson => _targetPerson;

            public ShotType ShotType => _shotType;

            public bool HighlightKiller => _highlightKiller;

            public Vector3 ShotHitOffset => _shotHitOffset;

            public bool OverrideDirection => _overrideDirection;

            public Vector3 DirectionOverride => _localDirectionOverride;

            public float MaxDistance => _maxDistance;
        }
    }
}
