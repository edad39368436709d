using Engine.Core;

namespace Framework;

/// <summary>Lives on the application object and lets a back-key press that a wait took go once the key is up and past.</summary>
public sealed class WaitBackKey : Component
{
    protected override void Update() => WaitScreen.ForgetReleasedPress();
}
