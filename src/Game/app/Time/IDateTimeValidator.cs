/// <summary>A trusted clock: whether it is trusted now, its time, and when trust is (re)established.</summary>
public interface IDateTimeValidator
{
    bool Validated { get; }

    DateTime UtcNow { get; }

    event Action? TimeValidated;
}
