namespace Menu;

/// <summary>One demanded parameter of the selected mission, marked met, met through the previewed upgrade, recommended or required.</summary>
public class WeaponInfoParamComparer : ParamDemandRow;
