using Engine;
using Engine.Core;
using Framework;

/// <summary>The scene's collector of interface logs, reachable from anywhere once created.</summary>
public sealed class UUILogCollect : Component
{
    private static readonly RunSlot<UUILogCollect> _instance = new();

    public static UUILogCollect? Instance => _instance.Value;

    protected override void Awake() => _instance.Value = this;
}
