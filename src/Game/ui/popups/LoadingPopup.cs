using Engine.Core;

namespace Menu;

/// <summary>A loading popup whose full-screen blocker can hold back every touch.</summary>
public class LoadingPopup : PopupWindow
{
    public SceneObject? _inputLocker;

    public void SetLockInput(bool blockInput)
    {
        if (_inputLocker.IsAlive()) _inputLocker.SetActive(blockInput);
    }
}
