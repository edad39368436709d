using Engine.Core;
using Engine.UI;
using Engine.UI.Events;

/// <summary>The interface area where a finger grabs the turntable; the table itself is a 3D object the interface cannot hit.</summary>
public class TurnTableTouchArea : Widget, IPressHandler
{
    [Serialized] internal TurnTable? _turnTable;

    public TurnTableTouchArea()
    {
        RaycastTarget = true;
    }

    public void OnPress(bool pressed) => _turnTable?.OnPress(pressed);
}
