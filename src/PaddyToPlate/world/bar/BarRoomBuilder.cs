using System.Numerics;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.SceneData.Bar;

/// <summary>
/// The room round the Bar's counter: behind every station the back wall (a dark wainscot, two
/// shelves of sake bottles and cups, plaster above, a window on the dusk or a curtained doorway
/// in each bay, name tablets under the beam) and paper lamps hanging before it; behind the diners,
/// the wall of the dining room with its doorway in the middle. Scenery only: no collider, no tag,
/// nothing a step reads.
/// </summary>
public static class BarRoomBuilder
{
    public const string WALL_WINDOW = "Bar_WallWindow";
    public const string WALL_DOORWAY = "Bar_WallDoorway";
    public const string LAMP = "Bar_PaperLamp";

    /// <summary>One bay of the wall: this wide along x, its front face at its origin's z, its foot on the floor.</summary>
    public const float BAY_WIDTH = 7f;

    /// <summary>The floor under the kitchen (the walls stand on it).</summary>
    public const float FLOOR_Y = -1.2f;

    /// <summary>Where the dining room's wall stands, behind the diners.</summary>
    public const float DINING_WALL_Z = 14f;

    public static void Build(World world, GameObject root)
    {
        // Just behind each work surface's far edge: the surfaces are 13 deep round their centres.
        Wall(world, root, "RiceWall", BarKitchenBuilder.RiceStation.X, 1.5f + 6.6f, windowFirst: true);
        Wall(world, root, "CaseWall", BarKitchenBuilder.CaseStation.X, 1.2f + 6.6f, windowFirst: true);
        Wall(world, root, "WasabiWall", BarKitchenBuilder.WasabiStation.X, 0.8f + 6.6f, windowFirst: false);
        Wall(world, root, "DecorWall", BarKitchenBuilder.DecorStation.X, 0.8f + 6.6f, windowFirst: true);
        Wall(world, root, "DiningWall", BarKitchenBuilder.ServingStation.X, DINING_WALL_Z, windowFirst: false);

        // Lamps low over the far edge of each board (high enough to clear the frame's top bar
        // of work), and two over the diners.
        foreach (var (x, z, y) in new[]
        {
            (BarKitchenBuilder.RiceStation.X, 7.4f, 1.7f),
            (BarKitchenBuilder.CaseStation.X, 7.1f, 1.6f),
            (BarKitchenBuilder.WasabiStation.X, 6.7f, 2.3f),
            (BarKitchenBuilder.DecorStation.X, 6.7f, 2.3f),
        })
        {
            Lamp(world, root, x - 2.3f, y, z);
            Lamp(world, root, x + 2.3f, y, z);
        }

        Lamp(world, root, BarKitchenBuilder.ServingStation.X - 3f, 3.6f, DINING_WALL_Z - 1.5f);
        Lamp(world, root, BarKitchenBuilder.ServingStation.X + 3f, 3.6f, DINING_WALL_Z - 1.5f);
    }

    // Three bays centred on the station, windows and doorways in turn.
    private static void Wall(World world, GameObject root, string name, float x, float z, bool windowFirst)
    {
        for (var i = -1; i <= 1; i++)
        {
            var window = (i % 2 == 0) == windowFirst;
            SceneKit.Model(world, name + (i + 1), root, window ? WALL_WINDOW : WALL_DOORWAY, new Vector3(x + (i * BAY_WIDTH), FLOOR_Y, z));
        }
    }

    private static void Lamp(World world, GameObject root, float x, float y, float z) =>
        SceneKit.Model(world, "Lamp", root, LAMP, new Vector3(x, y, z));
}
