using Engine.Core;

/// <summary>
/// The content-bundle manager: one lives for the whole process, across scene loads and resets.
/// For now it holds the manifest's types and answers for weapons; every region's and weapon's
/// content ships with the game, so nothing is downloaded or cached yet.
/// </summary>
public partial class Bundles : Component, IKeptAcrossReset
{
    protected override void Awake() => DontDestroyOnLoad(SceneObject);
}
