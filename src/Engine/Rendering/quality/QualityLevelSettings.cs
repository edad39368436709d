namespace Engine.Rendering;

/// <summary>One quality level as the project defines it: its name and how many lights shade per pixel.</summary>
public sealed record QualityLevelSettings(string Name, int PixelLightCount);
