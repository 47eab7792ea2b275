using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Core;

/// <summary>A component whose <see cref="Init"/> runs at most once, whoever asks first.</summary>
/// <remarks>
/// The done flag is set only when <see cref="Init"/> has returned. A start that throws is not
/// tried again: its error is logged once, the component is switched off (it gets no more frames
/// and its singleton lookup finds nothing), and the rest of the world goes on. Where the world
/// does not contain component errors (tests), the exception is rethrown after that.
/// </remarks>
public abstract class InitOnceComponent : Component
{
    private bool _isInitialized;
    private bool initializing;

    public bool IsInitialized => _isInitialized;

    /// <summary>True once <see cref="Init"/> has thrown; the component stays switched off.</summary>
    public bool FailedToStart { get; private set; }

    public void InitIfNeeded()
    {
        // A re-entrant call (an Instance read made by Init itself) finds the start under way.
        if (_isInitialized || initializing || FailedToStart)
        {
            return;
        }

        initializing = true;
        try
        {
            Init();
            _isInitialized = true;
        }
        catch (Exception e)
        {
            FailedToStart = true;
            World.Log.Error($"{GetType().Name} on '{Name}' failed to start and is switched off: {e}");
            Enabled = false;
            if (!World.ContainComponentErrors)
            {
                throw;
            }
        }
        finally
        {
            initializing = false;
        }
    }

    protected virtual void Init()
    {
    }
}
