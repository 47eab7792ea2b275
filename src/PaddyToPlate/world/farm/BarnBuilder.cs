using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.DropOffs;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Farm;
using PaddyToPlate.Profiles;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.SceneData.Farm;

/// <summary>
/// Builds the Farm's barn at <see cref="FarmLayout.Barn"/>: the building, its board, the
/// unloading zone in front of the doors and the upgrade zone beside it. The board builder also
/// serves the Sea barn.
/// </summary>
/// <remarks>
/// Board geometry: the board stands in a space turned 45° about y, so the board's own table of
/// positions (x falling and z rising together as rows are added) carries it straight back, away
/// from the camera, while it rises. The board is turned back to face the camera and leans 20°
/// toward it. Frame pieces and rows sit in a group 6.5 units below the board's origin, which keeps
/// the stretching frame's fixed numbers (centre y 7.15, bottom y 5.5, rows 0.65 apart) between
/// 1.5 and 8 units above the ground for every row count up to 10.
/// </remarks>
public static class BarnBuilder
{
    /// <summary>
    /// The Farm board's rows, shown when kinds 0 … 5 are unlocked. Paddy and soybeans never reach
    /// the barn, so their rows count the rice and the soy sauce milled from them.
    /// </summary>
    public static readonly FieldType[] FarmRows =
        [FieldType.Gao, FieldType.NuocTuong, FieldType.DuaChuot, FieldType.TrungGa, FieldType.ThitGa, FieldType.ThitHeo];

    /// <summary>The Sea board's rows, shown when kinds 6 … 13 are unlocked.</summary>
    public static readonly FieldType[] SeaRows =
        [FieldType.Rong, FieldType.CaNgu, FieldType.Muc, FieldType.BachTuot, FieldType.CaHoi, FieldType.SoDiep, FieldType.Tom, FieldType.Cua];

    public const float RowSpacing = 0.65f;
    public const string LOCKED_EN = "Locked";
    public const string LOCKED_JP = "未開放";
    private static readonly Color4 LockedTint = new(0.72f, 0.7f, 0.68f, 1f);

    // Where the board's turned space sits relative to the barn, so that the board itself stands
    // just left of the barn, in line with its front wall, while three or fewer rows show.
    private static readonly Vector3 BoardSpaceOffset = new(-8.2f, 0f, -17.76f);
    private const float FrameDrop = 6.5f;

    /// <summary>The Farm's barn: where it stands, what it looks like, the drop-off it registers.</summary>
    public static readonly BarnSite FarmSite = new("Barn", SceneType.Farm, FarmLayout.Barn, "Barn", "Zone_Unload", FarmRows, AreaProfiles.Farm.Barn);

    public static BarnObjects Build(World world, GameObject farmRoot) => Build(world, farmRoot, FarmSite);

    /// <summary>A farming area's barn under <paramref name="areaRoot"/>, as <paramref name="site"/> places it.</summary>
    public static BarnObjects Build(World world, GameObject areaRoot, BarnSite site)
    {
        var root = BuildingKit.At(SceneKit.Node(world, site.Name, areaRoot, Vector3.Zero), site.At);
        var building = SceneKit.Model(world, site.Name + "Model", root, site.Model, new Vector3(0f, 0f, 1.5f));
        building.GetComponent<MeshRenderer>()!.CastsShadow = true;
        var facadeLevel = BuildingKit.Text3D(world, site.Name + "Level", root, new Vector3(0f, 5.6f, -1.3f), "Lv.1", 0.6f, Color4.White);

        var unload = SceneKit.Node(world, site.Name + "UnloadZone", root, new Vector3(0f, 0f, -3.5f));
        SceneKit.Model(world, "Mat", unload, site.UnloadModel, Vector3.Zero, new Vector3(4.5f, 1f, 3f));
        var staffPoint = SceneKit.Node(world, site.Name + "StaffDropOff", root, new Vector3(-1.6f, 0f, -2.8f));
        var (zone, ring) = BuildingKit.UpgradeZone(world, site.Name + "UpgradeZone", root, new Vector3(5.5f, 0f, -3.5f));

        var space = SceneKit.Node(world, site.Name + "BoardSpace", root, BoardSpaceOffset);
        space.Transform.LocalEulerAngles = new Vector3(0f, 45f, 0f);
        var (board, counters) = BuildBoard(world, space, site.Area, site.Rows, BuildingKit.Pick("BARN", "倉庫"));
        board.storeLevelLabel.Add(facadeLevel);
        DropOffRegistry.Of(world).Add(new DropOff(site.Area, site.DropOff, unload.Transform, staffPoint.Transform));

        return new BarnObjects
        {
            Root = root,
            Board = board,
            UnloadCentre = unload.Transform,
            StaffDropOff = staffPoint.Transform,
            UpgradeZone = zone,
            UpgradeRing = ring,
            Counters = counters,
        };
    }

