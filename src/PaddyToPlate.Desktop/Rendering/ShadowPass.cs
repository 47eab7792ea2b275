using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PaddyToPlate.Engine.Rendering;

namespace PaddyToPlate.Desktop.Rendering;

/// <summary>Soft round shadows on the ground under models that ask for one.</summary>
internal sealed class ShadowPass
{
    private static readonly Color ShadowColor = new(40, 28, 20, 80);
    private readonly QuadBatch batch;
    private readonly EffectTextures textures;

    public ShadowPass(QuadBatch batch, EffectTextures textures)
    {
        this.batch = batch;
        this.textures = textures;
    }

    public void Draw(in CameraView camera, List<MeshRenderer> meshes)
    {
        var begun = false;
        for (var i = 0; i < meshes.Count; i++)
        {
            var m = meshes[i];
            if (!m.CastsShadow)
            {
                continue;
            }

            if (!begun)
            {
                batch.Begin(camera, textures.Blob, batch.SeeThrough, SamplerState.LinearClamp);
                begun = true;
            }

            var p = GameSpace.ToXna(m.Transform.Position);
            var s = m.Transform.LossyScale;
            var half = m.ShadowRadius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Z));
            batch.Add(p + new Vector3(0, 0.03f, 0), Vector3.UnitX, Vector3.UnitZ, half, ShadowColor);
        }

        if (begun)
        {
            batch.Flush();
        }
    }
}
