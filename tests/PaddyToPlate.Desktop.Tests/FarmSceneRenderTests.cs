/*
 * Renders and inspects the Farm through a hosted game started from prepared saves. One test
 * gathers the models and sprites in a fully bought farm, adds copies of the templates used in
 * play, and looks each name up in the renderer's model registry or the sprite recipes. The other
 * checks that carried rice appears as stack rows, then renders with and without them and counts
 * the changed pixels near the farmer. Both begin with the same start-up, which must reach play
 * before the scene is searched.
 */
using Microsoft.Xna.Framework;
using PaddyToPlate.Core;
using PaddyToPlate.Desktop.Ui;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Resources;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Farm;
using PaddyToPlate.Host;
using PaddyToPlate.SceneData.Farm;

namespace PaddyToPlate.Desktop.Tests;

[Collection(RenderingCollection.Name)]
public sealed class FarmSceneRenderTests
{
    // Names the farm's code switches widgets to while playing, which a walk of the built scene may not meet.
    private static readonly string[] SpritesSetInPlay =
    {
        Player.SPRITE_SEED, Player.SPRITE_WATER, Player.SPRITE_SICKLE,
        UpgradeButton.SPRITE_UPGRADE, UpgradeButton.SPRITE_MAX,
        UIBarnManager.FRAME_SHORT, UIBarnManager.FRAME_LONG,
        ItemAmountManager.THEME_FULL, ItemAmountManager.THEME_MIDDLE, ItemAmountManager.THEME_LOW,
        "pop_icon_staff_1", "pop_icon_staff_3", "pop_icon_barn_1", "pop_icon_barn_3",
    };

    [Fact]
    public void Every_model_and_sprite_of_a_fully_bought_farm_is_known_to_the_renderer()
    {
        using var host = Start(FarmSaves.Full());
        host.RunSeconds(10f);

        var models = new List<MeshRenderer>();
        var sprites = new List<SpriteWidget>();
        var buttons = new List<Button>();
        var workers = new List<TheStaff>();
        host.With(() =>
        {
            // Everything the farm makes from templates while playing: plants, flying items,
            // stack rows, unloading icons, coins, plots and pens, workers and vats.
            foreach (var template in Templates(host.World))
            {
                // Templates is a lazy iterator, so its lookups run here, inside With, between one
                // copy and the next. The copies must exist before the searches below, or their
                // models and sprites would go unchecked.
                host.World.Instantiate(template);
            }

            // Workers are searched for without includeInactive, unlike the other three kinds,
            // because the count below is about workers at work.
            host.World.FindObjectsOfType(workers);
            host.World.FindObjectsOfType(models, includeInactive: true);
            host.World.FindObjectsOfType(sprites, includeInactive: true);
            host.World.FindObjectsOfType(buttons, includeInactive: true);
        });

        Assert.True(workers.Count >= 6, $"{workers.Count} workers at work");
        var registry = SharedGraphics.Get().Renderer.Models;
        var unknownModels = models.Select(m => m.ModelName).Distinct().Where(n => !registry.Has(n)).ToList();
        // A button can name up to four sprites. OfType drops the null ones, and the length filter
        // drops empty names, so a widget without a sprite is not reported as unknown.
        var spriteNames = sprites.Select(s => s.SpriteName)
            .Concat(buttons.SelectMany(b => new[] { b.NormalSprite, b.HoverSprite, b.PressedSprite, b.DisabledSprite }).OfType<string>())
            .Concat(SpritesSetInPlay)
            .Where(n => n.Length > 0)
            .Distinct();
        var unknownSprites = spriteNames.Where(n => SpriteRecipes.Find(n) is null).ToList();

        // The Bar's counter and interface are built with the farm, hidden, and are checked with it.
        Assert.Contains(models, m => InBar(m.GameObject));
        // The two Empty checks below would also pass on a scene with nothing in it, so a large
        // number of renderers is required first.
        Assert.True(models.Count > 500, $"only {models.Count} renderers: the farm was not built");
        Assert.Empty(unknownModels);
        Assert.Empty(unknownSprites);
    }

