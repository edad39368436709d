/// <summary>The trusted clock as an <see cref="IDateTimeValidator"/> for code that takes one.</summary>
public sealed class AppDateTimeWrapper : IDateTimeValidator
{
    public bool Validated => AppDateTime.Validated;

    public DateTime UtcNow => AppDateTime.UtcNow;

    public event Action? TimeValidated
    {
        add => AppDateTime.TimeValidated += value;
        remove => AppDateTime.TimeValidated -= value;
    }
}
