using System.Globalization;
using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Resources;

namespace PaddyToPlate.Store;

/// <summary>The diner's look: a model under the customer, drawn anew for every visit or order.</summary>
public sealed partial class TheCustomer
{
    // The template the worn look was spawned from, the one it now wears, and its renderers that draw the model named after it.
    private Prefab? lookOrigin;
    private Prefab? lookTemplate;
    private readonly List<MeshRenderer> lookModels = new();

    /// <summary>The resource path of look <paramref name="index"/>.</summary>
    public static string SkinPath(int index) =>
        index >= 0 && index < SkinPaths.Length ? SkinPaths[index] : string.Format(CultureInfo.InvariantCulture, SKIN_PATH, index);

    private void UseLook(int index)
    {
        myModelIndex = index;
        var template = World.Resources.Load(SkinPath(index));
        if (template is not null && Rename(template))
        {
            PlaceLook();
            animator?.Play("idle");
            return;
        }

        if (look is not null)
        {
            // Back to the pool as what it was spawned as, so the next diner gets the look it asked for.
            if (lookOrigin is not null && lookOrigin != lookTemplate)
            {
                Wear(lookOrigin);
            }

            World.Pool.Release(look);
            look = null;
        }

        lookOrigin = null;
        lookTemplate = null;
        lookModels.Clear();
        animator = null;
        bowl = null;
        if (template is null)
        {
            return;
        }

        look = World.Pool.Spawn(template, GameObject);
        lookOrigin = template;
        lookTemplate = template;
        PlaceLook();
        animator = look.GetComponentInChildren<Animator>(true);
        bowl = look.GetComponentInChildren<TheCustomerBowl>(true);
        look.GetComponentsInChildren(lookModels, true);
        for (var i = lookModels.Count - 1; i >= 0; i--)
        {
            if (lookModels[i].ModelName != look.Name)
            {
                lookModels.RemoveAt(i);
            }
        }
    }

    // Wears another look of the same family by renaming the one worn: a diner drawing a new look on
    // every visit builds nothing, however many diners happen to want the same look at once.
    private bool Rename(Prefab template)
    {
        if (look is null || look.IsDestroyed || lookModels.Count == 0
            || template.Family is not { } family || lookTemplate?.Family != family)
        {
            return false;
        }

        Wear(template);
        return true;
    }

    private void Wear(Prefab template)
    {
        look!.Name = template.Name;
        for (var i = 0; i < lookModels.Count; i++)
        {
            lookModels[i].ModelName = template.Name;
        }

        lookTemplate = template;
    }

    private void PlaceLook()
    {
        var t = look!.Transform;
        t.LocalPosition = new Vector3(0f, LOOK_HEIGHT, 0f);
        t.LocalScale = new Vector3(LOOK_SCALE);
        t.LocalRotation = Quaternion.Identity;
        look.SetActive(true);
    }
}
