using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;

namespace PaddyToPlate.Characters;

/// <summary>
/// How a character looks: its own model's animator and that of the skin it wears, the pose last
/// sent (a pose is sent only when it changes), and the skin the player chose. Skin 0 is the
/// character's own mesh; any other skin is a model made from "Prefabs/PlayerSkin/{name}" in the
/// body's place, the own mesh hidden; a skin taken off stays, hidden, for the next time it is worn.
/// </summary>
public sealed class CharacterLook
{
    private readonly GameObject owner;
    private GameObject?[]? worn;

    public CharacterLook(GameObject owner) => this.owner = owner;

    public Animator? Animator;

    /// <summary>The animator of the skin model worn, when it has one.</summary>
    public Animator? SkinAnimator;

    /// <summary>The character's own mesh: shown only with skin 0, and the model that turns to face the way.</summary>
    public GameObject? OwnMesh;

    public string LastAnim = string.Empty;

    public int LastSkin;

    /// <summary>The model of the skin worn (none with skin 0).</summary>
    public GameObject? SkinModel { get; private set; }

    /// <summary>The model that faces the way the character goes.</summary>
    public Transform Body => OwnMesh?.Transform ?? owner.Transform;

    /// <summary>Fires the pose on the own model and the skin, unless it is the pose last sent.</summary>
    public void SetAnim(string anim)
    {
        if (anim == LastAnim)
        {
            return;
        }

        LastAnim = anim;
        Animator?.SetTrigger(anim);
        SkinAnimator?.SetTrigger(anim);
    }

    /// <summary>The next pose is sent whatever it is (after an area switch the animators may have moved on).</summary>
    public void ForgetAnim() => LastAnim = string.Empty;

    /// <summary>Puts on skin <paramref name="skinIdx"/>; a new skin model takes up the pose of the moment.</summary>
    public void UpdateSkin(int skinIdx)
    {
        if (skinIdx == LastSkin)
        {
            return;
        }

        LastSkin = skinIdx;
        if (SkinModel is { IsDestroyed: false })
        {
            SkinModel.SetActive(false);
        }

        SkinModel = null;
        if (skinIdx > 0 && skinIdx < Define.SKIN_MODEL_NAME.Count)
        {
            // A skin taken off is kept, hidden: a player trying outfits on and off again builds each once.
            worn ??= new GameObject?[Define.SKIN_MODEL_NAME.Count];
            if (worn[skinIdx] is not { IsDestroyed: false })
            {
                worn[skinIdx] = owner.World.Instantiate("Prefabs/PlayerSkin/" + Define.SKIN_MODEL_NAME[skinIdx], owner);
            }

            SkinModel = worn[skinIdx];
            if (SkinModel is not null)
            {
                var body = Body;
                SkinModel.Transform.LocalPosition = body.LocalPosition;
                SkinModel.Transform.LocalScale = body.LocalScale;
                SkinModel.Transform.LocalRotation = body.LocalRotation;
                SkinModel.SetActive(true);
            }
        }

        if (OwnMesh?.GetComponent<MeshRenderer>() is { } mesh)
        {
            mesh.Enabled = skinIdx == 0;
        }

        SkinAnimator = SkinModel?.GetComponentInChildren<Animator>(true);
        if (LastAnim.Length > 0)
        {
            SkinAnimator?.SetTrigger(LastAnim);
        }
    }

    /// <summary>Sets the local height of the body and of the skin model worn (a character wading sinks into the water).</summary>
    public void SetHeight(float y)
    {
        var body = Body;
        body.LocalPosition = body.LocalPosition with { Y = y };
        if (SkinModel is not null)
        {
            SkinModel.Transform.LocalPosition = SkinModel.Transform.LocalPosition with { Y = y };
        }
    }

    /// <summary>How fast the poses play on the own model and the skin (1 is their own pace).</summary>
    public void SetPace(float speed)
    {
        if (Animator is not null)
        {
            Animator.Speed = speed;
        }

        if (SkinAnimator is not null)
        {
            SkinAnimator.Speed = speed;
        }
    }

    /// <summary>Turns the body and the skin model to <paramref name="facing"/> at once.</summary>
    public void Face(Quaternion facing)
    {
        Body.Rotation = facing;
        if (SkinModel is not null)
        {
            SkinModel.Transform.Rotation = facing;
        }
    }

    /// <summary>Turns the body and the skin model a step towards <paramref name="facing"/>, at the walker's turn rate.</summary>
    public void TurnTowards(Quaternion facing, Walker walker, float dt)
    {
        walker.Turn(Body, facing, dt);
        if (SkinModel is not null)
        {
            walker.Turn(SkinModel.Transform, facing, dt);
        }
    }
}
