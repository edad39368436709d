namespace Menu;

// The director's part in special operations: back in the menus after one was won, the strip
// crosses its card out before the player does anything else.
public partial class TutorialPopups
{
    public SpecOpsPresentation? _specOpsPresentation;

    protected override void OnEnable() => App.MenusLoaded += OnMenusLoaded;

    protected override void OnDisable() => App.MenusLoaded -= OnMenusLoaded;

    private void OnMenusLoaded()
    {
        OnMenusEntered();
        ShowSpecialFinished();
    }

    private void ShowSpecialFinished()
    {
        if (App.User is not { SpecialFinished: { } level } user || _specOpsPresentation is not { } presentation) return;
        presentation.ShowFinish(level);
        presentation.SceneObject.SetActive(true);
        user.SpecialFinished = null;
    }
}
