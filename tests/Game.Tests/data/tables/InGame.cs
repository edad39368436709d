using Engine.Assets;
using Engine.Hosting;
using Game.Tests.App.Boot;

namespace Game.Tests.Data;

/// <summary>
/// The game booted to the menus on the shipped content; the designer data it loaded are unloaded
/// afterwards, so whatever the test changed on them does not reach the next test.
/// </summary>
internal sealed class InGame : IDisposable
{
    /// <param name="beforeBoot">Runs on the fresh host before the game boots (stored settings, remote caches).</param>
    public InGame(Action? beforeBoot = null)
        : this(beforeBoot is null ? null : _ => beforeBoot())
    {
    }

    /// <param name="beforeBoot">Runs on the fresh host before the game boots (its clock, stored settings, remote caches).</param>
    /// <param name="dataDirectory">A data folder an earlier boot left, for a restart; a fresh one when none.</param>
    public InGame(Action<TestHost>? beforeBoot, string? dataDirectory = null)
        : this(beforeBoot is null ? BootFixture.Game(dataDirectory) : BootFixture.Game(dataDirectory).BeforeBoot(beforeBoot))
    {
    }

    public InGame(GameBoot boot) => Host = boot.Start();

    public TestHost Host { get; }

    public static UserSelf.Profile User => global::App.User!;

    public static WeaponData Weapon(string name) => DataAssets.Get<WeaponData>(name);

    /// <summary>
    /// Fetches every weapon's content bundles from the local content folder, as a player who has
    /// opened each one in the menus would have them.
    /// </summary>
    public void MakeWeaponsReady()
    {
        foreach (var weapon in GameDataAssets.Weapons) weapon.Request();
        Host.RunUntil(() => GameDataAssets.Weapons.All(w => w.IsReady), timeoutSeconds: 60);
    }

    /// <summary>Sets a designer switch of the application template, as the template's data would.</summary>
    public static void SetAppSwitch(string field, bool value) =>
        typeof(global::App).GetField(field, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
            .SetValue(global::App.Instance, value);

    public void Dispose()
    {
        Host.Dispose();
        DataAssets.Unload();
    }
}
