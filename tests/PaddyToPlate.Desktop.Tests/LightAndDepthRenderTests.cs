/*
 * Renders worlds off screen through the shared graphics and judges the pixels by counts of
 * colours, luma, variance and channel distance. The worlds come in two kinds: a whole hosted game
 * brought into play by InPlay or InTheStore, and small hand-built ones with a camera and at most a
 * floor and one model. To know where a thing lands in the frame, a test projects its world
 * position through a CameraView made from the same camera and frame size, then measures a small
 * rectangle near that pixel. The overhang test renders nothing and calls the occlusion bake
 * directly.
 */
using Microsoft.Xna.Framework;
using PaddyToPlate.Core;
using PaddyToPlate.Desktop.App;
using PaddyToPlate.Desktop.Rendering;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Timing;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Host;
using PaddyToPlate.SceneData;
using PaddyToPlate.Store;
using N = System.Numerics;

namespace PaddyToPlate.Desktop.Tests;

/// <summary>
/// The light of the world: frames in play that are not flat, a sky that is a gradient, contact
/// shadows that darken the ground under a character, and occlusion baked dark at a wall's foot.
/// </summary>
[Collection(RenderingCollection.Name)]
public sealed class LightAndDepthRenderTests
{
    /// <summary>
    /// Frame size in pixels, shared by the render, the projection and the pixel indexing. Pixels
    /// lie row after row, so (x, y) is at y * W + x; a render of another size would make these sums
    /// point at the wrong places.
    /// </summary>
    private const int W = 540;
    private const int H = 960;

    [Theory]
    [InlineData("farm")]
    [InlineData("store")]
    public void A_frame_in_play_is_lit_with_depth_rather_than_flat(string area)
    {
        using var host = area == "farm" ? InPlay(FarmSaves.InPlay()) : InTheStore();
        var gfx = SharedGraphics.Get();
        gfx.Render(host.World, W, H);
        ShowcaseRenderTests.SaveForInspection(gfx, $"look-{area}.png");
        var pixels = gfx.Pixels();

        // The world between the top bar and the area buttons: many shades, strong contrasts.
        var world = new Rectangle(0, 140, W, 600);
        // Colours are counted over the whole frame, bars included, while variance and mean luma
        // look only at rows 140 to 739.
        Assert.True(ImageStats.DistinctColours(pixels) > 1000, $"{ImageStats.DistinctColours(pixels)} colours: the {area} is flat");
        Assert.True(ImageStats.LumaVariance(pixels, W, world) > 150, $"the {area}'s world has too little light and shade");
        Assert.Equal(0, pixels.Count(p => p.A != 255));

        // It stays bright: haze and shade must not muddy the play area.
        Assert.True(ImageStats.MeanLuma(pixels, W, world) > 120, $"the {area} is too dark ({ImageStats.MeanLuma(pixels, W, world):0})");
    }

    [Theory]
    [InlineData(GameManager.SceneType.Farm)]
    [InlineData(GameManager.SceneType.Store)]
    [InlineData(GameManager.SceneType.Sea)]
    [InlineData(null)]
    public void The_sky_behind_a_camera_runs_from_one_colour_at_the_top_to_another_at_the_bottom(GameManager.SceneType? area)
    {
        // The clock moves only by hand and the random seed is fixed, so the world is the same on
        // each run. It holds nothing but a camera, which leaves the whole frame to the sky.
        var world = new World(new ManualClock(), new GameRandom(1), new MemoryLog());
        using (world.Enter())
        {
            var cam = world.CreateObject("Camera");
            cam.Transform.LocalPosition = new N.Vector3(0, 40f, -40f);
            cam.Transform.LocalEulerAngles = new N.Vector3(50f, 0, 0);
            cam.AddComponent(new Camera { Orthographic = true, OrthographicSize = 11f, FarClip = 400f });
            // With a null area no look is added, so that case checks the sky a bare camera gets.
            LookOf(cam, area);
        }

        var gfx = SharedGraphics.Get();
        gfx.Render(world, W, H);
        var pixels = gfx.Pixels();
        // Samples go down the middle column at rows 0, 480 and 959; the middle one is index 480 *
        // 540 + 270 = 259470.
        var top = pixels[W / 2];
        var middle = pixels[((H / 2) * W) + (W / 2)];
        var bottom = pixels[((H - 1) * W) + (W / 2)];
        Assert.True(Distance(top, bottom) > 30, $"top {top} and bottom {bottom} are nearly the same");
        // A sky of two flat bands would pass the check above, but its middle would match either
        // the top or the bottom, giving a distance of 0 on one side.
        Assert.True(Distance(top, middle) > 8 && Distance(middle, bottom) > 8, "the sky should change all the way down, not in a step");

        // Each row is one colour: the gradient runs down the frame only.
        Assert.True(Distance(pixels[0], top) <= 2 && Distance(pixels[W - 1], top) <= 2);
        Assert.All(pixels, p => Assert.Equal(255, p.A));
    }

