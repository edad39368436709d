namespace StorePresenter;

public static class StorePresenterFactory
{
    /// <summary>A new presenter: always the Android one.</summary>
    public static IStorePresenter CreateStorePresenter() => new AndroidStorePresenter();
}
