/// <summary>A timer's call: the number of ticks so far, and whether the timer has run out.</summary>
public delegate void OnTimeTick(int count, bool finished);
