using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PaddyToPlate.Desktop.Models;
using PaddyToPlate.Engine.Rendering;

namespace PaddyToPlate.Desktop.Rendering;

/// <summary>
/// Draws the scene's models for one camera: vertex-coloured, lit by BasicEffect's three-light rig,
/// tinted by the material colour, glowing by "_GlowColor", rings cut by "_Arc2", gauges by
/// "_Cutoff", characters posed from their animator. Opaque models first, see-through ones after.
/// </summary>
internal sealed class MeshPass : IDisposable
{
    private static readonly RasterizerState MirroredCull = new() { CullMode = CullMode.CullClockwiseFace };
    private readonly GraphicsDevice device;
    private readonly ModelRegistry models;
    private readonly BasicEffect effect;
    private readonly List<DrawnMesh> transparent = new();
    private readonly BlendState seeThrough = Blends.SeeThrough();
    private VertexBuffer? boundVertices;
    private float time;

    public MeshPass(GraphicsDevice device, ModelRegistry models)
    {
        this.device = device;
        this.models = models;
        effect = new BasicEffect(device) { VertexColorEnabled = true, LightingEnabled = true };
        effect.EnableDefaultLighting();
        effect.PreferPerPixelLighting = false;
        effect.SpecularColor = Vector3.Zero;
        effect.SpecularPower = 1f;
        effect.DirectionalLight0.SpecularColor = Vector3.Zero;
        effect.DirectionalLight1.SpecularColor = Vector3.Zero;
        effect.DirectionalLight2.SpecularColor = Vector3.Zero;
        effect.FogEnabled = false;
    }

    /// <summary>Draw calls issued by the last <see cref="Draw"/>, for the benchmark.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Hears the pass's calls to the device (the benchmark's recording); none in the game.</summary>
    public IDrawTap? Tap { get; set; }

    /// <summary>
    /// Draws the opaque models, then the see-through ones, in <paramref name="look"/>'s light;
    /// <paramref name="time"/> (game seconds, from the world's clock) moves what sways.
    /// </summary>
    public void Draw(in CameraView camera, List<DrawnMesh> meshes, in AreaLight look, float time)
    {
        DrawCalls = 0;
        boundVertices = null;
        this.time = time;
        Light(camera, look);
        effect.View = camera.View;
        effect.Projection = camera.Projection;
        device.BlendState = BlendState.Opaque;
        device.DepthStencilState = DepthStencilState.Default;
        device.RasterizerState = RasterizerState.CullCounterClockwise;
        transparent.Clear();
        for (var i = 0; i < meshes.Count; i++)
        {
            var mesh = meshes[i];
            if (!mesh.InView || mesh.Mesh.ModelName == MarkerModels.ArrowGuide)
            {
                continue;
            }

            if (mesh.Mesh.Material.Color.A < 0.999f)
            {
                transparent.Add(mesh);
                continue;
            }

            DrawOne(mesh);
        }

        if (transparent.Count > 0)
        {
            device.BlendState = seeThrough;
            device.DepthStencilState = DepthStencilState.DepthRead;
            for (var i = 0; i < transparent.Count; i++)
            {
                DrawOne(transparent[i]);
            }
        }

        device.RasterizerState = RasterizerState.CullCounterClockwise;
    }

    /// <summary>
    /// Puts <paramref name="names"/> on the GPU and draws one triangle of the first in each of the
    /// pass's states (opaque and see-through, fogged as the Farm is), with no camera: the first use
    /// of this effect and these states, made before a frame needs it (see FrameRenderer.WarmUp).
    /// Names no model answers to are skipped.
    /// </summary>
    public void WarmUp(IEnumerable<string> names)
    {
        Model? first = null;
        foreach (var name in names)
        {
            if (models.Has(name))
            {
                first ??= models.Get(name);
            }
        }

        if (first is null || first.PrimitiveCount == 0)
        {
            return;
        }

        effect.World = Matrix.Identity;
        effect.View = Matrix.Identity;
        effect.Projection = Matrix.Identity;
        effect.FogEnabled = true;
        effect.FogStart = 0f;
        effect.FogEnd = 1f;
        device.SetVertexBuffer(first.Vertices);
        boundVertices = null;
        device.RasterizerState = RasterizerState.CullCounterClockwise;
        foreach (var (blend, depth) in new[] { (BlendState.Opaque, DepthStencilState.Default), (seeThrough, DepthStencilState.DepthRead) })
        {
            device.BlendState = blend;
            device.DepthStencilState = depth;
            effect.CurrentTechnique.Passes[0].Apply();
            device.DrawPrimitives(PrimitiveType.TriangleList, 0, 1);
        }

        effect.FogEnabled = false;
    }

    public void Dispose()
    {
        effect.Dispose();
        seeThrough.Dispose();
    }

