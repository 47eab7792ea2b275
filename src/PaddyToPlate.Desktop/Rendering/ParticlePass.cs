using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PaddyToPlate.Engine.Rendering;

namespace PaddyToPlate.Desktop.Rendering;

/// <summary>
/// Particle effects by name. Each particle is a pure function of the effect's elapsed time and its
/// own index (hashed with the object's id), so drawing keeps no state and never touches the
/// game's random numbers.
/// </summary>
internal sealed class ParticlePass
{
    private readonly QuadBatch batch;
    private readonly EffectTextures textures;

    // This frame's playing effects and their recipes, looked up once for the three looks' passes.
    private readonly List<ParticleEffect> playing = new();
    private readonly List<ParticleRecipe> recipes = new();

    public ParticlePass(QuadBatch batch, EffectTextures textures)
    {
        this.batch = batch;
        this.textures = textures;
    }

    public void Draw(in CameraView camera, List<ParticleEffect> effects)
    {
        playing.Clear();
        recipes.Clear();
        for (var i = 0; i < effects.Count; i++)
        {
            if (effects[i].IsPlaying)
            {
                playing.Add(effects[i]);
                recipes.Add(ParticleRecipe.For(effects[i].EffectName));
            }
        }

        if (playing.Count == 0)
        {
            return;
        }

        // Ground ripples first (flat), then soft puffs, then sparkles on top.
        DrawKind(camera, ParticleLook.Ripple, textures.Ring, batch.SeeThrough);
        DrawKind(camera, ParticleLook.Puff, textures.Blob, batch.SeeThrough);
        DrawKind(camera, ParticleLook.Spark, textures.Star, BlendState.Additive);
    }

    private void DrawKind(in CameraView camera, ParticleLook look, Texture2D texture, BlendState blend)
    {
        var begun = false;
        for (var i = 0; i < playing.Count; i++)
        {
            var e = playing[i];
            var recipe = recipes[i];
            if (recipe.Look != look)
            {
                continue;
            }

            if (!begun)
            {
                batch.Begin(camera, texture, blend, SamplerState.LinearClamp);
                begun = true;
            }

            Emit(camera, e, recipe);
        }

        if (begun)
        {
            batch.Flush();
        }
    }

    private void Emit(in CameraView camera, ParticleEffect e, in ParticleRecipe r)
    {
        var origin = GameSpace.ToXna(e.Transform.Position);
        var scale = MathF.Max(0.2f, MathF.Abs(e.Transform.LossyScale.X));
        var duration = MathF.Max(0.05f, e.Duration);
        var tint = e.Color;
        var seed = (uint)e.GameObject.Id * 2654435761u;
        for (var i = 0; i < r.Count; i++)
        {
            // Particles start staggered over the effect's duration when it loops, all at once otherwise.
            var h = Hash(seed + (uint)i);
            var delay = e.Loop ? (i / (float)r.Count) * r.Life : (h & 0xff) / 255f * r.Life * 0.2f;
            var age = e.Elapsed - delay;
            if (e.Loop)
            {
                age = ((age % r.Life) + r.Life) % r.Life;
            }

            if (age < 0f || age > r.Life || (!e.Loop && e.Elapsed > duration + r.Life))
            {
                continue;
            }

            var t = age / r.Life;
            var angle = ((h >> 8) & 0xffff) / 65535f * MathHelper.TwoPi;
            var spread = (((h >> 24) & 0xff) / 255f * 0.6f) + 0.4f;
            var dir = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            var pos = origin + (r.Offset(dir, spread, t, age) * scale);
            var size = r.Size(t, spread) * scale;

            // A square of half-size s lies within s·√2 of its centre, whichever way it faces.
            if (camera.Frustum.Contains(new BoundingSphere(pos, MathF.Abs(size) * 1.4143f)) == ContainmentType.Disjoint)
            {
                continue;
            }

            var alpha = r.Alpha(t);
            var baseColor = r.Color(i, tint);
            var color = new Color(baseColor.R, baseColor.G, baseColor.B, (byte)(Math.Clamp(alpha, 0f, 1f) * baseColor.A));
            if (r.Look == ParticleLook.Ripple)
            {
                batch.Add(pos, Vector3.UnitX, Vector3.UnitZ, size, color);
            }
            else
            {
                batch.Add(pos, camera.Right, camera.Up, size, color);
            }
        }
    }

    /// <summary>
    /// Mixes the bits so that neighbouring indices land far apart; distinct inputs stay distinct,
    /// and 0 maps to 0.
    /// </summary>
    private static uint Hash(uint x)
    {
        x ^= x >> 16;
        x *= 0x7feb352d;
        x ^= x >> 15;
        x *= 0x846ca68b;
        x ^= x >> 16;
        return x;
    }
}
