/*
 * Plays sushi orders through BarCook on a real world and checks the result against the desktop
 * renderer. The first test cooks, sprinkles and waits for the review, with BarNames gathering
 * asset names after each stage, and then looks each name up in the model registry, the sprite
 * recipes and the particle recipes. The second cooks an order as it was wanted and renders it
 * twice, before and after the review. Both start from the same level and seed, so the order is the
 * same from run to run.
 */
using System.Numerics;
using PaddyToPlate.Bar;
using PaddyToPlate.Core;
using PaddyToPlate.Desktop.Rendering;
using PaddyToPlate.Desktop.Ui;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Tests.Bar;

namespace PaddyToPlate.Desktop.Tests;

/// <summary>
/// The sushi counter drawn for real: every name its scene and its steps use has a model, sprite
/// or effect of its own, and the README's pictures of a plated order and its review.
/// </summary>
[Collection(RenderingCollection.Name)]
public sealed class BarRenderTests
{
    /// <summary>
    /// DocsShotTests.CheckAndKeep measures the pixels with its own 540 by 960, so this size has to
    /// stay equal to that one.
    /// </summary>
    private const int Width = 540;
    private const int Height = 960;

    [Fact]
    public void Every_model_sprite_and_effect_met_while_cooking_an_order_is_drawn_for_real()
    {
        using var cook = Regular();
        var names = new BarNames();
        cook.Enter();
        names.Collect(cook.Host.World);
        var bar = cook.Bar;
        for (var piece = 0; piece < bar.SushiTypeListOrder.Count; piece++)
        {
            cook.CookPiece();
            // Names are read off the objects as they stand at this moment, so a name that a later
            // step replaces would be missed by a single collection at the end.
            names.Collect(cook.Host.World);
        }

        // Picks a wasabi choice other than the wanted one, wrapping within 0 to 3: a wanted 3
        // gives 0.
        cook.ChooseWasabi((bar.WasabiWantId + 1) % 4);
        names.Collect(cook.Host.World);
        cook.Sprinkle(40, 1, 2, 3, 4, 5);
        names.Collect(cook.Host.World);
        cook.Done();
        cook.WaitForReview();
        names.Collect(cook.Host.World);

        // The faces and banners the review switches between as it judges.
        names.Sprites.UnionWith(Enumerable.Range(1, 3).Select(FoodReview.FaceSprite));
        names.Sprites.UnionWith(Enumerable.Range(0, 4).Select(i => "result_" + i));

        var registry = SharedGraphics.Get().Renderer.Models;
        // The checks for unknown names would pass on empty sets, so these known names prove that
        // the collecting reached the rolling, sprinkling, topping and review stages.
        Assert.Contains("Bar_Seaweed", names.Models);
        Assert.Contains("Bar_Sprinkle_4", names.Models);
        Assert.Contains("Bar_ToppingOnRice_Gunkan_TrungCaHoi", names.Models);
        Assert.Contains("result_perfect", names.Effects);
        var unknownModels = names.Models.Where(n => !registry.Has(n)).ToList();
        var unknownSprites = names.Sprites.Where(n => SpriteRecipes.Find(n) is null).ToList();
        var unknownEffects = names.Effects.Where(n => !ParticleRecipe.Knows(n)).ToList();
        Assert.Empty(unknownModels);
        Assert.Empty(unknownSprites);
        Assert.Empty(unknownEffects);
    }

