using System.Net.NetworkInformation;

namespace Engine.Platform;

/// <summary>
/// A desktop has no mobile data: any working interface counts as the local network. The system is
/// asked once and again only after it reports a change of network, as a phone's connectivity
/// callback would: asking reads the system's network files, and the game asks on every server
/// message and before every online screen.
/// </summary>
public sealed class DesktopNetworkMonitor : INetworkMonitor
{
    private static readonly bool _watched = Watch();
    private static int _changes;

    private readonly Lock _gate = new();
    private readonly Func<bool> _read;
    private int _readAtChange = -1;
    private bool _available;

    public DesktopNetworkMonitor()
        : this(NetworkInterface.GetIsNetworkAvailable)
    {
    }

    /// <summary>A monitor asking <paramref name="read"/> whether any interface works.</summary>
    internal DesktopNetworkMonitor(Func<bool> read) => _read = read;

    public NetworkReachability Reachability
    {
        get
        {
            lock (_gate)
            {
                var changes = Volatile.Read(ref _changes);
                // Where the system cannot report changes, every question reads it afresh.
                if (!_watched || changes != _readAtChange)
                {
                    _available = _read();
                    _readAtChange = changes;
                }
                return _available ? NetworkReachability.LocalNetwork : NetworkReachability.None;
            }
        }
    }

    /// <summary>Whether the system reports its changes here, so an answer can be kept until one comes.</summary>
    internal static bool Watching => _watched;

    /// <summary>The system reported a network coming or going: every monitor reads it again.</summary>
    internal static void NoteChange() => Interlocked.Increment(ref _changes);

    private static bool Watch()
    {
        try
        {
            NetworkChange.NetworkAvailabilityChanged += static (_, _) => NoteChange();
            NetworkChange.NetworkAddressChanged += static (_, _) => NoteChange();
            return true;
        }
        catch (Exception e) when (e is PlatformNotSupportedException or NetworkInformationException)
        {
            return false;
        }
    }
}
