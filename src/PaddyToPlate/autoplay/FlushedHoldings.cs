using PaddyToPlate.Books;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Host;

namespace PaddyToPlate.Autoplay;

/// <summary>
/// What the save on the disk holds, as the books count it: the holdings at the step of every
/// flush a host's file store takes (the autosave runs first in a step, so the snapshot is of that
/// step), and until the first, what the host loaded. A game killed and started again must open
/// its books on exactly these.
/// </summary>
public sealed class FlushedHoldings
{
    private FileKeyValueStore? store;
    private int writes;

    /// <summary>The holdings of the last flush taken (or the start's); null before <see cref="Follow"/>.</summary>
    public string? OnDisk { get; private set; }

    /// <summary>Follows <paramref name="host"/>, whose books <paramref name="books"/> have just opened on what it loaded.</summary>
    public void Follow(GameHost host, BookCheck books)
    {
        OnDisk = books.Holdings();
        store = host.Store as FileKeyValueStore;
        writes = store?.WriteCount ?? 0;
        var followed = store;
        host.World.AddStepListener(() =>
        {
            // Only this host's store: an abandoned world never steps again, but say so plainly.
            if (followed is not null && followed == store && followed.WriteCount != writes)
            {
                writes = followed.WriteCount;
                OnDisk = books.Holdings();
            }
        });
    }
}
