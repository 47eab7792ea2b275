using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.SceneData.Ambient;

namespace PaddyToPlate.SceneData;

/// <summary>
/// Puts an area's scenery into the world under the area's root (so it shows and hides with the
/// area): the ground it stands on, the still pieces merged a square at a time, the swaying ones as
/// objects of their own that the wind moves. Nothing gets a collider or a tag.
/// </summary>
public static class DressingBuilder
{
    /// <summary>Height of the surrounding ground: just under the area's own floor, so that floor wins where both lie.</summary>
    public const float SURROUND_Y = -0.03f;

    public static GameObject Build(World world, GameObject areaRoot, DressingArea area)
    {
        // The root sits at the world's origin, so the layout's world positions are its local ones.
        var root = SceneKit.Node(world, area.Name + "Dressing", areaRoot, -areaRoot.Transform.Position);
        if (area.GroundModel.Length > 0)
        {
            SceneKit.Model(world, "Surround", root, area.GroundModel, area.Centre + new Vector3(0f, SURROUND_Y, 0f), area.GroundSize);
        }

        foreach (var chunk in area.StillChunks)
        {
            SceneKit.Model(world, "StillPieces", root, area.StillModel(chunk), Vector3.Zero);
        }

        var swaying = new List<Transform>();
        foreach (var item in area.Items)
        {
            if (!item.Sways)
            {
                continue;
            }

            var go = SceneKit.Model(world, item.Model, root, item.Model, item.Position, new Vector3(item.Scale));
            go.Transform.LocalEulerAngles = new Vector3(0f, item.Yaw, 0f);
            if (item.Radius > 0.8f)
            {
                var renderer = go.GetComponent<MeshRenderer>()!;
                renderer.CastsShadow = true;
                renderer.ShadowRadius = item.Radius / item.Scale;
            }

            swaying.Add(go.Transform);
        }

        if (AmbientSwitch.IsOn(world))
        {
            root.AddComponent<WindSway>().Plants.AddRange(swaying);
        }

        return root;
    }
}
