using Microsoft.Xna.Framework;
using PaddyToPlate.Engine.Rendering;
using N = System.Numerics;

namespace PaddyToPlate.Desktop.Rendering;

/// <summary>
/// The one place where the game's frame (left-handed: x right, y up, z forward) meets MonoGame's
/// right-handed view space, which looks down −z. Models and world matrices stay in game
/// coordinates; only the camera's view gains a z flip, so the picture is the game's exactly and a
/// face wound clockwise on screen stays the front face.
/// </summary>
internal static class GameSpace
{
    private static readonly Matrix FlipZ = Matrix.CreateScale(1f, 1f, -1f);

    public static Matrix ToXna(in N.Matrix4x4 m) => new(
        m.M11, m.M12, m.M13, m.M14,
        m.M21, m.M22, m.M23, m.M24,
        m.M31, m.M32, m.M33, m.M34,
        m.M41, m.M42, m.M43, m.M44);

    public static Vector3 ToXna(N.Vector3 v) => new(v.X, v.Y, v.Z);

    public static Color ToXna(Color4 c) => new(c.R, c.G, c.B, c.A);

    public static Matrix View(Camera camera) => ToXna(camera.ViewMatrix) * FlipZ;

    public static Matrix Projection(Camera camera, float aspect)
    {
        var near = MathF.Max(0.01f, camera.NearClip);
        var far = MathF.Max(near + 0.01f, camera.FarClip);
        if (camera.Orthographic)
        {
            var h = MathF.Max(0.001f, camera.OrthographicSize) * 2f;
            return Matrix.CreateOrthographic(h * aspect, h, near, far);
        }

        var fov = MathHelper.ToRadians(Math.Clamp(camera.FieldOfView, 1f, 179f));
        return Matrix.CreatePerspectiveFieldOfView(fov, aspect, near, far);
    }

    /// <summary>A world matrix that mirrors (odd number of negative scales) turns faces inside out.</summary>
    public static bool Mirrors(in Matrix world) => Matrix3Determinant(world) < 0f;

    private static float Matrix3Determinant(in Matrix m) =>
        (m.M11 * ((m.M22 * m.M33) - (m.M23 * m.M32)))
        - (m.M12 * ((m.M21 * m.M33) - (m.M23 * m.M31)))
        + (m.M13 * ((m.M21 * m.M32) - (m.M22 * m.M31)));
}
