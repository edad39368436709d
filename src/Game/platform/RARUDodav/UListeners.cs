using Framework;

namespace RARUDodav;

/// <summary>The publisher library's static notifications; only the package-data arrival so far.</summary>
public static class UListeners
{
    private static readonly RunSlot<Action> _gotPackageListData = new();

    /// <summary>Raised on the main thread at every arrival of the package data, also an empty or failed one.</summary>
    public static event Action? OnGotPackageListData
    {
        add => _gotPackageListData.Value += value;
        remove => _gotPackageListData.Value -= value;
    }

    internal static void RaiseGotPackageListData() => _gotPackageListData.Value?.Invoke();
}