    /// <summary>
    /// Renders one world twice, first with the character active and then inactive. Floor, camera
    /// and light stay the same, so a change in the ground's brightness can only come from the
    /// character.
    /// </summary>
    [Theory]
    [InlineData(GameManager.SceneType.Farm, "Ground_Farm")]
    [InlineData(GameManager.SceneType.Store, "Ground_Store")]
    public void A_character_darkens_the_ground_around_its_feet(GameManager.SceneType lit, string ground)
    {
        var world = new World(new ManualClock(), new GameRandom(1), new MemoryLog());
        GameObject person;
        using (world.Enter())
        {
            var cam = world.CreateObject("Camera");
            // Aims the middle of the view at the origin: pitched down by 50 degrees from a height
            // of 46, the line of sight meets the ground 46 / tan 50° = 38.6 further along z, close
            // to z = 0.
            cam.Transform.LocalPosition = new N.Vector3(0, 46f, -38.5f);
            cam.Transform.LocalEulerAngles = new N.Vector3(50f, 0, 0);
            cam.AddComponent(new Camera { Orthographic = true, OrthographicSize = 4f, FarClip = 400f });
            LookOf(cam, lit);
            var floor = world.CreateObject("Ground");
            floor.Transform.LocalScale = new N.Vector3(40f, 1f, 40f);
            floor.AddComponent(new MeshRenderer { ModelName = ground });

            // No shadow asked for by the scene: people leave one anyway.
            person = world.CreateObject("Diner");
            person.AddComponent(new MeshRenderer { ModelName = "skin_5" });
        }

        var gfx = SharedGraphics.Get();
        gfx.Render(world, W, H);
        ShowcaseRenderTests.SaveForInspection(gfx, $"look-shadow-{ground}.png");
        var with = gfx.Pixels();
        // The first frame has to be read before this point, as the next render is of the world
        // without the character.
        person.SetActive(false);
        gfx.Render(world, W, H);
        var without = gfx.Pixels();

        // Used here only to project points. The frustum comes from the identity matrix and not
        // from this camera, so it says nothing about what is in view.
        var view = new CameraView(Camera(world), W, H, new BoundingFrustum(Matrix.Identity));
        // The character was given no position of its own, so its feet are at the world's origin.
        Assert.True(view.Project(Vector3.Zero, out var feet, out _));

        // Beside and just in front of the feet, where the body does not cover the ground.
        var beside = new Rectangle((int)feet.X + 14, (int)feet.Y - 6, 16, 14);
        // Pixel y grows downwards, so a larger y is nearer the camera. For feet at (270, 480), the
        // first patch covers x 284 to 299 and y 474 to 487, this one x 262 to 277 and y 488 to
        // 495.
        var inFront = new Rectangle((int)feet.X - 8, (int)feet.Y + 8, 16, 8);
        foreach (var area in new[] { beside, inFront })
        {
            // Positive when the character makes the patch darker. Both patches must pass, so a
            // shadow falling to one side only is not enough.
            var darker = ImageStats.MeanLuma(without, W, area) - ImageStats.MeanLuma(with, W, area);
            Assert.True(darker > 6, $"the ground at {area} is only {darker:0.0} darker with the character on it");
        }
    }

    /// <summary>
    /// Compares the same lantern, floor and camera under two looks, the Store's for dusk and the
    /// Farm's for day. Since the camera does not differ, the view from the first render also finds
    /// the patch in the second.
    /// </summary>
    [Fact]
    public void A_street_lantern_lights_the_ground_under_it_at_dusk_and_not_by_day()
    {
        var gfx = SharedGraphics.Get();
        var (dusk, view) = Lantern(GameManager.SceneType.Store, gfx);
        ShowcaseRenderTests.SaveForInspection(gfx, "look-lantern-dusk.png");
        var (day, _) = Lantern(GameManager.SceneType.Farm, gfx);

        // On the ground a little way in front of the post, where neither the lamp nor the post covers it.
        Assert.True(view.Project(new Vector3(0.5f, 0f, -1.2f), out var ground, out _));
        var area = new Rectangle((int)ground.X - 10, (int)ground.Y - 5, 20, 10);
        // A difference and not a level: the floor's own colour is in both frames, so a warm floor
        // cannot pass for lamplight.
        var warmer = Warmth(dusk, area) - Warmth(day, area);
        Assert.True(warmer > 10, $"the lantern's pool adds only {warmer:0.0} of warm light to the ground");
    }

