/*
 * Checks the scenery laid round the Farm and the Store in two ways. The first test compares each
 * area's scene data with the models the renderer holds, chunk by chunk. The second starts a game
 * from a prepared save, moves the character to a corner of its walk and renders the same moment
 * with and without the scenery, so the differing pixels measure what the scenery adds.
 */
using Microsoft.Xna.Framework;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Farm;
using PaddyToPlate.Host;
using PaddyToPlate.SceneData;
using PaddyToPlate.SceneData.Farm;
using PaddyToPlate.SceneData.Store;
using PaddyToPlate.Store;
using N = System.Numerics;

namespace PaddyToPlate.Desktop.Tests;

[Collection(RenderingCollection.Name)]
public sealed class DressingRenderTests
{
    private const int W = 540;
    private const int H = 960;

    public static TheoryData<string> Areas => new() { "Farm", "Store" };

    [Theory]
    [MemberData(nameof(Areas))]
    public void The_still_scenery_is_merged_into_static_models_that_hold_every_still_piece(string name)
    {
        var area = name == "Farm" ? FarmDressing.Area : StoreDressing.Area;
        var models = SharedGraphics.Get().Renderer.Models;
        Assert.All(area.Items, i => Assert.True(models.Has(i.Model), i.Model));
        Assert.True(models.Has(area.GroundModel));
        // The sums must match exactly: a still piece left out of the chunks lowers the right side,
        // and one held by two chunks raises it.
        Assert.Equal(area.Items.Count(i => !i.Sways), area.StillChunks.Sum(c => area.StillPieces(c).Count()));
        foreach (var chunk in area.StillChunks)
        {
            var model = models.Get(area.StillModel(chunk));
            Assert.False(model.IsAnimated);
            Assert.True(model.PrimitiveCount > 0);
            // Each piece is tested by a point 0.05 above the ground at its X and Z, which must lie
            // in or on the bounds of its own chunk's merged model.
            Assert.All(area.StillPieces(chunk), p => Assert.NotEqual(ContainmentType.Disjoint, model.Bounds.Contains(new Vector3(p.Position.X, 0.05f, p.Position.Z))));
        }
    }

    [Theory]
    [MemberData(nameof(Areas))]
    public void The_scenery_shows_round_the_edge_of_play_and_draws_no_placeholder(string name)
    {
        var gfx = SharedGraphics.Get();
        using var host = GameHost.Create(new GameHostConfig { Seed = 3, Store = Save(name), Device = new DeviceInfo(W, H, "Desktop", "en") });
        host.StepFrames(30);
        host.PressPlay();
        if (name == "Store")
        {
            host.With(() => host.Find<GameManager>()!.OnButtonStoreClick());
        }

        // The character at the front corner of its walk, where the scenery fills half the picture.
        host.StepFrames(5);
        host.With(() =>
        {
            var character = name == "Farm" ? host.Find<Player>()!.Transform : host.Find<PlayerStore>()!.Transform;
            character.Position = name == "Farm"
                ? new N.Vector3(WorldLayout.FarmMinX, 0f, WorldLayout.FarmMinZ)
                : new N.Vector3(PlayerStore.MAX_X, 0f, PlayerStore.MIN_Z);
        });
        // The character was moved in one jump, so the scene gets 90 frames to respond before the
        // picture is taken.
        host.StepFrames(90);
        gfx.Render(host.World, W, H);
        ShowcaseRenderTests.SaveForInspection(gfx, "dressing-" + name.ToLowerInvariant() + ".png");
        var with = gfx.Pixels();
        var dressing = host.FindObject(name)!.Transform.Find(name + "Dressing")!.GameObject;
        // No frame is stepped between the two renders, so hiding this one object is the only
        // change made to the scene.
        dressing.SetActive(false);
        gfx.Render(host.World, W, H);
        var without = gfx.Pixels();
        dressing.SetActive(true);

        Assert.Equal(0, ImageStats.CountPlaceholder(with));
        var changed = ImageStats.CountDifferent(with, without, W, new Rectangle(0, 0, W, H), 16);
        // A sixth of the 540 by 960 picture is 86,400 pixels.
        Assert.True(changed > W * H / 6, $"the scenery changes only {changed} pixels at the edge of play");
    }

    private static PaddyToPlate.Engine.Storage.MemoryKeyValueStore Save(string name) => name == "Farm"
        ? FarmSaves.Full()
        : PreparedSaves.Write(() =>
        {
            UserData.TutorialIndex = 12;
            UserData.IsBarTutorial = 0;
            UserData.GameLevel = 2;
            UserData.GaoCuaHang = 200;
            UserData.NuocTuongCuaHang = 200;
            UserData.DuaChuotCuaHang = 200;
            UserData.StoreUnlockedId = StoreRules.UnlockedIdAfter(StoreRules.UnlockedIdAfter(0, 1), 1);
            UserData.SaveStore(0, new StoreData { storeStatus = 1, storeLevel = 1, currentPrice = 0, speedLevel = 1 });
        });
}
