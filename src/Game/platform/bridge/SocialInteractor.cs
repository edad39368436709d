/// <summary>
/// The social platform's interactor (sign-in, friends). No social platform is wired in this
/// edition, so nothing derives from it and <see cref="App.SocialInteractor"/> stays null.
/// </summary>
public abstract class SocialInteractor;
