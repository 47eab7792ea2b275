/*
 * Counts and logs each connect call for one key.
 */
using PaddyToPlate.Engine.Logging;

namespace PaddyToPlate.Platform;

/// <summary>An attribution session that only notes its connections.</summary>
public sealed class LocalAttributionClient : IAttributionClient
{
    private readonly ILog log;

    internal LocalAttributionClient(string apiKey, ILog log)
    {
        // Only the masked form is stored, so neither the property nor the log lines can give the
        // full key away.
        MaskedKey = ServiceSettings.Mask(apiKey);
        this.log = log;
    }

    public string MaskedKey { get; }

    public int ConnectCount { get; private set; }

    public void Connect()
    {
        ConnectCount++;
        log.Info("Attribution: connect (" + MaskedKey + ")");
    }
}
