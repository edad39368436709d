using Engine;
using Engine.Core;
using Framework;

/// <summary>Holds the server's "GeneralControl" switch for features that may be turned off remotely.</summary>
public sealed class GeneralControl : Component
{
    private static readonly RunSlot<GeneralControl> _instance = new();

    public bool beGeneralControl = true;

    public static GeneralControl? Instance => _instance.Value;

    public void Read() => beGeneralControl = RARUDodav.UServerData.GetServerParamB("GeneralControl", true);

    protected override void Awake() => _instance.Value = this;
}
