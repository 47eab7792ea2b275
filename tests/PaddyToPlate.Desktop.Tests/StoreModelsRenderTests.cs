/*
 * Checks the Store's models at three levels: each name the scene uses gets a real model from the
 * registry, single models and poses keep the shapes that other code counts on, and a whole busy
 * store is rendered and its pixels examined. The name list is written out here on purpose, apart
 * from the catalogue in StoreModelNames, so that the two can be held against each other. Rendering
 * goes through the shared graphics.
 */
using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.Dev;
using PaddyToPlate.Desktop.Models;
using PaddyToPlate.Desktop.Rendering;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Timing;

namespace PaddyToPlate.Desktop.Tests;

[Collection(RenderingCollection.Name)]
public sealed class StoreModelsRenderTests
{
    private const int W = 540;
    private const int H = 960;

    // The names the Store's scene data uses, written out as it writes them.
    private static readonly string[] Names =
    {
        "stall_1", "stall_2", "stall_3", "stall_4", "stall_5",
        "StoreStaff_1", "StoreStaff_2", "StoreStaff_3", "StoreStaff_4", "StoreStaff_5",
        "Shopkeeper", "StoreTable", "StorePlate", "StoreCoin", "StoreLockSign", "StorePriceMarker",
        "StoreInfoSign", "StoreQueueMarker", "Truck", "TruckCargoBox", "VendorCart", "VendorFigure",
        "Thief", "Guard", "ThiefLootBag", "ThiefBill", "GiftBox",
        "skin_2", "skin_3", "skin_4", "skin_5", "skin_6", "skin_7", "skin_8", "skin_9", "skin_10", "skin_11",
        "skin_12", "skin_13", "skin_14", "skin_15", "skin_16", "skin_17", "skin_18", "skin_19", "skin_20", "skin_21",
    };

    public static TheoryData<string> StoreNames => new(Names);

    [Theory]
    [MemberData(nameof(StoreNames))]
    public void Every_store_name_builds_its_own_model_and_people_have_limbs(string name)
    {
        var registry = SharedGraphics.Get().Renderer.Models;
        // Asks for a name that no model has, to get what the registry gives for an unknown one. A
        // store name that came back as that same object would have no model of its own.
        var placeholder = registry.Get("No_Store_Model_" + name);

        var model = registry.Get(name);

        Assert.NotSame(placeholder, model);
        Assert.Equal(name, model.Name);
        Assert.True(model.PrimitiveCount > 40, $"{name} has only {model.PrimitiveCount} triangles");
        Assert.Contains(name, StoreModelNames.All);
        // The equality works both ways: people must be animated, and stalls, props and signs must
        // not be.
        Assert.Equal(StoreModelNames.People.Contains(name), model.IsAnimated);
    }

