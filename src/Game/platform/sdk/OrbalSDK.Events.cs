public static partial class OrbalSDK
{
    /// <summary>Raised with the text of every server data delivery.</summary>
    public static event Action<string>? OnGotPackageListDataEvent
    {
        add => S.GotPackageListData += value;
        remove => S.GotPackageListData -= value;
    }

    /// <summary>Missed-order texts; a new handler first hears those that arrived while nobody listened, once.</summary>
    public static event Action<string>? OnOrbalMissOrderEvent
    {
        add
        {
            var state = S;
            state.OrbalMissOrder += value;
            var queued = state.MissOrdersBeforeEventReg.ToArray();
            state.MissOrdersBeforeEventReg.Clear();
            foreach (var order in queued) state.OrbalMissOrder?.Invoke(order);
        }
        remove => S.OrbalMissOrder -= value;
    }

    /// <summary>The storage permission was refused; after a refusal nobody heard, every registration raises the event.</summary>
    public static event Action? OnRefuseStoragePermissionEvent
    {
        add
        {
            var state = S;
            state.RefuseStoragePermission += value;
            if (state.IsAlreadyRefuseStoragePermission) state.RefuseStoragePermission?.Invoke();
        }
        remove => S.RefuseStoragePermission -= value;
    }

    internal static void MissOrder(string text)
    {
        var state = S;
        if (state.OrbalMissOrder is { } handlers) handlers(text);
        else state.MissOrdersBeforeEventReg.Add(text);
    }

    internal static void RefuseStoragePermission()
    {
        var state = S;
        if (state.RefuseStoragePermission is { } handlers) handlers();
        else state.IsAlreadyRefuseStoragePermission = true;
    }
}
