using Microsoft.Xna.Framework.Graphics;

namespace PaddyToPlate.Bench.Replay;

/// <summary>
/// The yardstick for a real scene: a bare MonoGame loop making, from a plain array, the calls one
/// frame of the game made (the same vertex buffers and ranges, effects set as they were, states,
/// textures, sprites and lines of text, in the same order), with nothing of the game around it:
/// no world to walk, no culling, no matrices to work out, no layout.
/// </summary>
internal sealed class RecordedFrameLoop : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly SpriteBatch batch;
    private FrameCall[] calls = [];
    private List<BasicEffect> effects = [];

    public RecordedFrameLoop(GraphicsDevice device)
    {
        this.device = device;
        batch = new SpriteBatch(device);
    }

    /// <summary>Replays <paramref name="recording"/> from now on (the last one's effects let go).</summary>
    public void Use(FrameRecording recording)
    {
        DisposeEffects();
        calls = [.. recording.Calls];
        effects = [.. recording.Effects];
    }

    public void Draw(RenderTarget2D target)
    {
        device.SetRenderTarget(target);
        for (var i = 0; i < calls.Length; i++)
        {
            var c = calls[i];
            switch (c.Kind)
            {
                case FrameCallKind.Clear:
                    device.Clear(c.ClearOptions, c.Color.ToVector4(), 1f, 0);
                    break;
                case FrameCallKind.Apply:
                    c.Values!.Set(c.Effect!);
                    c.Effect!.CurrentTechnique.Passes[0].Apply();
                    break;
                case FrameCallKind.Draw:
                    States(c);
                    device.SetVertexBuffer(c.Vertices);
                    device.DrawPrimitives(PrimitiveType.TriangleList, c.Start, c.Count);
                    break;
                case FrameCallKind.DrawUser:
                    States(c);
                    if (c.UserIndices is { } indices)
                    {
                        device.DrawUserIndexedPrimitives(c.Primitive, c.UserVertices!, 0, c.UserVertices!.Length, indices, 0, c.Count);
                    }
                    else
                    {
                        device.DrawUserPrimitives(c.Primitive, c.UserVertices!, 0, c.Count);
                    }

                    break;
                case FrameCallKind.SpritesBegin:
                    if (c.Rasterizer!.ScissorTestEnable)
                    {
                        device.ScissorRectangle = c.Scissor;
                    }

                    batch.Begin(SpriteSortMode.Deferred, c.Blend, c.Sampler, c.Depth, c.Rasterizer);
                    break;
                case FrameCallKind.Sprite:
                    batch.Draw(c.Texture!, c.Position, c.Source, c.Color, c.Rotation, c.Origin, c.Scale, SpriteEffects.None, 0f);
                    break;
                case FrameCallKind.Text:
                    c.Font!.DrawText(batch, c.Text!, c.Position, c.Color, c.Rotation, default, c.Scale, 0f, 0f, 0f, FontStashSharp.TextStyle.None, c.TextEffect, c.TextEffectAmount);
                    break;
                case FrameCallKind.SpritesEnd:
                    batch.End();
                    break;
            }
        }

        device.SetRenderTarget(null);
    }

    public void Dispose()
    {
        batch.Dispose();
        DisposeEffects();
    }

    private void DisposeEffects()
    {
        foreach (var e in effects)
        {
            e.Dispose();
        }
    }

    private void States(FrameCall c)
    {
        device.BlendState = c.Blend!;
        device.DepthStencilState = c.Depth!;
        device.RasterizerState = c.Rasterizer!;
        device.SamplerStates[0] = c.Sampler!;
    }
}
