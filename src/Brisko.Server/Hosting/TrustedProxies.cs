using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.Extensions.DependencyInjection;
using IPNetwork = System.Net.IPNetwork;

namespace Brisko.Server;

/// <summary>
/// A service behind a reverse proxy sees every request come from the proxy; the client's address (and whether it
/// used HTTPS) is in the proxy's X-Forwarded-For and X-Forwarded-Proto headers. Any client can write those headers
/// too, so they are believed only from the proxies the operator names, addresses or networks: walking the forwarded
/// addresses from the last, each is taken while the one that handed it on is a trusted proxy, and the first address
/// that is not one is the client's, whatever a client put in front of it. With no proxies named the headers are
/// ignored, and the connection's own address is the client's.
/// </summary>
static class TrustedProxies
{
    public static void Apply(WebApplicationBuilder builder, OperatorSettings settings)
    {
        if (settings.TrustedProxies.Count == 0) return;
        var (addresses, networks) = Parse(settings.TrustedProxies);
        builder.Services.Configure<ForwardedHeadersOptions>(forwarded =>
        {
            forwarded.ForwardedHeaders = ForwardedHeaders.XForwardedFor | ForwardedHeaders.XForwardedProto;
            // The defaults trust this machine's own addresses: only the operator's proxies are trusted here.
            forwarded.KnownProxies.Clear();
            forwarded.KnownIPNetworks.Clear();
            foreach (var address in addresses) forwarded.KnownProxies.Add(address);
            foreach (var network in networks) forwarded.KnownIPNetworks.Add(network);
            // A chain of trusted proxies (a balancer behind a front proxy) is walked to its end.
            forwarded.ForwardLimit = null;
        });
    }

    /// <summary>First of all, so the limits and the endpoints see the client's address.</summary>
    public static void Use(WebApplication app, OperatorSettings settings)
    {
        if (settings.TrustedProxies.Count > 0) app.UseForwardedHeaders();
    }

    /// <summary>The named proxies: single addresses, and networks written as ADDRESS/PREFIX.</summary>
    /// <exception cref="ArgumentException">an entry is neither</exception>
    public static (List<IPAddress> addresses, List<IPNetwork> networks) Parse(IEnumerable<string> entries)
    {
        var addresses = new List<IPAddress>();
        var networks = new List<IPNetwork>();
        foreach (string entry in entries)
            if (entry.Contains('/') && IPNetwork.TryParse(entry, out var network)) networks.Add(network);
            else if (!entry.Contains('/') && IPAddress.TryParse(entry, out var address)) addresses.Add(address);
            else throw new ArgumentException($"trustedProxies: \"{entry}\" is neither an address nor a network such as 10.0.0.0/8");
        return (addresses, networks);
    }
}
