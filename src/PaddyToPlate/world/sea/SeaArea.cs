using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;

namespace PaddyToPlate.SceneData.Sea;

/// <summary>The Sea: a sandy shore and the water beyond the water line.</summary>
public sealed class SeaArea : IAreaBuilder
{
    /// <summary>The open shore: a deep blue sky and no haze over the water.</summary>
    public static readonly AreaLook SeaLook = new()
    {
        Ambient = new Vector3(0.42f, 0.44f, 0.48f),
        KeyDirection = new Vector3(0.45f, -0.8f, 0.4f),
        KeyColor = new Vector3(0.6f, 0.56f, 0.46f),
        FillDirection = new Vector3(-0.3f, -0.25f, 0.9f),
        FillColor = new Vector3(0.16f, 0.22f, 0.3f),
        RimDirection = new Vector3(-0.3f, -0.5f, -0.8f),
        RimColor = new Vector3(0.18f, 0.2f, 0.22f),
        SkyTop = Color4.FromBytes(190, 232, 248),
        SkyBottom = Color4.FromBytes(70, 150, 210),
        FogColor = new Vector3(0.82f, 0.92f, 0.96f),
        FogAtTop = 0f,
    };

    public GameManager.SceneType Type => GameManager.SceneType.Sea;

    public string? Music => SceneResources.MusicTrack;

    /// <summary>The Sea's button waits for the upgrades, and tells the player when the Sea opens until it does.</summary>
    public AreaButton? Button => new("ButtonSea", "btn_sea", OpensWithUpgrades: true);

    public AreaLook Look => SeaLook;

    public AreaObjects Build(World world)
    {
        var root = SceneKit.Node(world, "Sea", null, WorldLayout.SeaCentre);
        var sand = SceneKit.Model(world, "Shore", root, "Ground_Sand", new Vector3(0, 0, -14f), new Vector3(70, 1, 28));
        SceneKit.Box(sand, Vector3.One, "Ground", center: new Vector3(0, -0.5f, 0));
        var water = SceneKit.Model(world, "Water", root, "Water", new Vector3(0, -0.05f, 16f), new Vector3(70, 1, 32));
        SceneKit.Box(water, Vector3.One, "Ground", center: new Vector3(0, -0.5f, 0));
        var camera = SceneKit.AreaCamera(world, "SeaCamera", root, Vector3.Zero, WorldLayout.CameraPitch, 60f, 14f);
        return new AreaObjects(root, camera);
    }

    public void Wire(GameManager gm, GameArea area) => area.Refuses = () =>
    {
        if (UserData.GameLevel >= GameManager.SEA_UNLOCK_LEVEL || gm.AreaStatusNotice is not { } notice)
        {
            return false;
        }

        notice.ShowSeaLock();
        return true;
    };
}
