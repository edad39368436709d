using Engine;

/// <summary>A toast presenter that only writes the notice to the log.</summary>
public class DefaultToastPresenter : IToastPresenter
{
    public void Show(string text) => Log.Info("Show toast: " + text);
}
