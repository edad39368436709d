/// <summary>
/// Starts the social platform. No social platform is wired in this edition, so nothing
/// implements it and <see cref="App.SocialInitializer"/> stays null.
/// </summary>
public interface ISocialInitializer;