    [Fact]
    public void The_catalogue_lists_exactly_the_store_names()
    {
        // Sorting makes the order irrelevant, but a missing, extra or doubled name on either side
        // still fails.
        Assert.Equal(Names.Order(StringComparer.Ordinal), StoreModelNames.All.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void The_twenty_diners_differ_pairwise_in_clothes_hair_or_colour()
    {
        var looks = Enumerable.Range(DinerLooks.First, 20).Select(DinerLooks.For).ToList();
        Assert.Equal(20, DinerLooks.All.Count);
        for (var i = 0; i < looks.Count; i++)
        {
            // Starting at i + 1 compares each pair once, 190 pairs for twenty diners. Index 0 is
            // skin_2, hence the + 2 in the message.
            for (var j = i + 1; j < looks.Count; j++)
            {
                var a = looks[i];
                var b = looks[j];
                var colour = Distance(a.Shirt, b.Shirt) + Distance(a.Pants, b.Pants) + Distance(a.Hair, b.Hair);
                var shape = (a.Hat != b.Hat ? 1 : 0) + (a.Skirt != b.Skirt ? 1 : 0) + (a.Overalls != b.Overalls ? 1 : 0) + (MathF.Abs(a.Girth - b.Girth) > 0.05f ? 1 : 0);
                // Colour must always differ by more than 120, and a pair with the same hat, skirt,
                // overalls and girth needs more than 300. Shirts of (200, 40, 40) and (40, 40,
                // 200) are 320 apart, enough by themselves.
                Assert.True(colour > 120 && (shape > 0 || colour > 300), $"skin_{i + 2} and skin_{j + 2} look alike");
            }
        }
    }

    [Fact]
    public void The_meal_heap_is_cut_in_equal_slices_so_cutoff_eats_it_from_the_top()
    {
        var plate = SharedGraphics.Get().Renderer.Models.Get(StorePropModels.Plate);

        var heap = Assert.Single(plate.Parts, p => p.Role == PieceRole.FillSweep);
        // The triangle count must divide evenly by the number of slices, or the slices could not
        // all be equal.
        Assert.Equal(0, heap.PrimitiveCount % MarkerModels.FillSlices);
        // The heap must also be the plate's last part.
        Assert.Equal(plate.Parts[^1], heap);
    }

    [Theory]
    [InlineData("eating", "eating")]
    [InlineData("bar_eating", "eating")]
    [InlineData("sit", "")]
    [InlineData("good", "")]
    public void Diners_sit_with_their_thighs_forward_at_the_stool(string state, string tool)
    {
        var pose = CharacterPose.For(state, 0.4f);
        var hip = new Vector3(0.11f, CharacterModels.HipY, 0);
        // The knee is taken as the point 0.28 below the hip and moved by the right leg's matrix. A
        // leg hanging straight down would leave it at z 0, so more than 0.25 means the thigh
        // points well forward, and its height must then fit the seat.
        var knee = Vector3.Transform(hip - new Vector3(0, 0.28f, 0), pose.PartMatrix(new ModelPiece(PieceRole.LegRight, hip, 0, 1, string.Empty)));

        Assert.Equal(tool, pose.Tool);
        Assert.True(pose.Seated);
        Assert.True(knee.Z > 0.25f, $"the knee is at z {knee.Z}");
        Assert.InRange(knee.Y, CharacterPose.SeatHeight - 0.02f, CharacterPose.SeatHeight + 0.1f);
    }

    [Fact]
    public void A_busy_store_renders_stalls_diners_and_coins_where_they_stand()
    {
        // A hand-driven clock and a fixed seed make the scene the same on each run.
        var world = new World(new ManualClock(), new GameRandom(3), new MemoryLog());
        StoreShowcaseScene.Build(world);
        for (var i = 0; i < 30; i++)
        {
            world.Step(InputFrame.Idle(System.Numerics.Vector2.Zero));
        }

        var frames = GroundComparison.Render(SharedGraphics.Get(), world, "Ground_Store", W, H, "store-models.png");

        var whole = new Rectangle(0, 0, W, H);
        Assert.Equal(0, ImageStats.CountPlaceholder(frames.Full));
        Assert.True(ImageStats.DistinctColours(frames.Full) > 400, "the store should be far from flat");
        // The frame with models must vary more in brightness than the ground alone, otherwise the
        // models have added nothing to see.
        Assert.True(ImageStats.LumaVariance(frames.GroundOnly, W, whole) < ImageStats.LumaVariance(frames.Full, W, whole), "the models add no detail");
        Assert.InRange(frames.Covered(W, H), 0.25, 0.9);

        // Each diner, cook and coin in the frame shows at its own place.
        var people = frames.Models.Where(m => m.ModelName.StartsWith("skin_", StringComparison.Ordinal) || m.ModelName.StartsWith("StoreStaff_", StringComparison.Ordinal)).ToList();
        var coins = frames.Models.Where(m => m.ModelName == StorePropModels.Coin).ToList();
        Assert.True(people.Count >= 12, $"{people.Count} people");
        Assert.True(coins.Count >= 30, $"{coins.Count} coins");
        var inFrame = 0;
        foreach (var m in people.Concat(coins))
        {
            // The point looked at is raised above the model's position, by 0.2 for a low coin and
            // 0.7 for a person, so that it falls on the body and not on the ground at its foot.
            var lift = m.ModelName == StorePropModels.Coin ? 0.2f : 0.7f;
            var at = GameSpace.ToXna(m.Transform.Position) + new Vector3(0, lift, 0);
            // Models outside the view, or within 4 pixels of its edge, are passed over, as there
            // is too little room around them to look.
            if (!frames.View.Project(at, out var pixel, out _) || pixel.X < 4 || pixel.X > W - 4 || pixel.Y < 4 || pixel.Y > H - 4)
            {
                continue;
            }

            inFrame++;
            Assert.True(frames.ShowsAt(at, W, 2, 8, out _), $"{m.ModelName} does not show at {pixel}");
        }

        // Without this count the loop could pass by skipping everything.
        Assert.True(inFrame >= 40, $"only {inFrame} people and coins in the frame");
    }

    /// <summary>
    /// Sums the differences of red, green and blue, from 0 to 765; alpha is left out.
    /// </summary>
    private static int Distance(Color a, Color b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
}
