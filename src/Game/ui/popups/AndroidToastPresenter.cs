/// <summary>The platform's toasts; this edition shows none, so <see cref="Show"/> does nothing.</summary>
public sealed class AndroidToastPresenter : IToastPresenter
{
    public void Show(string text)
    {
    }
}
