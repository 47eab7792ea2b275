using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.DropOffs;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.SceneData;
using PaddyToPlate.SceneData.Farm;

namespace PaddyToPlate.Tests.Scenarios.ExtraArea;

/// <summary>
/// An area the game does not have, built from the test project alone: a pier with a drying rack,
/// a shed and a hand who carries seaweed from the one to the other. Its type is a value past the
/// game's four.
/// </summary>
public sealed class PierArea : IAreaBuilder
{
    public const GameManager.SceneType Pier = (GameManager.SceneType)4;

    /// <summary>Far from every other area, so no camera sees two.</summary>
    public static readonly Vector3 Centre = new(700f, 0f, 0f);

    public static readonly Vector3 RackAt = new(-6f, 0f, 0f);

    public static readonly Vector3 ShedAt = new(6f, 0f, 0f);

    /// <summary>A grey morning over the water.</summary>
    public static readonly AreaLook PierLook = new()
    {
        Ambient = new Vector3(0.45f, 0.45f, 0.47f),
        KeyDirection = new Vector3(0.4f, -0.85f, 0.35f),
        KeyColor = new Vector3(0.5f, 0.5f, 0.48f),
        FillDirection = new Vector3(-0.3f, -0.25f, 0.9f),
        FillColor = new Vector3(0.18f, 0.2f, 0.24f),
        RimDirection = new Vector3(-0.3f, -0.5f, -0.8f),
        RimColor = new Vector3(0.12f, 0.12f, 0.12f),
        SkyTop = Color4.FromBytes(200, 210, 216),
        SkyBottom = Color4.FromBytes(140, 160, 176),
    };

    private AreaObjects? objects;
    private GameObject? rack;

    public GameManager.SceneType Type => Pier;

    public string? Music => SceneResources.MusicTrack;

    public AreaButton? Button => new("ButtonPier", "btn_sea");

    public AreaLook Look => PierLook;

    public PierHand? Hand { get; private set; }

    public AreaObjects Build(World world)
    {
        var root = SceneKit.Node(world, "Pier", null, Centre);
        var deck = SceneKit.Model(world, "Deck", root, "Ground_Sand", Vector3.Zero, new Vector3(30f, 1f, 30f));
        SceneKit.Box(deck, Vector3.One, "Ground", center: new Vector3(0f, -0.5f, 0f));
        rack = SceneKit.Node(world, "Rack", root, RackAt);
        var shed = SceneKit.Node(world, "Shed", root, ShedAt);
        DropOffRegistry.Of(world).Add(new DropOff(Pier, PierProfile.Shed, shed.Transform));
        var camera = SceneKit.AreaCamera(world, "PierCamera", root, Vector3.Zero, WorldLayout.CameraPitch, 60f, 11f);
        objects = new AreaObjects(root, camera);
        return objects;
    }

    public void Furnish(World world, Hud hud)
    {
        var go = SceneKit.Node(world, "PierHand", objects!.Root, Vector3.Zero);
        var body = SceneKit.Node(world, "Body", go, Vector3.Zero);
        Hand = go.AddComponent(new PierHand { Rack = rack!.Transform, View = objects.Camera, Body = body });
        FarmerBuilder.FollowWithCamera(objects.Camera, go);
    }

    public void Wire(GameManager gm, GameArea area) => area.Character = Hand;
}
