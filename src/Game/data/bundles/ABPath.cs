/// <summary>Where the updater's archives come from: the editor's own loader, a test folder, or the live server.</summary>
public enum ABPath
{
    Editor = 0,
    Test = 1,
    Live = 2,
}
