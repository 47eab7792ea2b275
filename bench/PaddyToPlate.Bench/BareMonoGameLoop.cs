/*
 * Draws a fixed set of meshes, labels and widgets into a render target through direct MonoGame
 * calls, giving a cost to hold the game's renderer against. The constructors look up models, font
 * and sprite and compute the matrices, so Draw is left with setting state and submitting. The
 * stress-scene constructor only builds arrays and passes them to the other one. Draw goes through
 * the meshes first and then one sprite batch, which puts labels and widgets on top.
 */
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PaddyToPlate.Desktop.Rendering;
using PaddyToPlate.Desktop.Ui;
using Model = PaddyToPlate.Desktop.Rendering.Model;

namespace PaddyToPlate.Bench;

/// <summary>
/// The yardstick: the stress scene's meshes, labels and sprites drawn straight with MonoGame — a
/// precomputed matrix per model, one BasicEffect, a sprite batch — with no world to walk.
/// </summary>
internal sealed class BareMonoGameLoop
{
    private readonly GraphicsDevice device;
    private readonly BasicEffect effect;
    private readonly SpriteBatch batch;
    private readonly (Model Model, Matrix World)[] meshes;
    private readonly (Vector3 Position, string Text)[] labels;
    private readonly SpriteFontBase font;
    private readonly Texture2D sprite;
    /// <summary>
    /// Both matrices are taken once in the constructor, so a camera moved later is not followed.
    /// </summary>
    private readonly Matrix view;
    private readonly Matrix projection;

    /// <summary>
    /// How many widgets to draw; even indexes become sprites and odd ones short texts.
    /// </summary>
    private readonly int widgets;

    /// <summary>The stress scene's models, labels and widgets.</summary>
    public BareMonoGameLoop(GraphicsDevice device, FrameRenderer renderer, PaddyToPlate.Engine.Rendering.Camera camera, int width, int height)
        : this(
            device,
            renderer,
            camera,
            width,
            height,
            [.. RenderStressScene.Placements().Select(p => (renderer.Models.Get(p.Model), Matrix.CreateScale(p.Scale) * Matrix.CreateTranslation(p.Position.X, p.Position.Y, p.Position.Z)))],
            [.. Enumerable.Range(0, RenderStressScene.Labels).Select(i => (new Vector3(((i % 20) - 9.5f) * 2.2f, 2f, ((i / 20) - 4.5f) * 5f), (i * 37 % 1000) + "/100"))],
            RenderStressScene.Widgets)
    {
    }

    /// <summary>Any set of meshes (a snapshot of a real scene), with labels and widgets or none.</summary>
    public BareMonoGameLoop(GraphicsDevice device, FrameRenderer renderer, PaddyToPlate.Engine.Rendering.Camera camera, int width, int height, (Model Model, Matrix World)[] meshes, (Vector3 Position, string Text)[] labels, int widgets)
    {
        this.device = device;
        effect = new BasicEffect(device) { VertexColorEnabled = true, LightingEnabled = true };
        effect.EnableDefaultLighting();
        batch = new SpriteBatch(device);
        this.meshes = meshes;
        this.labels = labels;
        this.widgets = widgets;
        font = renderer.Fonts.Get(24)!;
        sprite = renderer.Sprites.Get("btn_upgrade").Texture;
        // The same camera matrices and face culling as the game's renderer, so both draw the same pixels.
        view = GameSpace.View(camera);
        // The cast keeps the ratio fractional: 540 / 960 in integers would be 0 instead of 0.5625.
        projection = GameSpace.Projection(camera, (float)width / height);
    }

    public void Draw(RenderTarget2D target)
    {
        device.SetRenderTarget(target);
        device.Clear(Color.CornflowerBlue);
        // Set again on each call, because the sprite batch below leaves its own blend and depth
        // states on the device, and meshes drawn with those would not be depth-tested.
        device.BlendState = BlendState.Opaque;
        device.DepthStencilState = DepthStencilState.Default;
        device.RasterizerState = RasterizerState.CullCounterClockwise;
        effect.View = view;
        effect.Projection = projection;
        foreach (var (model, world) in meshes)
        {
            device.SetVertexBuffer(model.Vertices);
            effect.World = world;
            // Apply sends the matrix to the shader, so it has to follow the World assignment;
            // otherwise the mesh would be drawn at the previous one's place.
            effect.CurrentTechnique.Passes[0].Apply();
            device.DrawPrimitives(PrimitiveType.TriangleList, 0, model.PrimitiveCount);
        }

        var vp = device.Viewport;
        batch.Begin();
        foreach (var (position, text) in labels)
        {
            // Label positions are already in world space, hence the identity matrix. The projected
            // depth is dropped, so meshes never hide a label.
            var p = vp.Project(position, projection, view, Matrix.Identity);
            font.DrawText(batch, text, new Vector2(p.X, p.Y), Color.White);
        }

        for (var i = 0; i < widgets; i++)
        {
            // Five to a row: widget 7 is column 2, row 1, so its corner is at 240, 180.
            var r = new Rectangle(40 + ((i % 5) * 100), 100 + ((i / 5) * 80), 90, 60);
            if (i % 2 == 0)
            {
                batch.Draw(sprite, r, Color.White);
            }
            else
            {
                font.DrawText(batch, "Lv.", new Vector2(r.X, r.Y), Color.White);
            }
        }

        // The batch submits its queued sprites here, so it must end before the target is unset, or
        // they would land in the back buffer.
        batch.End();
        device.SetRenderTarget(null);
    }
}
