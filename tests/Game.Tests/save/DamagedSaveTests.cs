using Engine;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Storage;
using Framework;
using Game.Tests.App.Boot;

namespace Game.Tests.Save;

/// <summary>A played game's save, made once for the class: two runs, so every section has settled.</summary>
public sealed class PlayedSave
{
    public PlayedSave()
    {
        using (var first = BootFixture.Game().Prepare())
        {
            GameBoot.RunToMenus(first);
            global::App.User!.XPLevel = 4;
            first.Engine.Quit();
            var document = SaveDocument.Load(SaveCandidates.Main, global::App.DefaultSaveGameKey)!;
            // Stored values of the owners' own, and the dates the damage cases cut short.
            ((SaveObject)document.Root["ABTestsGroups"]!)["Economy"] = 2;
            ((SaveObject)document.Root["StartupBanners"]!)["LastShown"] = SaveUtils.SaveDateTime(new DateTime(2025, 3, 4, 5, 6, 7, DateTimeKind.Utc));
            ((SaveObject)document.Root["Offers"]!)["Packs"] = new SaveObject { ["Starter"] = SaveUtils.SaveDateTime(new DateTime(2025, 1, 2, 0, 0, 0, DateTimeKind.Utc)) };
            Assert.True(document.Save(SaveCandidates.Main, global::App.DefaultSaveGameKey));
            Bytes = File.ReadAllBytes(SaveCandidates.Main + ".bin");
        }
        using var second = BootFixture.Game().Prepare();
        File.WriteAllBytes(SaveCandidates.Main + ".bin", Bytes);
        GameBoot.RunToMenus(second);
        second.Engine.Quit();
        Bytes = File.ReadAllBytes(SaveCandidates.Main + ".bin");
    }

    public byte[] Bytes { get; }

    public static SaveObject Root(byte[] bytes) => SaveDocument.LoadFromBinary(new MemoryStream(bytes), SaveBytes.AnyKey)!.Root;

    public static byte[] Write(SaveValue? value) => new SaveDocument(new SaveObject { ["x"] = value }).ToRawBytes();
}

public class DamagedSaveTests(PlayedSave played) : IClassFixture<PlayedSave>
{
    public enum Damage
    {
        WrongType,
        DateCutShort,
        NumberOutOfRange,
    }

    public static TheoryData<string, Damage> Cases()
    {
        var cases = new TheoryData<string, Damage>();
        foreach (var section in new[]
        {
            "UserProfile", "Store", "Offers", "DailyBonus", "DailyMission", "StartupBanners", "RemoteOffer",
            "FinishLevelRewardVideoInteractor", "TurnOnNotificationsOfferInteractor", "TimeLimitedEventInteractor",
            "CloudSaveReminderScheduler", "WantedPinTutorialInteractor", "HelpsToReachSecondCity", "RewardBoostInteractor",
            "TournamentManager",
        })
            foreach (var damage in Enum.GetValues<Damage>()) cases.Add(section, damage);
        return cases;
    }

    // A damaged section starts fresh and costs nothing else: every other section comes back as it
    // was saved, start-up runs to the end, and the file as it was is kept beside the next save.
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_section_costs_only_itself(string section, Damage damage)
    {
        var original = PlayedSave.Root(played.Bytes);
        var root = PlayedSave.Root(played.Bytes);
        if (!Apply(root, section, damage)) return;
        using var host = BootFixture.Game().Prepare();
        var document = new SaveDocument(root);
        Assert.True(document.Save(SaveCandidates.Main, global::App.DefaultSaveGameKey));
        var damagedBytes = File.ReadAllBytes(SaveCandidates.Main + ".bin");
        using var capture = Log.Capture();

        GameBoot.RunToMenus(host);
        Assert.Equal(2, global::App.GetABTestGroup(global::App.ABTest.Economy));
        host.Engine.Quit();

        var saved = PlayedSave.Root(File.ReadAllBytes(SaveCandidates.Main + ".bin"));
        foreach (var (tag, value) in original)
        {
            // The profile carries its sessions, so only the player's progress in it is compared.
            if (tag == section) continue;
            if (tag == "UserProfile")
            {
                var profile = (SaveObject)saved[tag]!;
                Assert.Equal(4, (int)profile["XPLevel"]);
                Assert.Equal(PlayedSave.Write(((SaveObject)value!)["Inventory"]), PlayedSave.Write(profile["Inventory"]));
                continue;
            }
            Assert.True(PlayedSave.Write(value).AsSpan().SequenceEqual(PlayedSave.Write(saved[tag])), $"{tag} changed");
        }

        var reported = capture.Messages(LogLevel.Error).Any(m => m.Contains(section, StringComparison.Ordinal) || (section == "UserProfile" && m.Contains("profile", StringComparison.Ordinal)));
        var kept = SaveCandidates.Main + ".bin.damaged";
        // A number out of range may well be one the owner clamps: then nothing is lost and nothing kept.
        if (damage != Damage.NumberOutOfRange) Assert.True(reported, $"{section} was not reported as damaged");
        Assert.Equal(reported, File.Exists(kept));
        if (reported) Assert.Equal(damagedBytes, File.ReadAllBytes(kept));
    }

