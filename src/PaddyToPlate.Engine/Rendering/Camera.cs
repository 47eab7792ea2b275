using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Physics;

namespace PaddyToPlate.Engine.Rendering;

/// <summary>
/// A camera looking along its object's forward axis. Screen points are pixels with the origin at
/// the bottom-left corner and y up; viewport points run 0 … 1 over the camera's rectangle.
/// View space keeps the game's left-handed frame (x right, y up, z into the screen).
/// </summary>
public sealed class Camera : Component
{
    public bool Orthographic { get; set; }

    /// <summary>Half the visible height in world units (orthographic).</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    /// <summary>Drawing order between cameras: lower first.</summary>
    public int Depth { get; set; }

    public Color4 BackgroundColor { get; set; } = new(0.53f, 0.78f, 0.92f, 1f);

    /// <summary>When false the camera draws over what is already there (no clear).</summary>
    public bool ClearsBackground { get; set; } = true;

    public float Aspect => World.ScreenHeight == 0 ? 1f : (float)World.ScreenWidth / World.ScreenHeight;

    /// <summary>World → view (left-handed).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position), out var view);
            return view;
        }
    }

    public Vector3 WorldToViewport(Vector3 world)
    {
        var v = Vector3.Transform(world, ViewMatrix);
        if (Orthographic)
        {
            var halfH = OrthographicSize;
            var halfW = halfH * Aspect;
            return new Vector3((v.X / halfW * 0.5f) + 0.5f, (v.Y / halfH * 0.5f) + 0.5f, v.Z);
        }

        var tan = MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);
        var z = MathF.Max(v.Z, 1e-6f);
        return new Vector3((v.X / (z * tan * Aspect) * 0.5f) + 0.5f, (v.Y / (z * tan) * 0.5f) + 0.5f, v.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var vp = WorldToViewport(world);
        return new Vector3(vp.X * World.ScreenWidth, vp.Y * World.ScreenHeight, vp.Z);
    }

    /// <summary>The point at view depth <c>z</c> of the given viewport position.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var x = (viewport.X - 0.5f) * 2f;
        var y = (viewport.Y - 0.5f) * 2f;
        Vector3 view;
        if (Orthographic)
        {
            view = new Vector3(x * OrthographicSize * Aspect, y * OrthographicSize, viewport.Z);
        }
        else
        {
            var tan = MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);
            view = new Vector3(x * viewport.Z * tan * Aspect, y * viewport.Z * tan, viewport.Z);
        }

        return Vector3.Transform(view, Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position));
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        ViewportToWorldPoint(new Vector3(screen.X / MathF.Max(1, World.ScreenWidth), screen.Y / MathF.Max(1, World.ScreenHeight), screen.Z));

    public Vector3 ScreenToViewportPoint(Vector3 screen) =>
        new(screen.X / MathF.Max(1, World.ScreenWidth), screen.Y / MathF.Max(1, World.ScreenHeight), screen.Z);

    public Ray ScreenPointToRay(Vector2 screen)
    {
        var vp = ScreenToViewportPoint(new Vector3(screen, 0));
        if (Orthographic)
        {
            var origin = ViewportToWorldPoint(new Vector3(vp.X, vp.Y, NearClip));
            return new Ray(origin, Transform.Forward);
        }

        var near = ViewportToWorldPoint(new Vector3(vp.X, vp.Y, NearClip));
        var far = ViewportToWorldPoint(new Vector3(vp.X, vp.Y, NearClip + 1f));
        return new Ray(Transform.Position, Vector3.Normalize(far - near));
    }
}
