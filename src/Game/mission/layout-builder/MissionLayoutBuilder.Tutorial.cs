public sealed partial class MissionLayoutBuilder
{
    /// <summary>The in-level tutorials a layout may name.</summary>
    public static readonly IReadOnlyDictionary<string, Type> TutorialKinds = new Dictionary<string, Type>(StringComparer.Ordinal)
    {
        ["Basic"] = typeof(Tutorial),
        ["Distance"] = typeof(TutorialDistance),
        ["Wind"] = typeof(TutorialWind),
        ["Zoom"] = typeof(TutorialZoom),
        ["Wanted"] = typeof(TutorialWanted),
        ["BuyWeapon"] = typeof(TutorialBuyWeapon),
    };

    // On the controller's object, which every level has, so the tutorial lives exactly as long as the level.
    private void BuildTutorial()
    {
        if (_layout.Tutorial is not { } settings) return;
        var tutorial = (Tutorial)Controller.SceneObject.AddComponent(TutorialKinds[settings.Kind]);
        if (settings.StartDialog.Length > 0) tutorial.StartDialogKey = settings.StartDialog;
    }
}
