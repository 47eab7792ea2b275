using PaddyToPlate.Host;

namespace PaddyToPlate.Desktop.App;

/// <summary>
/// The host of a window run, possibly still being built on a worker: disposing waits for the build
/// to end, then disposes the host (which saves), so a window closed early loses nothing.
/// </summary>
internal sealed class HostOwner : IDisposable
{
    private readonly Task<GameHost?> building;

    public HostOwner(Task<GameHost?> building)
    {
        this.building = building;
        Host = building.ContinueWith(
            t => t.GetAwaiter().GetResult() ?? throw new InvalidOperationException("The world could not be built."),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    public Task<GameHost> Host { get; }

    public void Dispose()
    {
        try
        {
            building.GetAwaiter().GetResult()?.Dispose();
        }
        catch (Exception)
        {
            // A build that failed has already been reported by the window that waited for it.
        }
    }
}
