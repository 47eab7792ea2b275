using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Resources;

namespace PaddyToPlate.Bar;

/// <summary>
/// The topping models a station lays on its rice ("Prefabs/RamenBar/{model}"): every piece of every
/// order shows one, so they come from the world's pool and go back to it, each kind's template looked
/// up once. A model comes out with its case look and no searing, as a new one is made.
/// </summary>
public sealed class ToppingModels
{
    public const string FOLDER = "Prefabs/RamenBar/";

    private readonly Prefab?[] templates = new Prefab?[Define.NGUYEN_LIEU_MODEL.Count];

    /// <summary>A model of <paramref name="kind"/> under <paramref name="parent"/>; null (and logged) when there is no such template.</summary>
    public GameObject? Take(World world, int kind, GameObject parent)
    {
        var template = templates[kind] ??= world.Resources.Load(FOLDER + Define.NGUYEN_LIEU_MODEL[kind]);
        if (template is null)
        {
            world.Log.Error("Resource not found: " + FOLDER + Define.NGUYEN_LIEU_MODEL[kind]);
            return null;
        }

        var model = world.Pool.Spawn(template, parent);
        model.GetComponent<NguyenLieu>()?.ResetLook();
        return model;
    }

    /// <summary>Hands back every model under <paramref name="holder"/>, shown or not; <paramref name="scratch"/> is a list kept for this.</summary>
    public static void PutAwayAll(GameObject holder, List<NguyenLieu> scratch)
    {
        scratch.Clear();
        holder.GetComponentsInChildren(scratch, includeInactive: true);
        foreach (var piece in scratch)
        {
            holder.World.Pool.Release(piece.GameObject);
        }

        scratch.Clear();
    }
}
