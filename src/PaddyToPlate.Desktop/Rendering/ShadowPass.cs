using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PaddyToPlate.Engine.Rendering;

namespace PaddyToPlate.Desktop.Rendering;

/// <summary>
/// Soft contact shadows on the ground under everything that stands on it: a round blob under
/// people, animals and small props, a soft-edged rectangle under buildings, stalls and carts,
/// each sized to its model's footprint, turned with it and nudged away from the key light. A
/// shadow fades as its object rises off the ground, so carried crates leave none of their own.
/// </summary>
internal sealed class ShadowPass
{
    /// <summary>Height of the shadows: above a plot's soil, below a character's ankles.</summary>
    public const float Lift = 0.12f;

    /// <summary>Footprints wider than this (half-size, units) get the rectangle.</summary>
    private const float BoxFrom = 0.9f;

    // Above this height (units) an object leaves no shadow of its own.
    private const float FadeHeight = 1.1f;

    private static readonly Color Round = new(46, 32, 24, 130);
    private static readonly Color Square = new(46, 32, 24, 96);
    private readonly QuadBatch batch;
    private readonly EffectTextures textures;

    // This frame's meshes that leave a shadow, found once for both kinds' passes.
    private readonly List<DrawnMesh> casters = new();

    public ShadowPass(QuadBatch batch, EffectTextures textures)
    {
        this.batch = batch;
        this.textures = textures;
    }

    public void Draw(in CameraView camera, List<DrawnMesh> meshes, in AreaLight look)
    {
        var light = new Vector3(look.KeyDirection.X, 0f, look.KeyDirection.Z);
        light = light.LengthSquared() > 1e-6f ? Vector3.Normalize(light) : Vector3.Zero;
        casters.Clear();
        for (var i = 0; i < meshes.Count; i++)
        {
            if (meshes[i].Mesh.CastsShadow || meshes[i].Model.CastsShadow)
            {
                casters.Add(meshes[i]);
            }
        }

        DrawKind(camera, light, boxes: false);
        DrawKind(camera, light, boxes: true);
    }

    private void DrawKind(in CameraView camera, Vector3 light, bool boxes)
    {
        var begun = false;
        for (var i = 0; i < casters.Count; i++)
        {
            var drawn = casters[i];
            var model = drawn.Model;
            ref readonly var world = ref drawn.World;
            var box = model.Box;
            var axisX = new Vector3(world.M11, 0f, world.M13);
            var axisZ = new Vector3(world.M31, 0f, world.M33);
            var halfX = (box.Max.X - box.Min.X) * 0.5f;
            var halfZ = (box.Max.Z - box.Min.Z) * 0.5f;
            var sizeX = halfX * axisX.Length();
            var sizeZ = halfZ * axisZ.Length();
            if (MathF.Max(sizeX, sizeZ) > BoxFrom != boxes)
            {
                continue;
            }

            var baseHeight = world.M42 + (box.Min.Y * world.M22);
            var fade = 1f - Math.Clamp(baseHeight / FadeHeight, 0f, 1f);
            if (fade <= 0.02f || sizeX < 1e-3f || sizeZ < 1e-3f)
            {
                continue;
            }

            var centreModel = new Vector3((box.Min.X + box.Max.X) * 0.5f, 0f, (box.Min.Z + box.Max.Z) * 0.5f);
            var centre = Vector3.Transform(centreModel, world);
            var height = (box.Max.Y - box.Min.Y) * MathF.Abs(world.M22);
            centre += light * MathF.Min(height * 0.04f, 0.5f);
            centre.Y = Lift;

            // A little wider than the model, so the soft edge starts at its walls rather than inside them.
            var grow = boxes ? 1.12f : 1.4f;
            var x = axisX * (halfX * grow);
            var z = axisZ * (halfZ * grow);
            if (!boxes)
            {
                // Round shadows stay round however thin the model is from one side.
                var r = MathF.Max(sizeX, sizeZ) * grow;
                x = axisX.LengthSquared() > 1e-8f ? Vector3.Normalize(axisX) * r : Vector3.UnitX * r;
                z = axisZ.LengthSquared() > 1e-8f ? Vector3.Normalize(axisZ) * r : Vector3.UnitZ * r;
            }

            // A shadow wholly outside the view draws nothing (its object may be in view or not).
            if (camera.Frustum.Contains(new BoundingSphere(centre, x.Length() + z.Length())) == ContainmentType.Disjoint)
            {
                continue;
            }

            if (!begun)
            {
                batch.Begin(camera, boxes ? textures.SoftBox : textures.Blob, batch.SeeThrough, SamplerState.LinearClamp);
                begun = true;
            }

            var tint = boxes ? Square : Round;
            var color = new Color(tint.R, tint.G, tint.B, (byte)(tint.A * fade));
            batch.Add(centre - x - z, centre + x - z, centre + x + z, centre - x + z, color,
                new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0), new Vector2(0, 0));
        }

        if (begun)
        {
            batch.Flush();
        }
    }
}
