using Engine;
using Engine.Core;
using Engine.Storage;
using Framework;

/// <summary>The boot scene's starter: it creates the application object from its template.</summary>
public class AppInitializer : Component
{
    private static readonly RunSlot<AppInitializer> _instance = new();

    public static AppInitializer? Instance => _instance.Value;

    protected override void Awake()
    {
        // Logged as an error so the data folder shows even in logs filtered down to errors.
        Log.Error(AppPaths.PersistentDataPath);
        _instance.Value = this;
        AutoLoadSingleton<App>.Create();
    }
}
