/*
 * Park picks one of these; the matching resume pass tests it.
 */
namespace Engine.Routines;

internal enum RoutineWait
{
    NextFrame,
    ScaledTime,
    RealTime,
    EndOfFrame,
    FixedUpdate,
    Predicate,
    Operation,
}