    // A street lantern on the Store's floor, seen in the light of the area's builder.
    private static (Color[] Pixels, CameraView View) Lantern(GameManager.SceneType lit, OffscreenGraphics gfx)
    {
        var world = new World(new ManualClock(), new GameRandom(1), new MemoryLog());
        using (world.Enter())
        {
            var cam = world.CreateObject("Camera");
            cam.Transform.LocalPosition = new N.Vector3(0, 46f, -38.5f);
            cam.Transform.LocalEulerAngles = new N.Vector3(50f, 0, 0);
            cam.AddComponent(new Camera { Orthographic = true, OrthographicSize = 4f, FarClip = 400f });
            LookOf(cam, lit);
            var floor = world.CreateObject("Ground");
            floor.Transform.LocalScale = new N.Vector3(40f, 1f, 40f);
            // The Store's floor is used under both looks, so that the ground's colour does not
            // change with the light.
            floor.AddComponent(new MeshRenderer { ModelName = "Ground_Store" });
            world.CreateObject("Lantern").AddComponent(new MeshRenderer { ModelName = PaddyToPlate.SceneData.DressingNames.LANTERN });
        }

        gfx.Render(world, W, H);
        // The view is returned with the pixels so that the caller can turn world points into
        // places in this very frame.
        return (gfx.Pixels(), new CameraView(Camera(world), W, H, new BoundingFrustum(Matrix.Identity)));
    }

    /// <summary>
    /// Mean of red plus half of green over the area, with blue left out: a pixel of (200, 100, 50)
    /// counts 250, and white 382.5. The area must not be empty and must lie inside the frame,
    /// because the index is not clipped and an x past the right edge would read from the next row.
    /// </summary>
    private static double Warmth(Color[] pixels, Rectangle area)
    {
        double sum = 0;
        for (var y = area.Top; y < area.Bottom; y++)
        {
            for (var x = area.Left; x < area.Right; x++)
            {
                var p = pixels[(y * W) + x];
                sum += p.R + (p.G * 0.5);
            }
        }

        return sum / (area.Width * area.Height);
    }

    [Fact]
    public void Occlusion_baked_into_a_wall_darkens_its_foot_against_its_top()
    {
        var world = new World(new ManualClock(), new GameRandom(1), new MemoryLog());
        using (world.Enter())
        {
            // A camera of no area: no haze, so only the baked shade tells the foot from the top.
            var cam = world.CreateObject("Camera");
            // The camera is level and looks straight along z, so it sees the wall's front face
            // alone. All the samples then share one normal, and the direction of the light cannot
            // tell them apart.
            cam.Transform.LocalPosition = new N.Vector3(0, 2f, -20f);
            cam.AddComponent(new Camera { Orthographic = true, OrthographicSize = 3f, FarClip = 100f });
            var wall = world.CreateObject("Wall");
            wall.Transform.LocalScale = new N.Vector3(3f, 4f, 0.5f);
            wall.AddComponent(new MeshRenderer { ModelName = "Cube" });
        }

        var gfx = SharedGraphics.Get();
        gfx.Render(world, W, H);
        var pixels = gfx.Pixels();
        var view = new CameraView(Camera(world), W, H, new BoundingFrustum(Matrix.Identity));
        // The wall is 0.5 thick, so z = -0.26 is just in front of its near face at -0.25. The
        // sample heights 0.05, 2 and 3.8 take the wall to stand from y = 0 to 4.
        Assert.True(view.Project(new Vector3(0, 0.05f, -0.26f), out var foot, out _));
        Assert.True(view.Project(new Vector3(0, 3.8f, -0.26f), out var top, out _));
        // Both strips are moved inwards from their points, the foot's up by 3 to 6 pixels and the
        // top's down by 2 to 5, to keep the background beyond the wall's edges out of the mean.
        var footLuma = ImageStats.MeanLuma(pixels, W, new Rectangle((int)foot.X - 20, (int)foot.Y - 6, 40, 4));
        var topLuma = ImageStats.MeanLuma(pixels, W, new Rectangle((int)top.X - 20, (int)top.Y + 2, 40, 4));
        Assert.True(topLuma - footLuma > 40, $"foot {footLuma:0} against top {topLuma:0}");

        // Half a wall up, the ground's shade has gone: the dark is a foot, not a gradient.
        Assert.True(view.Project(new Vector3(0, 2f, -0.26f), out var middle, out _));
        Assert.InRange(ImageStats.MeanLuma(pixels, W, new Rectangle((int)middle.X - 20, (int)middle.Y, 40, 4)), topLuma - 3, topLuma + 3);
    }

