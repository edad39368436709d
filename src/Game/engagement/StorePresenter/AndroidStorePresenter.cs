namespace StorePresenter;

/// <summary>The store presenter of the Android edition, the only one this game ships.</summary>
public sealed class AndroidStorePresenter : IStorePresenter;
