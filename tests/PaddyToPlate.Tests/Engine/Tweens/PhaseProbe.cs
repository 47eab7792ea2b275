using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Tests.Engine.Tweens;

/// <summary>Writes its Update and LateUpdate into a shared log, and can run an action on its first Update.</summary>
internal sealed class PhaseProbe : Component
{
    public List<string> Log { get; } = new();

    public Action? FirstUpdate { get; set; }

    protected internal override void Update()
    {
        Log.Add("update");
        var action = FirstUpdate;
        FirstUpdate = null;
        action?.Invoke();
    }

    protected internal override void LateUpdate() => Log.Add("late");
}
