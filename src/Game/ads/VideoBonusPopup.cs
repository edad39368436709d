namespace Menu;

/// <summary>The rewarded-video bonus popup; for now it only opens and closes (the bonus comes with the ads).</summary>
public class VideoBonusPopup : PopupWindow
{
    public int ShowType { get; private set; }

    public bool BeSelf { get; private set; }

    public void Show(int showType, Action<bool>? callback, bool beSelf)
    {
        _ = callback;
        (ShowType, BeSelf) = (showType, beSelf);
        // Opening it starts the ad rules' daily count afresh.
        ADControl.instance.EnterGameTimesDaily = 0;
        Show();
    }
}
