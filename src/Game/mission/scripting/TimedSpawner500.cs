/// <summary>A timed spawner that always spawns on its first area, drawing nothing for it.</summary>
public class TimedSpawner500 : TimedSpawner
{
    protected override int ChoosePath(int count) => 0;
}
