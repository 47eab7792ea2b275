using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PaddyToPlate.Engine.Rendering;

namespace PaddyToPlate.Desktop.Rendering;

/// <summary>
/// The light of the lamps models carry (a stall's paper lanterns, the street lamps, the Bar's
/// pendants), as strong as the area's look says (none by day): a warm pool added to the ground
/// under each, then a soft halo round the lamp itself, facing the camera. Both are additive quads
/// of the soft blob in one call, however many lamps there are.
/// </summary>
internal sealed class GlowPass
{
    /// <summary>Height of the pools: under the shadows' quads, over every floor.</summary>
    public const float PoolLift = 0.06f;

    private readonly QuadBatch batch;
    private readonly EffectTextures textures;

    public GlowPass(QuadBatch batch, EffectTextures textures)
    {
        this.batch = batch;
        this.textures = textures;
    }

    /// <summary>The pools on the ground and the halos round the lamps, in one batch after the shadows.</summary>
    public void Draw(in CameraView camera, List<DrawnMesh> meshes, in AreaLight look)
    {
        var strength = look.LampGlow;
        if (strength <= 0f)
        {
            return;
        }

        var begun = false;
        for (var i = 0; i < meshes.Count; i++)
        {
            var m = meshes[i];
            var lamps = m.Model.Lamps;
            if (lamps.Length == 0)
            {
                continue;
            }

            ref readonly var world = ref m.World;
            var scale = new Vector3(world.M11, world.M12, world.M13).Length();
            for (var k = 0; k < lamps.Length * 2; k++)
            {
                var lamp = lamps[k >> 1];
                var pools = (k & 1) == 0;
                var half = (pools ? lamp.Pool : lamp.Halo) * scale;
                if (half <= 0f)
                {
                    continue;
                }

                var at = Vector3.Transform(lamp.At, world);
                if (pools)
                {
                    at.Y = PoolLift;
                }

                if (camera.Frustum.Contains(new BoundingSphere(at, half)) == ContainmentType.Disjoint)
                {
                    continue;
                }

                if (!begun)
                {
                    batch.Begin(camera, textures.Blob, BlendState.Additive, SamplerState.LinearClamp);
                    begun = true;
                }

                var c = lamp.Colour;
                var colour = new Color(c.R, c.G, c.B, (byte)Math.Clamp(c.A * strength * (pools ? 0.7f : 1f), 0f, 255f));
                if (pools)
                {
                    batch.Add(at, Vector3.UnitX, Vector3.UnitZ, half, colour);
                }
                else
                {
                    batch.Add(at, camera.Right, camera.Up, half, colour);
                }
            }
        }

        if (begun)
        {
            batch.Flush();
        }
    }
}
