using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.App;
using PaddyToPlate.Desktop.Rendering;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;

namespace PaddyToPlate.Desktop.Tests;

/// <summary>
/// A scene's frame and the same frame with nothing but its ground, so a test can tell what the
/// models add and where each one shows.
/// </summary>
internal sealed class GroundComparison
{
    private GroundComparison(Color[] full, Color[] groundOnly, List<MeshRenderer> models, CameraView view)
    {
        Full = full;
        GroundOnly = groundOnly;
        Models = models;
        View = view;
    }

    public Color[] Full { get; }

    public Color[] GroundOnly { get; }

    public List<MeshRenderer> Models { get; }

    public CameraView View { get; }

    public static GroundComparison Render(OffscreenGraphics gfx, World world, string groundModel, int width, int height, string imageName)
    {
        gfx.Render(world, width, height);
        ShowcaseRenderTests.SaveForInspection(gfx, imageName);
        var full = gfx.Pixels();

        var models = new List<MeshRenderer>();
        var cameras = new List<Camera>();
        using (world.Enter())
        {
            world.FindObjectsOfType(models);
            world.FindObjectsOfType(cameras);
        }

        var ground = models.Single(m => m.ModelName == groundModel);
        foreach (var m in models.Where(m => m != ground))
        {
            m.Enabled = false;
        }

        gfx.Render(world, width, height);
        var groundOnly = gfx.Pixels();
        models.ForEach(m => m.Enabled = true);
        return new GroundComparison(full, groundOnly, models, new CameraView(cameras.Single(), width, height, new BoundingFrustum(Matrix.Identity)));
    }

    /// <summary>Share of the frame that the models change.</summary>
    public double Covered(int width, int height) =>
        (double)ImageStats.CountDifferent(Full, GroundOnly, width, new Rectangle(0, 0, width, height), 12) / (width * height);

    /// <summary>Whether a model changes the pixels around where <paramref name="point"/> projects.</summary>
    public bool ShowsAt(Vector3 point, int width, int radius, int minPixels, out Vector2 pixel) =>
        View.Project(point, out pixel, out _)
        && ImageStats.CountDifferent(Full, GroundOnly, width, new Rectangle((int)pixel.X - radius, (int)pixel.Y - radius, (2 * radius) + 1, (2 * radius) + 1), 12) > minPixels;
}
