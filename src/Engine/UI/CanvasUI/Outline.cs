namespace Engine.UI.CanvasUI;

/// <summary>Four copies of the text on the same object around it, <see cref="Shadow.EffectDistance"/> away each way.</summary>
public class Outline : Shadow;