    /// <summary>
    /// A barn board in <paramref name="space"/> (a space turned 45° about y, as the Farm's is):
    /// header with the barn level, a frame that stretches with the rows, one hidden row per kind.
    /// </summary>
    public static (StoreOfFarm Board, List<ItemKho> Counters) BuildBoard(World world, GameObject space, SceneType area, IReadOnlyList<FieldType> rows, string title)
    {
        var boardObject = SceneKit.Node(world, "BarnBoard", space, new Vector3(-11f, 3.5f, 12f));
        boardObject.Transform.LocalEulerAngles = new Vector3(20f, -45f, 0f);
        var frame = SceneKit.Node(world, "Frame", boardObject, new Vector3(0f, -FrameDrop, 0f), active: false);

        SceneKit.Model(world, "TopFrame", frame, "BarnBoard_Top", new Vector3(0f, 8.925f, 0f), new Vector3(5.6f, 1f, 1f));
        BuildingKit.Text3D(world, "Title", frame, new Vector3(-1.2f, 8.925f, -0.08f), title, 0.5f, Color4.White);
        var level = BuildingKit.Text3D(world, "Level", frame, new Vector3(1.7f, 8.925f, -0.08f), "Lv.1", 0.5f, new Color4(1f, 0.84f, 0.3f, 1f));

        var center = SceneKit.Model(world, "CenterFrame", frame, "BarnBoard_Center", new Vector3(0f, 7.15f, 0.02f), new Vector3(5.4f, 2.55f, 1f));
        var bottom = SceneKit.Node(world, "BottomFrame", frame, new Vector3(0f, 5.5f, 0f));
        SceneKit.Model(world, "Plank", bottom, "BarnBoard_Bottom", Vector3.Zero, new Vector3(5.6f, 0.75f, 1f));
        for (var side = -1; side <= 1; side += 2)
        {
            // Long enough to reach the ground however high the board stands.
            SceneKit.Model(world, side < 0 ? "PostLeft" : "PostRight", bottom, "BarnBoard_Post", new Vector3(side * 2.3f, -3.875f, 0.08f), new Vector3(0.22f, 7f, 0.22f));
        }

        var rowsObject = SceneKit.Node(world, "Rows", frame, new Vector3(0f, 7.8f, -0.05f));
        var grid = rowsObject.AddComponent<Grid>();
        grid.Arrangement = GridArrangement.Vertical;
        grid.CellWidth = 0f;
        grid.CellHeight = RowSpacing;

        var board = boardObject.AddComponent<StoreOfFarm>();
        board.sceneType = area;
        board.storeLevelLabel.Add(level);
        board.centerFrame = center.Transform;
        board.bottomFrame = bottom.Transform;
        board.myGrid = grid;
        board.mainGroup = frame;
        var counters = new List<ItemKho>();
        for (var i = 0; i < rows.Count; i++)
        {
            var counter = BuildingKit.Counter(world, "Row_" + rows[i], rowsObject, new Vector3(0f, -i * RowSpacing, 0f), area, rows[i], background: true, active: false);
            board.itemList.Add(counter.GameObject);
            counters.Add(counter);
        }

        // Below the bought kinds, the next ones wait greyed out, so a young board is never blank.
        for (var i = 0; i < StoreOfFarm.MIN_ROWS; i++)
        {
            var preview = SceneKit.Node(world, "Preview_" + i, rowsObject, Vector3.Zero, active: false);
            SceneKit.Model(world, "Back", preview, "BarnBoard_Row", Vector3.Zero, new Vector3(BuildingKit.RowWidth, 0.55f, 1f), color: LockedTint);
            var icon = SceneKit.Model(world, "Icon", preview, "Icon3D_" + rows[0], new Vector3(-2.1f, 0f, -0.04f), new Vector3(0.5f, 0.5f, 0.5f), LockedTint);
            BuildingKit.Text3D(world, "Locked", preview, new Vector3(0.3f, 0f, -0.06f), BuildingKit.Pick(LOCKED_EN, LOCKED_JP), 0.42f, BuildingKit.SignText);
            board.previewRows.Add(preview);
            board.previewIcons.Add(icon.GetComponent<MeshRenderer>());
        }

        board.rowKinds.AddRange(rows);
        return (board, counters);
    }
}
