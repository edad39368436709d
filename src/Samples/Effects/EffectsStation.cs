using Engine.Core;

namespace Samples.Effects;

/// <summary>
/// One stand of the effects check: a caption shown over it and the builder that puts its
/// objects under the stand's root (centred on the root, about four metres wide).
/// </summary>
public sealed record EffectsStation(string Label, Action<Transform> Build);
