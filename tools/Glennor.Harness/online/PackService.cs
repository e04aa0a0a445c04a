using Glennor.Server;

namespace Glennor.Harness;

/// <summary>
/// The web service that hands out the packs which the game downloads, in this process: started for the first game that needs
/// it and kept for the others, which come and go too often to wait for a service each.
/// </summary>
public static class PackService
{
    static readonly Lazy<TestService> s_service = new(() =>
    {
        var service = new TestService(options => options with { PackFolder = Resources.ServedFolder });
        AppDomain.CurrentDomain.ProcessExit += (_, _) => service.Dispose();
        return service;
    });

    public static ServiceAddress Address => s_service.Value.Address;
}