    /// <summary>
    /// Asks for the shade of single points, changing the place, the grounded flag or the normal
    /// between calls, so each result shows one rule. A shade of 1 leaves the colour as it is; less
    /// darkens it.
    /// </summary>
    [Fact]
    public void A_wall_under_an_overhang_is_shaded_and_one_in_the_open_is_not()
    {
        // A roof one unit square at y = 3, facing down, over x 0 … 1.
        var roof = new List<Vector3> { new(0, 3, 0), new(1, 3, 0), new(1, 3, 1), new(0, 3, 0), new(1, 3, 1), new(0, 3, 1) };
        var side = new Vector3(0, 0, -1);
        // This point is 0.4 below the roof, within the band of 0.5, and 2.6 above the ground, so
        // only the roof can darken it. The next has the same height but x = 3, clear of the roof.
        var under = OcclusionBake.Shade(new Vector3(0.5f, 2.6f, 0.5f), side, grounded: true, band: 0.5f, roof);
        var open = OcclusionBake.Shade(new Vector3(3f, 2.6f, 0.5f), side, grounded: true, band: 0.5f, roof);
        var low = OcclusionBake.Shade(new Vector3(3f, 0f, 0.5f), side, grounded: true, band: 0.5f, roof);
        var floating = OcclusionBake.Shade(new Vector3(3f, 0f, 0.5f), side, grounded: false, band: 0.5f, roof);
        // The same place as the dark foot, but facing up: ground height darkens walls and not
        // level faces.
        var top = OcclusionBake.Shade(new Vector3(3f, 0f, 0.5f), Vector3.Up, grounded: true, band: 0.5f, roof);

        Assert.Equal(1f, open);
        Assert.InRange(under, OcclusionBake.UnderOverhang, 0.95f);
        Assert.Equal(OcclusionBake.AtGround, low, 3);
        Assert.Equal(1f, floating);
        Assert.Equal(1f, top);
    }

    /// <summary>
    /// Starts a game on the given save with a fixed seed, lets the title run for 60 frames, presses
    /// play and idles for 240 more. The caller owns the host and must dispose it.
    /// </summary>
    private static GameHost InPlay(PaddyToPlate.Engine.Storage.IKeyValueStore save)
    {
        var host = GameHost.Create(new GameHostConfig { Seed = 3, Store = save, Device = new DeviceInfo(W, H, "Desktop", "en") });
        host.StepFrames(60);
        host.PressPlay();
        host.Idle(240);
        return host;
    }

    // Five stalls open and stocked, diners at their tables, coins piling up.
    private static GameHost InTheStore()
    {
        // The progress is written into the save before the host exists, so the game starts with
        // it.
        var host = InPlay(PreparedSaves.Write(() =>
        {
            UserData.TutorialIndex = 12;
            UserData.IsBarTutorial = 0;
            UserData.Coins = 4000;
            UserData.GameLevel = 6;
            UserData.StoreUnlockedId = StoreRules.UnlockedIdAfter(0, 1);
            for (var level = 1; level <= 5; level++)
            {
                UserData.StoreUnlockedId = StoreRules.UnlockedIdAfter(UserData.StoreUnlockedId, level);
                // Levels run from 1 to 5 but stores are saved from index 0, so level 5 goes to
                // store 4.
                UserData.SaveStore(level - 1, new StoreData { storeStatus = 1, storeLevel = 3, currentPrice = 0, speedLevel = 2 });
            }

            UserData.GaoCuaHang = 400;
            UserData.NuocTuongCuaHang = 90;
            UserData.DuaChuotCuaHang = 90;
            UserData.ThitHeoCuaHang = 90;
        }));
        host.Tap(host.FindObject("ButtonStore")!.GetComponent<Button>()!);
        // 1200 frames give the change of area time to finish and the Store time to fill.
        host.Idle(60 * 20);
        // Fails here if the tap did not lead to the Store; otherwise the pixel checks would
        // measure the wrong area.
        Assert.Equal(GameManager.SceneType.Store, host.Find<GameManager>()!.sceneType);
        return host;
    }

    // The camera sees in the light its area's builder declares, as an area's camera does in the game.
    private static void LookOf(GameObject camera, GameManager.SceneType? area)
    {
        if (area is not { } type)
        {
            return;
        }

        // Single throws if no builder, or more than one, declares the type, so a missing area
        // fails loudly instead of rendering without its look.
        var builder = GameScene.Areas().Single(a => a.Type == type);
        camera.AddComponent(new CameraLook(type, builder.Look));
    }

    /// <summary>
    /// The search runs inside world.Enter(), since callers have already left the world by then. The
    /// worlds passed in hold one camera each.
    /// </summary>
    private static Camera Camera(World world)
    {
        using (world.Enter())
        {
            return world.FindObjectOfType<Camera>()!;
        }
    }

    /// <summary>
    /// The largest difference in a single channel, alpha ignored: (10, 20, 30) against (15, 60, 25)
    /// gives 40.
    /// </summary>
    private static int Distance(Color a, Color b) => Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
}