    [Fact]
    public void Forty_units_of_rice_carried_at_start_show_as_two_rows_on_the_farmers_back()
    {
        using var host = Start(FarmSaves.CarryingRice(40));
        host.RunSeconds(1f);
        var stack = host.Find<MainPlayer>()!;
        // Only active rows count, since StackList may also hold rows that are switched off. Forty
        // units must give exactly two.
        var rows = stack.StackList.Where(r => r.ActiveSelf).ToList();
        Assert.Equal(2, rows.Count);
        Assert.All(rows, r => Assert.Equal("Stack_Gao", r.GetComponentInChildren<MeshRenderer>()!.ModelName));

        // The rows must change the picture where the farmer stands, not hide inside him or fall off screen.
        var gfx = SharedGraphics.Get();
        var camera = host.FindObject("FarmCamera")!.GetComponent<Camera>()!;
        // The last active row is the point that is projected, and the pixel count below is centred
        // on it.
        var at = camera.WorldToScreenPoint(rows[^1].Transform.Position);
        Assert.InRange(at.X, 0, 540);
        Assert.InRange(at.Y, 0, 960);
        gfx.Render(host.World, 540, 960);
        ShowcaseRenderTests.SaveForInspection(gfx, "farm-stack.png");
        var with = gfx.Pixels();
        // The rows are hidden without stepping the game, so the farmer and camera stay put and the
        // difference comes from the rows alone.
        rows.ForEach(r => r.SetActive(false));
        gfx.Render(host.World, 540, 960);
        var without = gfx.Pixels();
        rows.ForEach(r => r.SetActive(true));

        // Screen points count Y from the bottom, while picture rows count from the top, hence the
        // flip. A point at Y 300 falls on row 660, and the box then covers rows 600 to 719.
        var around = new Rectangle((int)at.X - 60, 960 - (int)at.Y - 60, 120, 120);
        var changed = ImageStats.CountDifferent(with, without, 540, around, 24);
        Assert.True(changed > 250, $"the carried rows change only {changed} pixels around the farmer");
    }

    /// <summary>
    /// Runs 30 frames before pressing play and returns a host that the caller must dispose.
    /// </summary>
    private static GameHost Start(IKeyValueStore store)
    {
        var host = GameHost.Create(new GameHostConfig { Seed = 3, Store = store, Device = new DeviceInfo(540, 960, "Desktop", "en") });
        host.StepFrames(30);
        host.PressPlay();
        return host;
    }

    private static readonly HashSet<string> BarRoots = ["Bar", "BarUI", "QuitBarPopupLayer", "FoodReviewLayer", "HandGoToBar", "TutorialPopBar"];

    /// <summary>Whether <paramref name="go"/> belongs to the Bar's counter or its interface.</summary>
    internal static bool InBar(GameObject go)
    {
        // The walk starts at the object itself and climbs to the root, so a renderer nested
        // several levels under "Bar" matches, as does "Bar" itself. Names are compared whole, with
        // case.
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            if (BarRoots.Contains(t.GameObject.Name))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Yields the templates to copy, skipping those that are null or fail to load. It reads
    /// GameManager.Instance when enumeration begins, so the game must already be running.
    /// </summary>
    private static IEnumerable<Prefab> Templates(World world)
    {
        var gm = GameManager.Instance!;
        var lists = new[] { gm.SeedList, gm.FruitList, gm.FruitListNoBody, gm.FruitListIcon };
        foreach (var template in lists.SelectMany(l => l))
        {
            if (template is not null)
            {
                yield return template;
            }
        }

        if (gm.Cash3D is { } cash)
        {
            yield return cash;
        }

        var paths = new[] { FarmTemplatesBuilder.LAND_PATH, FieldRules.PenResource(FieldType.TrungGa), FieldRules.PenResource(FieldType.ThitGa), FieldRules.PenResource(FieldType.ThitHeo) };
        foreach (var path in paths)
        {
            if (world.Resources.Load(path) is { } template)
            {
                yield return template;
            }
        }

        // These templates are reached through the scene objects that own them. A missing owner
        // gives null here and is skipped below.
        var others = new[] { world.FindObjectOfType<StaffManager>(true)?.staffBase, world.FindObjectOfType<NhaMayGao>(true)?.gaoBase, world.FindObjectOfType<NhaMayNuocTuong>(true)?.nuocTuongBase };
        foreach (var template in others)
        {
            if (template is not null)
            {
                yield return template;
            }
        }
    }
}
