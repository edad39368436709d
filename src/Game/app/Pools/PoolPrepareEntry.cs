using Engine.Core;

namespace Framework;

/// <summary>Designer data: how many copies of a template a scene pool makes before play.</summary>
public sealed record PoolPrepareEntry(EngineObject Prefab, int Count);
