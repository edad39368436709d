using Engine.Core;

namespace Menu;

/// <summary>
/// One demanded parameter of the selected mission in the alternative interface. It shows and
/// hides its <see cref="context"/>, the row the designers laid it out in, rather than itself, and
/// writes the value in the interface configuration's format when the row has none of its own.
/// </summary>
public class UWeaponInfoParamComparer : ParamDemandRow
{
    public SceneObject? context;

    protected override SceneObject Shown => context ?? SceneObject;

    protected override string ValueFormat =>
        _parameterText.Length > 0 ? _parameterText : UIConfigManager.Instance?.GetWeaponInfoConfig(_paramType)?.paramValueName ?? "";
}