    [Fact]
    public void The_damaged_copy_is_made_once_and_a_clean_start_up_keeps_none()
    {
        using var host = BootFixture.Game().Prepare();
        var root = PlayedSave.Root(played.Bytes);
        ((SaveObject)root["StartupBanners"]!)["LastShown"] = new SaveArray { 2026 };
        Assert.True(new SaveDocument(root).Save(SaveCandidates.Main, global::App.DefaultSaveGameKey));
        var damagedBytes = File.ReadAllBytes(SaveCandidates.Main + ".bin");
        GameBoot.RunToMenus(host);

        Assert.Equal(2, global::App.GetABTestGroup(global::App.ABTest.Economy));
        Assert.True(global::App.SaveGame());
        Assert.True(global::App.SaveGame());
        // The second save moved the first one to the backup; the damaged file is still the one kept.
        Assert.Equal(damagedBytes, File.ReadAllBytes(SaveCandidates.Main + ".bin.damaged"));

        using var clean = BootFixture.Game().Prepare();
        File.WriteAllBytes(SaveCandidates.Main + ".bin", played.Bytes);
        GameBoot.RunToMenus(clean);
        Assert.True(global::App.SaveGame());
        Assert.False(File.Exists(SaveCandidates.Main + ".bin.damaged"));
    }

    [Fact]
    public void An_old_save_without_a_creation_date_takes_the_files_own()
    {
        using var host = BootFixture.Game().Prepare();
        SaveCandidates.Write(SaveCandidates.Main, level: 3, xp: 0);
        var created = File.GetCreationTimeUtc(SaveCandidates.Main + ".bin");
        // The test clock starts on a fixed day, so its "now" (the fallback) cannot pass for the file's date.
        Assert.NotEqual(created.Date, host.Clock.UtcNow.Date);

        GameBoot.RunToMenus(host);

        Assert.Equal(created, global::App.User!.CreationDateTime);
    }

    // Random bytes changed in a real save: start-up always finishes, and whenever the save it found
    // was damaged anywhere, the next save keeps the file as it was beside it.
    [Fact]
    public void Start_up_survives_random_damage_and_never_drops_a_save_unkept()
    {
        var random = new Random(1234);
        using var host = BootFixture.Game().Prepare();
        using var capture = Log.Capture();
        File.WriteAllBytes(SaveCandidates.Main + ".bin", played.Bytes);
        GameBoot.RunToMenus(host);
        var main = SaveCandidates.Main + ".bin";
        var kept = main + ".damaged";

        for (var copy = 0; copy < 300; copy++)
        {
            var bytes = (byte[])played.Bytes.Clone();
            for (var flips = random.Next(1, 4); flips > 0; flips--)
                bytes[random.Next(13, bytes.Length)] = (byte)random.Next(256);
            File.WriteAllBytes(main, bytes);
            File.Delete(main + ".bkp");
            File.Delete(kept);
            var errorsBefore = capture.Messages(LogLevel.Error).Count();

            global::App.Instance!.LoadSavedGame();

            Assert.NotNull(global::App.User);
            Assert.True(global::App.SaveGame());
            var damaged = capture.Messages(LogLevel.Error).Count() > errorsBefore;
            Assert.True(!damaged || bytes.AsSpan().SequenceEqual(File.ReadAllBytes(kept)), $"copy {copy} was written over unkept");
            // A file the reader cannot take must never be replaced without its copy.
            if (!Readable(bytes)) Assert.True(File.Exists(kept), $"copy {copy} is unreadable and was not kept");
        }
    }

    private static bool Readable(byte[] bytes)
    {
        try
        {
            return SaveDocument.LoadFromBinary(new MemoryStream(bytes), SaveBytes.AnyKey) is not null;
        }
        catch (SaveDataDamagedException)
        {
            return false;
        }
    }

    // False when the damage finds nothing to change in that section.
    private static bool Apply(SaveObject root, string section, Damage damage)
    {
        switch (damage)
        {
            case Damage.WrongType:
                root[section] = "damaged";
                return true;
            case Damage.DateCutShort:
                return Replace(root[section], v => v is SaveArray { Count: 7 } a && a.All(x => x is SaveNumber) ? new SaveArray { (int)a[0] } : null);
            default:
                return Replace(root[section], v => v is SaveNumber ? new SaveNumber(1e300) : null);
        }
    }

    private static bool Replace(SaveValue? value, Func<SaveValue?, SaveValue?> change)
    {
        var changed = false;
        if (value is SaveObject obj)
        {
            foreach (var (key, child) in obj.ToList())
            {
                if (change(child) is { } replaced)
                {
                    obj[key] = replaced;
                    changed = true;
                }
                else changed |= Replace(child, change);
            }
        }
        else if (value is SaveArray array)
        {
            foreach (var child in array) changed |= Replace(child, change);
        }
        return changed;
    }
}
