/*
 * Hands out the analytics and log implementations, each made on its first request and kept in its
 * slot, so later callers share that instance and its state.
 */
using Engine;
using Framework;

namespace OrbalSDKControl;

public static partial class OrbalControl
{
    private static readonly RunSlot<OrbalSDKANALY.IAnaly> _analy = new();
    private static readonly RunSlot<OrbalSDKLOG.ILog> _log = new();

    public static OrbalSDKANALY.IAnaly getAnalyImpl() =>
        _analy.Value ??= Application.IsEditor ? new OrbalSDKANALY.Analy_Editor() : new OrbalSDKANALY.Analy_GP();

    public static OrbalSDKLOG.ILog getLogImpl() =>
        _log.Value ??= Application.IsEditor ? new OrbalSDKLOG.Log_Editor() : new OrbalSDKLOG.Log_GP();
}
