namespace PaddyToPlate.Platform;

/// <summary>An attribution session bound to one API key.</summary>
public interface IAttributionClient
{
    /// <summary>Reports a session start (at launch and on every return to the foreground).</summary>
    void Connect();
}
