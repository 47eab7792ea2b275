using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PaddyToPlate.Desktop.Models;
using PaddyToPlate.Engine.Rendering;

namespace PaddyToPlate.Desktop.Rendering;

/// <summary>
/// The guidance arrow: a strip on the ground from the object's origin along −z (five units before
/// scaling) covered in chevrons whose texture offset and tiling come from the material's "_MainTex".
/// The game stretches the strip and scrolls the offset, so the chevrons crawl toward the target.
/// </summary>
internal sealed class ArrowPass
{
    private readonly QuadBatch batch;
    private readonly EffectTextures textures;

    public ArrowPass(QuadBatch batch, EffectTextures textures)
    {
        this.batch = batch;
        this.textures = textures;
    }

    public void Draw(in CameraView camera, List<DrawnMesh> meshes)
    {
        var begun = false;
        for (var i = 0; i < meshes.Count; i++)
        {
            var m = meshes[i].Mesh;
            if (m.ModelName != MarkerModels.ArrowGuide)
            {
                continue;
            }

            if (!begun)
            {
                batch.Begin(camera, textures.Chevron, batch.SeeThrough, SamplerState.LinearWrap);
                begun = true;
            }

            var world = GameSpace.ToXna(m.Transform.LocalToWorld);
            var offset = m.Material.GetTextureOffset("_MainTex");
            var tiling = m.Material.GetTextureScale("_MainTex");
            var c = m.Material.Color;
            var color = new Color(c.R, c.G, c.B, c.A);
            if (color == Color.White)
            {
                color = Palette.Sun;
            }

            var a = Vector3.Transform(new Vector3(-0.5f, 0.04f, 0f), world);
            var b = Vector3.Transform(new Vector3(0.5f, 0.04f, 0f), world);
            var cc = Vector3.Transform(new Vector3(0.5f, 0.04f, -5f), world);
            var d = Vector3.Transform(new Vector3(-0.5f, 0.04f, -5f), world);
            var v0 = offset.Y;
            var v1 = offset.Y + tiling.Y;
            batch.Add(a, b, cc, d, color, new Vector2(offset.X, v0), new Vector2(offset.X + tiling.X, v0), new Vector2(offset.X + tiling.X, v1), new Vector2(offset.X, v1));
        }

        if (begun)
        {
            batch.Flush();
        }
    }
}
