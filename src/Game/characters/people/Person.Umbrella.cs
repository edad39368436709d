using Engine.Core;

namespace Person;

public partial class Person
{
    /// <summary>The kill cam's victim holds an umbrella: it starts fading so the shot shows.</summary>
    [ByName]
    public void TransparentUmbrella()
    {
        if (_rightHandAttachment.IsAlive() && _rightHandAttachment!.GetComponentInChildren<Umbrella>() is { } umbrella)
            umbrella.SetStartTransparent();
    }
}
