/*
 * Checks how the camera rig sizes, turns and moves its camera, and how the bar camera adapts to
 * tall screens. Each test builds a ShellWorld of a given screen size, and the Rig helper adds a
 * rig whose child camera starts at size 9. Flags and target are set before the first Step, because
 * the rig applies its size and facing before that frame. The fixed views are called directly,
 * without stepping.
 */
using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Tests.Shell.Screen;

public sealed class CameraFollowTests
{
    /// <summary>
    /// Tall means more than 2:1. 2436 / 1125 is about 2.17, so the size is replaced, while 2160 /
    /// 1080 is exactly 2 and keeps the 9 from Rig.
    /// </summary>
    [Theory]
    [InlineData(1125, 2436, false, false, 18f)]  // farm rig on a tall screen, whatever the scene set
    [InlineData(1080, 2160, false, false, 9f)]   // exactly 2:1 keeps the scene's size
    [InlineData(1125, 2436, true, false, 7.3f)]
    [InlineData(1125, 2436, true, true, 8.5f)]   // the second Bar camera takes its own size
    [InlineData(640, 960, true, true, 9f)]
    public void Orthographic_size_before_the_first_frame(int w, int h, bool bar, bool other, float size)
    {
        using var s = new ShellWorld(w, h);
        var (rig, camera) = Rig(s);
        rig.isBarScene = bar;
        rig.isOhterCamera = other;
        // Set for every row but used only when both flags are on and the screen is tall; the row
        // expecting 7.3 shows that the bar flag alone ignores it.
        rig.targetCameraIpXAtBarScene = 8.5f;
        s.Step();

        Assert.Equal(size, camera.OrthographicSize);
    }

    [Fact]
    public void A_rig_without_a_target_neither_moves_nor_turns()
    {
        using var s = new ShellWorld();
        var (rig, _) = Rig(s);
        rig.Transform.Position = new Vector3(1f, 2f, 3f);
        rig.Transform.LocalEulerAngles = new Vector3(0f, 30f, 0f);
        var rotation = rig.Transform.Rotation;
        s.Step(30);

        Assert.Equal(new Vector3(1f, 2f, 3f), rig.Transform.Position);
        Assert.Equal(rotation, rig.Transform.Rotation);
    }

    [Fact]
    public void The_rig_turns_with_its_target_at_once_and_closes_in_a_sixth_each_frame()
    {
        using var s = new ShellWorld();
        var (rig, _) = Rig(s);
        var target = s.Object("Farmer");
        target.Transform.Position = new Vector3(6f, 0f, 0f);
        target.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        rig.target = target;

        s.Step();
        // Before the first frame the rig already faces along the target; the first frame moves it 1/6 of the way.
        Assert.Equal(1f, Vector3.Dot(rig.Transform.Forward, Vector3.UnitX), 4);
        Assert.Equal(1f, rig.Transform.Position.X, 4);
        s.Step();
        // Each frame covers a sixth of the gap that is left: 6 / 6 = 1 first, then 5 / 6, so the
        // steps shrink.
        Assert.Equal(1f + (5f / 6f), rig.Transform.Position.X, 4);

        s.Step(120);
        // After 122 frames the gap is 6 × (5/6)^122, far below the three decimals compared.
        Assert.Equal(6f, rig.Transform.Position.X, 3);
    }

    [Fact]
    public void A_bar_rig_never_trails()
    {
        using var s = new ShellWorld();
        var (rig, _) = Rig(s);
        rig.isBarScene = true;
        rig.target = s.Object("Chef");
        rig.target.Transform.Position = new Vector3(5f, 0f, 5f);
        // A farm rig would have closed over 99 percent of the gap in 30 frames, so staying at the
        // origin shows that following is off.
        s.Step(30);

        Assert.Equal(Vector3.Zero, rig.Transform.Position);
    }

    [Theory]
    [InlineData(1125, 2436, 8.5f)]
    [InlineData(1080, 2160, 2.7f)]
    public void Fixed_views(int w, int h, float decorSize)
    {
        using var s = new ShellWorld(w, h);
        var (rig, camera) = Rig(s);
        rig.targetCameraIpXAtBarScene = 8.5f;
        rig.lastCameraObject = s.Object("Frame");

        // This view is the same on both screens. It comes first so that ResetDecorCamera has to
        // replace every value it set: position, tilt, size and the frame's transform.
        rig.UpdateLastView();
        Assert.Equal(new Vector3(0f, 7f, 0f), camera.Transform.LocalPosition);
        Assert.Equal(35f, camera.Transform.LocalEulerAngles.X, 3);
        Assert.Equal(4f, camera.OrthographicSize);
        Assert.Equal(new Vector3(5f, 10f, 3f), rig.lastCameraObject.Transform.LocalScale);
        Assert.Equal(new Vector3(0f, 1.38f, 5.42f), rig.lastCameraObject.Transform.LocalPosition);

        rig.ResetDecorCamera();
        Assert.Equal(new Vector3(0f, 7.18f, 2.37f), camera.Transform.LocalPosition);
        Assert.Equal(55f, camera.Transform.LocalEulerAngles.X, 3);
        // Only this size depends on the screen: a tall one takes the 8.5 set on the rig, the other
        // a fixed 2.7.
        Assert.Equal(decorSize, camera.OrthographicSize);
        Assert.Equal(new Vector3(5f, 10f, 3.9f), rig.lastCameraObject.Transform.LocalScale);
        Assert.Equal(new Vector3(0f, 1.38f, 6.23f), rig.lastCameraObject.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(1125, 2436, 7.3f, 70f)]
    [InlineData(1080, 2160, 6f, 60f)]
    public void Bar_camera_opens_up_on_tall_screens(int w, int h, float size, float fov)
    {
        using var s = new ShellWorld(w, h);
        var camera = s.Object("BarCamera").AddComponent<Camera>();
        camera.GameObject.AddComponent<BarCameraSizeAdjust>();
        s.Step();

        Assert.Equal(size, camera.OrthographicSize);
        Assert.Equal(fov, camera.FieldOfView);
    }

    /// <summary>
    /// The camera is a child of the rig, so the local positions checked above are relative to the
    /// rig. No target is set; tests that need one add it.
    /// </summary>
    private static (CameraFollow Rig, Camera Camera) Rig(ShellWorld s)
    {
        var rig = s.Object("Rig").AddComponent<CameraFollow>();
        var camera = s.Object("Camera", rig.GameObject).AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 9f;
        rig.mainCamera = camera;
        return (rig, camera);
    }
}
