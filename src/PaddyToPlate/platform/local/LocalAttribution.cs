/*
 * Creates a session the first time a key is asked for and returns the same object afterwards, so
 * its connection count carries on across calls. Keys are compared exactly, including case.
 */
using PaddyToPlate.Engine.Logging;

namespace PaddyToPlate.Platform;

/// <summary>Attribution without a server: one logging session per API key.</summary>
public sealed class LocalAttribution : IAttributionSdk
{
    private readonly ILog log;
    private readonly Dictionary<string, LocalAttributionClient> clients = new(StringComparer.Ordinal);

    public LocalAttribution(ILog log) => this.log = log;

    public IAttributionClient GetInstance(string apiKey)
    {
        if (!clients.TryGetValue(apiKey, out var client))
        {
            client = new LocalAttributionClient(apiKey, log);
            clients[apiKey] = client;
            // The log gets the client's masked key, never the raw one.
            log.Info("Attribution: session for " + client.MaskedKey);
        }

        return client;
    }
}