    private void DrawOne(DrawnMesh drawn)
    {
        var mesh = drawn.Mesh;
        var model = drawn.Model;
        var world = drawn.World;
        var material = mesh.Material;
        var c = material.Color;
        effect.DiffuseColor = new Vector3(c.R, c.G, c.B);
        effect.Alpha = c.A;
        if (material.HasColor("_GlowColor"))
        {
            var g = material.GetColor("_GlowColor", Color4.Black);
            effect.EmissiveColor = new Vector3(g.R, g.G, g.B) * g.A;
        }
        else
        {
            effect.EmissiveColor = Vector3.Zero;
        }

        device.RasterizerState = GameSpace.Mirrors(world) ? MirroredCull : RasterizerState.CullCounterClockwise;
        if (boundVertices != model.Vertices)
        {
            device.SetVertexBuffer(model.Vertices);
            boundVertices = model.Vertices;
        }

        if (!model.IsAnimated)
        {
            effect.World = model.Sways ? Sway(world) : model.Motion is { } motion ? motion.Apply(world, time) : world;
            effect.CurrentTechnique.Passes[0].Apply();
            Tap?.Applied(effect);
            var count = 0;
            var start = 0;
            foreach (var part in model.Parts)
            {
                if (part.Role is PieceRole.ArcSweep or PieceRole.FillSweep)
                {
                    DrawRange(start, count);
                    DrawSwept(part, material);
                    start = part.StartIndex + (part.PrimitiveCount * 3);
                    count = 0;
                    continue;
                }

                count += part.PrimitiveCount;
            }

            DrawRange(start, count);
            return;
        }

        var animator = AnimatorOf(mesh);
        var pose = CharacterPose.For(animator?.State ?? "idle", animator?.StateTime ?? 0f);
        foreach (var part in model.Parts)
        {
            if ((part.Role is PieceRole.Tool or PieceRole.ToolLeft) && part.ToolName != pose.Tool)
            {
                continue;
            }

            effect.World = pose.PartMatrix(part) * world;
            effect.CurrentTechnique.Passes[0].Apply();
            Tap?.Applied(effect);
            DrawRange(part.StartIndex, part.PrimitiveCount);
        }
    }

    // The key over the viewer's left shoulder, the fill from the camera, the rim from behind; haze
    // from the middle of the frame up, reaching the look's share at the top edge of the ground.
    private void Light(in CameraView camera, in AreaLight look)
    {
        effect.AmbientLightColor = look.Ambient;
        effect.DirectionalLight0.Direction = Vector3.Normalize(look.KeyDirection);
        effect.DirectionalLight0.DiffuseColor = look.KeyColor;
        effect.DirectionalLight1.Direction = Vector3.Normalize(look.FillDirection);
        effect.DirectionalLight1.DiffuseColor = look.FillColor;
        effect.DirectionalLight2.Direction = Vector3.Normalize(look.RimDirection);
        effect.DirectionalLight2.DiffuseColor = look.RimColor;
        var start = camera.GroundDepth(0f);
        var top = camera.GroundDepth(1f);
        if (look.FogAtTop <= 0f || top <= start + 0.5f)
        {
            effect.FogEnabled = false;
            return;
        }

        effect.FogEnabled = true;
        effect.FogColor = look.FogColor;
        effect.FogStart = start;
        effect.FogEnd = start + ((top - start) / look.FogAtTop);
    }

    // Leans the model along x and z in proportion to height, in slow gusts whose phase runs
    // across the field, so neighbouring plants wave one after another.
    private Matrix Sway(in Matrix world)
    {
        var phase = (world.M41 * 0.45f) + (world.M43 * 0.3f);
        var gust = 0.65f + (0.35f * MathF.Sin((time * 0.6f) + (world.M41 * 0.05f)));
        var lean = Matrix.Identity;
        lean.M21 = 0.09f * gust * MathF.Sin((time * 2.1f) + phase);
        lean.M23 = 0.04f * gust * MathF.Sin((time * 1.7f) + (phase * 1.3f));
        return lean * world;
    }

    private void DrawSwept(in ModelPiece part, Material material)
    {
        float shown;
        int segments;
        if (part.Role == PieceRole.ArcSweep)
        {
            segments = MarkerModels.RingSegments;
            shown = material.HasFloat("_Arc2") ? material.GetFloat("_Arc2") / 360f : 1f;
        }
        else
        {
            segments = MarkerModels.FillSlices;
            shown = material.HasFloat("_Cutoff") ? material.GetFloat("_Cutoff") : 1f;
        }

        var perSegment = part.PrimitiveCount / segments;
        var visible = (int)MathF.Round(Math.Clamp(shown, 0f, 1f) * segments);
        DrawRange(part.StartIndex, visible * perSegment);
    }

    private void DrawRange(int startIndex, int primitives)
    {
        if (primitives <= 0)
        {
            return;
        }

        device.DrawPrimitives(PrimitiveType.TriangleList, startIndex, primitives);
        Tap?.Drew(boundVertices!, startIndex, primitives);
        DrawCalls++;
    }

    private static Animator? AnimatorOf(MeshRenderer mesh) =>
        mesh.GameObject.GetComponent<Animator>() ?? mesh.GameObject.GetComponentInParent<Animator>();
}
