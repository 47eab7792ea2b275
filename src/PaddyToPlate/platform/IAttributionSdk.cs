/*
 * Hands out attribution sessions, each of which is chosen by its API key.
 */
namespace PaddyToPlate.Platform;

/// <summary>The install-attribution service.</summary>
public interface IAttributionSdk
{
    IAttributionClient GetInstance(string apiKey);
}
