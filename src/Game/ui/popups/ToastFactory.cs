/// <summary>Makes the toast presenter of this platform.</summary>
public static class ToastFactory
{
    public static IToastPresenter CreatePresenter() => new AndroidToastPresenter();
}
