using Engine.Core;

/// <summary>
/// A designer's list of steps for driving a level by hand while testing it: whom to aim at (a
/// person or a hittable object) and how long to wait before the next one. It only carries the
/// data; nothing in the game reads it yet.
/// </summary>
public partial class AutomatorSequence : Component
{
    [Serialized] private SequenceElement[] _sequence = [];

    /// <summary>The steps as the designer set them, in order.</summary>
    public SequenceElement[] Sequence
    {
        get => _sequence;
        set => _sequence = value;
    }
}
