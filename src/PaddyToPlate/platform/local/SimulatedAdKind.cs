namespace PaddyToPlate.Platform;

/// <summary>The full-screen formats of the simulated ad SDK.</summary>
public enum SimulatedAdKind
{
    Interstitial = 0,
    Rewarded = 1,
}
