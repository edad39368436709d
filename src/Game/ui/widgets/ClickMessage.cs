using Engine.Core;
using Engine.UI;

/// <summary>Sends a message by name to its target when the button on its object is clicked.</summary>
public class ClickMessage : Component
{
    public SceneObject? target;
    public string methodName = "";

    protected override void Awake() => GetComponent<Button>()?.Clicked.Add(Send);

    private void Send()
    {
        if (target.IsAlive()) target.SendMessage(methodName);
    }
}