    [Fact]
    public void A_plated_order_under_its_cards_and_the_review_render_for_the_docs()
    {
        var gfx = SharedGraphics.Get();
        using var cook = Regular();
        cook.Enter();
        var bar = cook.Bar;
        cook.CookOrder();
        cook.ChooseWasabi(bar.WasabiWantId);

        // The wanted bottle lifted over the plate, a few flakes already fallen.
        var decor = cook.Step<DecorManager>();
        // Dropping the height to 0 puts the circle drawn below on the ground plane around the
        // plate.
        var plate = cook.Step<SushiFinish>().Transform.Position with { Y = 0f };
        var bottle = decor.Bottles.ElementAt(bar.DecorWantId)!;
        // The press aims half a unit above the bottle's origin, projected to the screen.
        cook.Host.Press(cook.Screen(bottle.Transform.Position + new Vector3(0f, 0.5f, 0f)));
        // The pointer stays where it is for 25 frames before it starts to move over the plate.
        cook.Host.Hold(25);
        // Forty steps make a full turn, so fifty go one and a quarter times round a circle of
        // radius 0.8, one frame to each point.
        for (var i = 0; i < 50; i++)
        {
            var a = i * MathF.Tau / 40f;
            cook.Host.Hold(1, cook.Screen(plate + new Vector3(MathF.Cos(a) * 0.8f, 0f, MathF.Sin(a) * 0.8f)));
        }

        Assert.True(decor.Sprinkles.Shown > 0, "nothing was sprinkled");
        gfx.Render(cook.Host.World, Width, Height);
        DocsShotTests.CheckAndKeep(gfx, "bar.png");

        // The bottle is still held for the first picture and has to be let go before the order is
        // handed in.
        cook.Host.Release();
        cook.Done();
        var review = cook.WaitForReview();
        cook.Host.RunSeconds(1f);
        // The wanted wasabi and the wanted bottle were both used, and this order is expected to be
        // judged 3.
        Assert.Equal(3, review.result);
        gfx.Render(cook.Host.World, Width, Height);
        DocsShotTests.CheckAndKeep(gfx, "review.png");
    }

    /// <summary>A cook past the Bar tutorial at level 6, every topping unlocked: three-piece orders of any kind.</summary>
    private static BarCook Regular() => new(BarCook.PastTutorials(level: 6), seed: 5);

    /// <summary>The names every renderer, widget and effect of the Bar asks for, active or not.</summary>
    private sealed class BarNames
    {
        /// <summary>
        /// Sets that persist over the calls to Collect, so a name met at several stages is looked
        /// up once.
        /// </summary>
        public HashSet<string> Models { get; } = new(StringComparer.Ordinal);

        public HashSet<string> Sprites { get; } = new(StringComparer.Ordinal);

        public HashSet<string> Effects { get; } = new(StringComparer.Ordinal);

        public void Collect(World world)
        {
            var models = new List<MeshRenderer>();
            var sprites = new List<SpriteWidget>();
            var buttons = new List<Button>();
            var effects = new List<ParticleEffect>();
            // The searches run inside the world's scope; the lists they fill are filtered after it
            // is left.
            using (world.Enter())
            {
                world.FindObjectsOfType(models, includeInactive: true);
                world.FindObjectsOfType(sprites, includeInactive: true);
                world.FindObjectsOfType(buttons, includeInactive: true);
                world.FindObjectsOfType(effects, includeInactive: true);
            }

            // The world holds more than the Bar, so objects outside it are dropped here and below.
            Models.UnionWith(models.Where(m => FarmSceneRenderTests.InBar(m.GameObject)).Select(m => m.ModelName));
            Sprites.UnionWith(sprites.Where(s => FarmSceneRenderTests.InBar(s.GameObject)).Select(s => s.SpriteName).Where(n => n.Length > 0));
            // A button may have no sprite for some of its states: OfType drops the nulls and the
            // length check the empty names.
            Sprites.UnionWith(buttons.Where(b => FarmSceneRenderTests.InBar(b.GameObject))
                .SelectMany(b => new[] { b.NormalSprite, b.HoverSprite, b.PressedSprite, b.DisabledSprite }).OfType<string>().Where(n => n.Length > 0));
            Effects.UnionWith(effects.Where(e => FarmSceneRenderTests.InBar(e.GameObject)).Select(e => e.EffectName));
        }
    }
}
