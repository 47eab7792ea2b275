using System.Numerics;
using PaddyToPlate.Characters;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Physics;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Farm;
using PaddyToPlate.SceneData.Farm;
using PaddyToPlate.Sea;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.SceneData.Sea;

/// <summary>
/// Builds the sea farmer: the farmer's body, tools and stack anchor, the "MAX" sign, the ripples,
/// the Sea's water line and box, the shared action button, and the Sea camera's rig trailing it.
/// </summary>
public static class SeaFarmerBuilder
{
    /// <summary>Step ripples kept in turn: one is dropped every 10 frames and each lasts under a second.</summary>
    public const int STEP_RIPPLES = 8;

    /// <summary>How deep the sea farmer stands in the water (its model's height; on the sand it stands on the beach's top).</summary>
    public const float WET_HEIGHT = -0.5f;

    public const string FARMER_MODEL = "Player_FBX";

    public static SeaPlayer Build(World world, AreaObjects sea, Hud hud, BarnObjects barn, UIBarnManager? panel)
    {
        var root = sea.Root;
        // Switched off until every reference is set, so the sea farmer wakes complete.
        var go = SceneKit.Node(world, "SeaPlayer", root, SeaLayout.FarmerStart - root.Transform.Position, active: false);
        var rig = go.AddComponent(new Rigidbody { IsKinematic = true });
        var stack = go.AddComponent<MainPlayer>();
        stack.mySceneType = SceneType.Sea;
        var player = go.AddComponent<SeaPlayer>();
        player.Water = new WaterLine(SeaLayout.WaterLineZ, WET_HEIGHT, SeaLayout.SandTop);
        player.Bounds = new AreaBounds(SeaLayout.MinX, SeaLayout.MaxX, SeaLayout.MinZ, SeaLayout.MaxZ);
        player.rig = rig;
        player.mainPlayer = stack;
        player.myCamera = sea.Camera;

        FarmerBuilder.BuildBody(world, go, FARMER_MODEL, SeaLayout.SandTop, player.Look, player.Work, stack);
        player.Ripples = Ripples(world, root, go);
        player.UpgradeSpot.Panel = panel;
        player.UpgradeSpot.Spot = barn.UpgradeZone;
        player.UpgradeSpot.Ring = barn.UpgradeRing;
        if (hud.ActionButton is { } button)
        {
            player.buttonControl = button.GetComponent<SpriteWidget>();
            player.buttonControlBtn = button;
        }

        FarmerBuilder.FollowWithCamera(sea.Camera, go);
        go.SetActive(true);
        return player;
    }

    /// <summary>The step ripples under the Sea's root (each stays where it is dropped) and the idle ripple round <paramref name="character"/>.</summary>
    public static RippleTrail Ripples(World world, GameObject? root, GameObject character)
    {
        var holder = SceneKit.Node(world, "Ripples_" + character.Name, root, Vector3.Zero);
        var steps = new List<ParticleEffect>();
        for (var i = 0; i < STEP_RIPPLES; i++)
        {
            steps.Add(SeaRipples.Step(world, holder, active: false));
        }

        return new RippleTrail(steps, SeaRipples.Idle(world, character));
    }
}
