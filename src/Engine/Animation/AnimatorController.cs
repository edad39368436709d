using Engine.Assets;

namespace Engine.Animation;

/// <summary>
/// Designer data (content/assets/AnimatorController/NAME.json): the parameters, layers and
/// states an <see cref="Animator"/> runs. Clips are named and loaded as their own assets.
/// </summary>
public sealed class AnimatorController : DataAsset
{
    public AnimatorController()
    {
    }

    /// <summary>A controller made in code.</summary>
    public AnimatorController(string name) => Name = name;

    public List<AnimatorParameter> Parameters { get; set; } = [];

    public List<AnimatorLayer> Layers { get; set; } = [];

    /// <summary>Every clip its states play, each once.</summary>
    public IEnumerable<AnimationClip> Clips =>
        Layers.SelectMany(l => l.States).Select(s => s.Clip).OfType<AnimationClip>().Distinct();

    /// <summary>The loaded controller of that name, or null with a warning.</summary>
    public static AnimatorController? Load(string name)
    {
        var found = DataAssets.IsLoaded ? DataAssets.Find<AnimatorController>(name) : null;
        if (found is null) Log.Warning($"No animator controller named {name}");
        return found;
    }
}
