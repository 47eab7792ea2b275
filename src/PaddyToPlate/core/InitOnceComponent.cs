using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Core;

/// <summary>A component whose <see cref="Init"/> runs at most once, whoever asks first.</summary>
public abstract class InitOnceComponent : Component
{
    private bool _isInitialized;

    public bool IsInitialized => _isInitialized;

    public void InitIfNeeded()
    {
        if (!_isInitialized)
        {
            // Set first so that a re-entrant Instance read during Init does not run it twice.
            _isInitialized = true;
            Init();
        }
    }

    protected virtual void Init()
    {
    }
}
