using Engine;
using Engine.Core;
using Engine.Storage;
using Framework;

/// <summary>The boot scene's starter: it creates the application object from its template.</summary>
public class AppInitializer : Component
{
    public static AppInitializer? Instance { get; private set; }

    protected override void Awake()
    {
        // Logged as an error so the data folder shows even in logs filtered down to errors.
        Log.Error(AppPaths.PersistentDataPath);
        Instance = this;
        AutoLoadSingleton<App>.Create();
    }
}
