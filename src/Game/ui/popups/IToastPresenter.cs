/// <summary>Shows a short message over the game.</summary>
public interface IToastPresenter
{
    void Show(string text);
}
