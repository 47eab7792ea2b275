using System.Numerics;
using PaddyToPlate.Characters;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Farm;
using PaddyToPlate.SceneData.Farm;
using PaddyToPlate.Sea;

namespace PaddyToPlate.SceneData.Sea;

/// <summary>
/// Builds the Sea's staff manager with the sea kinds' groups and its worker template: the farm
/// worker's template in the sea hand's clothes, wading to <see cref="WET_HEIGHT"/> past the water
/// line and leaving ripples there; the barn panel's hire button at Sea counts on it.
/// </summary>
/// <remarks>Like the Sea's beds, the manager sits outside the area's objects: the Sea keeps farming while the player is elsewhere.</remarks>
public static class SeaStaffBuilder
{
    /// <summary>How deep a sea worker stands in the water.</summary>
    public const float WET_HEIGHT = -0.4f;

    /// <summary>
    /// Where new sea workers appear: on the beach beside the barn's unloading boards, at the water's
    /// height, where a wader's root stays while its model rises onto the sand or sinks in the water.
    /// </summary>
    public static readonly Vector3 SpawnPoint = new(SeaLayout.BarnUnload.X - 4f, 0f, SeaLayout.BarnUnload.Z + 1f);

    public static SeaStaffManager Build(World world, FieldObjects fields, Camera camera, UIBarnManager? panel)
    {
        var root = SceneKit.Node(world, "SeaStaff", null, SpawnPoint - SeaStaffManager.SPAWN_LOCAL, active: false);
        var manager = root.AddComponent<SeaStaffManager>();
        manager.TheFieldGroupsList.AddRange(fields.Groups);
        manager.staffBase = StaffBuilder.WorkerTemplate(camera, SeaModelNames.WORKER, Dress);
        if (panel is not null)
        {
            panel.seaStaffManager = manager;
        }

        return manager;
    }

    private static void Dress(World world, TheStaff staff, GameObject body)
    {
        staff.Look.OwnMesh = body;
        body.Transform.LocalPosition = new Vector3(0f, SeaLayout.SandTop, 0f);
        staff.Water = new WaterLine(SeaLayout.WaterLineZ, WET_HEIGHT, SeaLayout.SandTop);
        // The step ripples stand in the world, each where it was dropped.
        staff.Ripples = SeaFarmerBuilder.Ripples(world, null, staff.GameObject);
    }
}
