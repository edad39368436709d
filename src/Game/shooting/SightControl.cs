using Engine.Core;

namespace Player;

/// <summary>
/// The scope marks on the scope overlay. So far only the overlay object it sits on is read: the
/// aiming camera shows and hides that object. The marks, wind and drift come with the scope marks.
/// </summary>
public class SightControl : Component
{
}
