using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Shell;

/// <summary>Puts a control at a fixed height on tall screens.</summary>
public sealed class ForceFixiPhoneXButton : Component
{
    public int FixY;

    protected override void Start()
    {
        if (Define.IsIphoneX())
        {
            var p = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(p.X, FixY, p.Z);
        }
    }
}
