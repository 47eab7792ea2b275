using Microsoft.Xna.Framework;
using PaddyToPlate.Engine.Rendering;

namespace PaddyToPlate.Desktop.Rendering;

/// <summary>
/// One camera's matrices for this frame, plus what billboards and labels need from it. The frustum
/// object is the renderer's own, reused every frame.
/// </summary>
internal readonly struct CameraView
{
    public CameraView(Camera camera, int width, int height, BoundingFrustum frustum)
    {
        Camera = camera;
        Width = width;
        Height = height;
        View = GameSpace.View(camera);
        Projection = GameSpace.Projection(camera, (float)width / Math.Max(1, height));
        ViewProjection = View * Projection;
        frustum.Matrix = ViewProjection;
        Frustum = frustum;
        Right = GameSpace.ToXna(camera.Transform.Right);
        Up = GameSpace.ToXna(camera.Transform.Up);
        Forward = GameSpace.ToXna(camera.Transform.Forward);
        Position = GameSpace.ToXna(camera.Transform.Position);
    }

    public Camera Camera { get; }

    public int Width { get; }

    public int Height { get; }

    public Matrix View { get; }

    public Matrix Projection { get; }

    public Matrix ViewProjection { get; }

    public BoundingFrustum Frustum { get; }

    public Vector3 Right { get; }

    public Vector3 Up { get; }

    public Vector3 Forward { get; }

    public Vector3 Position { get; }

    /// <summary>
    /// Depth along the view of the ground plane (y = 0) seen at the vertical middle of the frame
    /// (<paramref name="ndcY"/> 0) or its top edge (1); the far clip when that line of sight never
    /// meets the ground.
    /// </summary>
    public float GroundDepth(float ndcY)
    {
        Vector3 origin;
        Vector3 direction;
        if (Camera.Orthographic)
        {
            origin = Position + (Up * (ndcY * Camera.OrthographicSize));
            direction = Forward;
        }
        else
        {
            var tan = MathF.Tan(MathHelper.ToRadians(Math.Clamp(Camera.FieldOfView, 1f, 179f)) * 0.5f);
            origin = Position;
            direction = Vector3.Normalize(Forward + (Up * (ndcY * tan)));
        }

        if (direction.Y > -1e-4f)
        {
            return Camera.FarClip;
        }

        var hit = origin + (direction * (-origin.Y / direction.Y));
        return Math.Clamp(Vector3.Dot(hit - Position, Forward), Camera.NearClip, Camera.FarClip);
    }

    /// <summary>A world point in target pixels (origin top-left, y down) and its depth along the view; false behind the camera.</summary>
    public bool Project(Vector3 world, out Vector2 pixel, out float depth)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjection);
        depth = Vector3.Dot(world - Position, Forward);
        if (clip.W <= 1e-6f || depth < Camera.NearClip)
        {
            pixel = default;
            return false;
        }

        var ndcX = clip.X / clip.W;
        var ndcY = clip.Y / clip.W;
        pixel = new Vector2((ndcX * 0.5f + 0.5f) * Width, (0.5f - (ndcY * 0.5f)) * Height);
        return true;
    }
}
