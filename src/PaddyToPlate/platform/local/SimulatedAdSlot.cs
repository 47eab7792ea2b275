namespace PaddyToPlate.Platform;

/// <summary>Load state of one full-screen format in the simulated SDK.</summary>
internal sealed class SimulatedAdSlot
{
    public string AdUnitId { get; set; } = string.Empty;

    public bool IsLoading { get; set; }

    public float LoadRemaining { get; set; }

    public bool IsReady { get; set; }

    public int LoadRequests { get; set; }
}
