using Engine.Core;

/// <summary>
/// The content-bundle manager: one lives for the whole process (a reset keeps it). For now it
/// holds only the manifest's types; every region's content ships with the game, so nothing is
/// downloaded or cached yet.
/// </summary>
public partial class Bundles : Component, IKeptAcrossReset
{
}
