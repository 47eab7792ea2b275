using Microsoft.Xna.Framework;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;

namespace PaddyToPlate.Desktop.Rendering;

/// <summary>
/// One mesh of the frame with what every pass reads of it: its model, its world matrix and the
/// world bounds it is culled by, worked out again only when its model's name or its placement
/// changed (a late world has over a thousand meshes, most of them standing still and out of view).
/// </summary>
internal sealed class DrawnMesh
{
    private Transform transform = null!;
    private string? modelName;
    private long placedAt = -1;
    private Matrix world;
    private BoundingSphere bounds;

    public MeshRenderer Mesh { get; private set; } = null!;

    public Model Model { get; private set; } = null!;

    /// <summary>The mesh's world matrix in MonoGame's type (see <see cref="GameSpace"/>).</summary>
    public ref readonly Matrix World => ref world;

    public ref readonly BoundingSphere Bounds => ref bounds;

    /// <summary>Inside the view of the camera being drawn.</summary>
    public bool InView { get; set; }

    /// <summary>Stands for <paramref name="mesh"/> from now on (keeping what it knows when it already did).</summary>
    public void Hold(MeshRenderer mesh)
    {
        if (mesh != Mesh)
        {
            Mesh = mesh;
            transform = mesh.Transform;
            modelName = null;
        }
    }

    /// <summary>Looks up the model again if the mesh names another, and the placement if it moved.</summary>
    public void Refresh(ModelRegistry models)
    {
        var name = Mesh.ModelName;
        if (!ReferenceEquals(name, modelName))
        {
            Model = models.Get(name);
            modelName = name;
            placedAt = -1;
        }

        if (transform.Changes != placedAt)
        {
            world = GameSpace.ToXna(transform.LocalToWorld);
            placedAt = transform.Changes;
            Model.Bounds.Transform(ref world, out bounds);
        }
    }
}
