/*
 * Undoes one UserDataState.Bind on the disposing thread; nested bindings must be disposed
 * innermost first.
 */
namespace PaddyToPlate.Core;

/// <summary>Puts the previously bound <see cref="UserDataState"/> back when disposed.</summary>
internal sealed class UserDataBinding : IDisposable
{
    private readonly UserDataState? previous;
    private bool disposed;

    public UserDataBinding(UserDataState? previous) => this.previous = previous;

    public void Dispose()
    {
        // A repeated Dispose would overwrite whatever was bound since.
        if (disposed)
        {
            return;
        }

        disposed = true;
        UserDataState.Restore(previous);
    }
}
