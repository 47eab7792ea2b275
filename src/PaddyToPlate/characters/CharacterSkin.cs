using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;

namespace PaddyToPlate.Characters;

/// <summary>
/// Puts on a character the skin the player chose: the model of skin 0 is the character's own mesh;
/// any other skin is a model made from "Prefabs/PlayerSkin/{name}" in the body's place, and the
/// own mesh is hidden. The farmer and the shopkeeper dress through here.
/// </summary>
public static class CharacterSkin
{
    /// <summary>
    /// Takes off <paramref name="worn"/> (the model of the previous skin, if any) and returns the
    /// model of skin <paramref name="skinIdx"/> (none for skin 0 or an unknown index).
    /// </summary>
    public static GameObject? Replace(GameObject owner, GameObject? worn, int skinIdx, Transform body, GameObject? ownMesh)
    {
        var world = owner.World;
        if (worn is not null)
        {
            world.Destroy(worn);
        }

        GameObject? model = null;
        if (skinIdx > 0 && skinIdx < Define.SKIN_MODEL_NAME.Count)
        {
            model = world.Instantiate("Prefabs/PlayerSkin/" + Define.SKIN_MODEL_NAME[skinIdx], owner);
            if (model is not null)
            {
                model.Transform.LocalPosition = body.LocalPosition;
                model.Transform.LocalScale = body.LocalScale;
                model.Transform.LocalRotation = body.LocalRotation;
                model.SetActive(true);
            }
        }

        if (ownMesh?.GetComponent<MeshRenderer>() is { } mesh)
        {
            mesh.Enabled = skinIdx == 0;
        }

        return model;
    }
}
