using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Physics;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.SceneData.Farm;
using PaddyToPlate.Shell;
using PaddyToPlate.Store;

namespace PaddyToPlate.SceneData.Store;

/// <summary>
/// Builds the shopkeeper in the Store's area: body "Shopkeeper" with its animator, the ground
/// arrow at its feet, the tutorial's three targets (stall 1, stall 2, stall 1's coin pile) with
/// the marker arrows over stall 1 and over its pile, and the Store camera trailing it.
/// </summary>
public static class ShopkeeperBuilder
{
    public const string BODY_MODEL = "Shopkeeper";
    public const float MARKER_HEIGHT = 3.2f;

    public static PlayerStore Build(World world, AreaObjects store, StoreObjects stalls, Hud hud)
    {
        var root = store.Root;
        var go = SceneKit.Node(world, "PlayerStore", root, StoreLayout.ShopkeeperStart - root.Transform.Position, active: false);
        var keeper = go.AddComponent<PlayerStore>();
        keeper.rig = go.AddComponent(new Rigidbody { IsKinematic = true });
        keeper.myCamera = store.Camera;
        var body = SceneKit.Model(world, "Body", go, BODY_MODEL, Vector3.Zero);
        body.GetComponent<MeshRenderer>()!.CastsShadow = true;
        keeper.animator = body.AddComponent<Animator>();
        keeper.playerSkinMesh = body;

        var arrow = SceneKit.Model(world, "ArrowTut", go, "Arrow_Guide", new Vector3(0f, 0.05f, 0f), new Vector3(0.6f, 1f, 0f));
        arrow.AddComponent(new ArrowTUT { arrow = arrow.GetComponent<MeshRenderer>(), ForceDirection = Vector3.UnitY });
        arrow.SetActive(false);
        keeper.ArrowTut = arrow;

        // The arrows lead to where the shopkeeper stands at a stall, not into its counter.
        var first = stalls.Stalls[0];
        keeper.TargetTutorial.Add(StandPoint(first));
        keeper.TargetTutorial.Add(StandPoint(stalls.Stalls[1]));
        keeper.TargetTutorial.Add(first.coinZone!.Transform);
        keeper.Arrow3D = Marker(world, first.GameObject, "Arrow3D", first.standPoint);
        keeper.Arrow3DAtCash = Marker(world, first.coinZone.Parent!, "Arrow3DAtCash", first.coinZone.Transform.LocalPosition);
        keeper.farmButton = hud.AreaButton(GameManager.SceneType.Farm)?.GameObject;
        keeper.handFarmButton = hud.HandAtFarmButton.GameObject;

        stalls.Manager.playerStore = keeper;
        FarmerBuilder.FollowWithCamera(store.Camera, go);
        go.SetActive(true);
        return keeper;
    }

    private static Transform StandPoint(TheStore stall) => stall.GameObject.Find("StandPoint")!.Transform;

    /// <summary>
    /// Returns the marker hidden, MARKER_HEIGHT above the given local point; at 120° a second it
    /// turns once in three seconds.
    /// </summary>
    private static GameObject Marker(World world, GameObject parent, string name, Vector3 at)
    {
        var marker = SceneKit.Model(world, name, parent, "Marker_Arrow", at + new Vector3(0f, MARKER_HEIGHT, 0f));
        marker.AddComponent(new Spinner { EulersPerSecond = new Vector3(0f, 120f, 0f) });
        marker.SetActive(false);
        return marker;
    }
}
