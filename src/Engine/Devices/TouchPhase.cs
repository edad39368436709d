/*
 * Stages of a touch; Latch picks the mouse finger's by comparing two frames.
 */
namespace Engine.Devices;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
