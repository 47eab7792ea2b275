using System.Numerics;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Bar;

/// <summary>One wasabi amount on the counter (0 none … 3 large); pressing it chooses it.</summary>
public sealed class WasabiObject : Component
{
    public StepWasabi? stepWasabi;
    public int WasabiIndex;
    public Vector3 initPosition;

    protected override void Awake() => initPosition = Transform.LocalPosition;

    public void ResetWasabi()
    {
        Transform.LocalPosition = initPosition;
        GameObject.SetActive(true);
    }
}
