using Engine.Core;
using Engine.UI;

namespace Player;

/// <summary>
/// The pieces of a scope overlay the marks work with, handed over in one go when the overlay is
/// built in code rather than loaded, together with the reticle's tuning.
/// </summary>
public sealed class SightLayout
{
    public Label? Distance { get; init; }

    public SceneObject? DistanceGroup { get; init; }

    public Label? WindRight { get; init; }

    public Label? WindLeft { get; init; }

    public SceneObject? WindGroupRight { get; init; }

    public SceneObject? WindGroupLeft { get; init; }

    public SceneObject? LineRight { get; init; }

    public SceneObject? LineLeft { get; init; }

    /// <summary>The distance highlight first, then the wind ones.</summary>
    public SceneObject[] IndicatorHighlights { get; init; } = [];

    public SceneObject[] RedHints { get; init; } = [];

    public SceneObject[] GreenHints { get; init; } = [];

    public SceneObject? VGrad { get; init; }

    public SceneObject? HGrad { get; init; }

    public SceneObject? VGradHalf { get; init; }

    public SceneObject? HGradHalf { get; init; }

    public AimHelper? AimHelper { get; init; }

    public float SightRadius { get; init; } = 1f;

    public int VMaxCount { get; init; } = 1;

    public int HMaxCount { get; init; } = 1;

    public float ViewOffset { get; init; }
}
