using Microsoft.Xna.Framework;
using PaddyToPlate.Core;
using PaddyToPlate.Desktop.Dev;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Timing;

namespace PaddyToPlate.Desktop.Tests;

/// <summary>
/// The ten outfits side by side, from the front and from behind (skins.png's line-up with
/// PADDYTOPLATE_TEST_IMAGES set): each must read as itself at a glance, so any two differ in
/// outline, not only in colour.
/// </summary>
[Collection(RenderingCollection.Name)]
public sealed class SkinLineupRenderTests
{
    private const int W = 1050;
    private const int H = 460;
    private const float Spacing = 1.05f;

    // Each figure's cell in the frame, in pixels (100 to a unit).
    private const int CellW = 105;
    private const int CellH = 190;

    [Fact]
    public void Every_outfit_has_an_outline_of_its_own_from_the_front_and_from_behind()
    {
        var gfx = SharedGraphics.Get();
        var world = LineUp(out var front, out var back);
        gfx.Render(world, W, H);
        ShowcaseRenderTests.SaveForInspection(gfx, "skin-lineup.png");
        var full = gfx.Pixels();
        Assert.Equal(0, ImageStats.CountPlaceholder(full));

        var outlines = new List<bool[]>();
        foreach (var row in new[] { front, back })
        {
            outlines.AddRange(row.Select((_, i) => Outline(full, i, row == front ? 0 : 1)));
        }

        var count = Define.SKIN_MODEL_NAME.Count;
        for (var i = 0; i < count; i++)
        {
            for (var j = i + 1; j < count; j++)
            {
                // From one side or the other, two outfits' outlines part by a prop's worth of pixels.
                var apart = Math.Max(Differ(outlines[i], outlines[j]), Differ(outlines[count + i], outlines[count + j]));
                Assert.True(apart > 400, $"{Define.SKIN_MODEL_NAME[i]} and {Define.SKIN_MODEL_NAME[j]} share an outline ({apart} pixels apart)");
            }
        }
    }

    private static World LineUp(out List<GameObject> front, out List<GameObject> back)
    {
        var world = new World(new ManualClock(), new GameRandom(1), new MemoryLog());
        front = new List<GameObject>();
        back = new List<GameObject>();
        using (world.Enter())
        {
            var cam = world.CreateObject("Camera");
            cam.Transform.LocalPosition = new System.Numerics.Vector3(0, 0.5f, -20f);
            cam.AddComponent(new Camera { Orthographic = true, OrthographicSize = H / 200f, NearClip = 0.3f, FarClip = 100f, BackgroundColor = new Color4(0.9f, 0.93f, 0.96f, 1f) });
            var names = Define.SKIN_MODEL_NAME;
            for (var i = 0; i < names.Count; i++)
            {
                var x = (i - ((names.Count - 1) / 2f)) * Spacing;
                front.Add(Figure(world, names[i], new System.Numerics.Vector3(x, 0.6f, 0), 180f));
                back.Add(Figure(world, names[i], new System.Numerics.Vector3(x, -1.6f, 0), 0f));
            }
        }

        for (var i = 0; i < 10; i++)
        {
            world.Step(InputFrame.Idle(System.Numerics.Vector2.Zero));
        }

        return world;
    }

    private static GameObject Figure(World world, string model, System.Numerics.Vector3 at, float turn)
    {
        var go = ShowcaseKit.Put(world, model, at, System.Numerics.Vector3.One);
        go.Transform.LocalEulerAngles = new System.Numerics.Vector3(0, turn, 0);
        go.AddComponent<Animator>().Play("idle");
        return go;
    }

    // The pixels of figure i's cell in a row that are not the backdrop.
    private static bool[] Outline(Color[] pixels, int i, int row)
    {
        var backdrop = pixels[0];
        var mask = new bool[CellW * CellH];
        var top = row == 0 ? 35 : 255;
        for (var y = 0; y < CellH; y++)
        {
            for (var x = 0; x < CellW; x++)
            {
                var p = pixels[((top + y) * W) + (i * CellW) + x];
                mask[(y * CellW) + x] = Math.Abs(p.R - backdrop.R) + Math.Abs(p.G - backdrop.G) + Math.Abs(p.B - backdrop.B) > 30;
            }
        }

        return mask;
    }

    private static int Differ(bool[] a, bool[] b) => a.Zip(b).Count(p => p.First != p.Second);
}
