namespace StorePresenter;

/// <summary>
/// Shows the game's page in the device's app store. Its operations come with the rating prompt;
/// until then the application object only keeps the one presenter.
/// </summary>
public interface IStorePresenter;
