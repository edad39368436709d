namespace Menu;

/// <summary>The store button of the hub screens on either interface: the pack store, opened on its packages.</summary>
internal static class PackStoreEntry
{
    public static void OpenPackages()
    {
        if (PanelControl.Instance?._packStore is not { } packs) return;
        packs.SelectCategory(PacksStore.Category.Packages);
        packs.Show();
    }
}
