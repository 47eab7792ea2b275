using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Shell;

/// <summary>The shared step of the two banners.</summary>
internal static class BannerShift
{
    /// <summary>
    /// Moves the banner's sprite (the owner's own when none is set) by <paramref name="dy"/> in
    /// local y. Widgets here carry no anchors, so the move is all there is to do.
    /// </summary>
    public static void Apply(Component owner, SpriteWidget? sprite, float dy)
    {
        var device = UserDataState.Current.Device;
        if (!ScreenFit.IsTallForBanner(device.ScreenWidth, device.ScreenHeight))
        {
            return;
        }

        var target = (sprite ?? owner.GetComponent<SpriteWidget>())?.Transform ?? owner.Transform;
        target.LocalPosition += new Vector3(0f, dy, 0f);
    }
}
