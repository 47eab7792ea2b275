using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Tweens;

namespace PaddyToPlate.Bar;

/// <summary>
/// One ingredient piece: in the case (its case look), carried by the finger, laid on the rice (its
/// on-rice look) and possibly seared. The case's pieces are made once and laid back in their boxes
/// at every refill; one the player has not unlocked stays out of sight.
/// </summary>
public sealed class NguyenLieu : Component
{
    public const string FRUIT_TAG = "Fruit";
    public const string AburiStrength = "_Cutoff";

    public int fruitType;
    public GameObject? onTop;
    public GameObject? nguyenLieuGroup;
    public GameObject? aburiEffect;
    public Vector3 scaleUnselect = Vector3.One;
    public Vector3 realScale = Vector3.One;
    public bool isParticle;

    /// <summary>Set on the pieces of the case: only they check whether their kind is open.</summary>
    public bool inCase;

    public Vector3 initPos;
    public Transform? parrent;

    private Quaternion initRotation = Quaternion.Identity;

    private float aburi;

    /// <summary>How far the searing shows, 0 (raw) to 1.</summary>
    public float AburiAmount => aburi;

    public FieldType Kind => (FieldType)fruitType;

    /// <summary>Tuna and negitoro are always in the case; sea urchin and salmon roe come with cucumbers and salmon.</summary>
    public static bool IsAvailable(int kind) => kind switch
    {
        7 or 16 => true,
        17 => UserData.IsFruitUnlocked(2),
        18 => UserData.IsFruitUnlocked(10),
        _ => UserData.IsFruitUnlocked(kind),
    };

    /// <summary>Laid where it belongs: this is the topping of the piece, scored against the order.</summary>
    public void UnSelectRightPlace()
    {
        if (RamenBar.InstanceOrNull is { } bar)
        {
            bar.SelectedNguyenLieuIdx = fruitType;
            var points = BarRules.ToppingPoints(fruitType, bar.TopingWantId);
            bar.Score += points;
            bar.ScoreToping += points;
        }

        LoadOnTop();
    }

    /// <summary>Back to its box in the case, at its case size.</summary>
    public void UnSelectPutBack()
    {
        if (parrent is not null && !parrent.GameObject.IsDestroyed)
        {
            Transform.SetParent(parrent, false);
        }

        Transform.LocalPosition = initPos;
        Transform.LocalScale = scaleUnselect;
    }

    /// <summary>Switches to the on-rice look.</summary>
    public void LoadOnTop()
    {
        onTop?.SetActive(true);
        if (nguyenLieuGroup is not null)
        {
            nguyenLieuGroup.SetActive(false);
        }
        else if (GetComponent<MeshRenderer>() is { } own)
        {
            own.Enabled = false;
        }
    }

    /// <summary>The torch is on it: the searing shows a little more each step, and stays.</summary>
    public void ShowAburiEffect() => SetAburi(Math.Min(1f, aburi + (World.Time.DeltaTime / 1.5f)));

    public void ForceShowAburiEffect() => SetAburi(1f);

    /// <summary>
    /// A case piece back in its box as the case first showed it: its case look, its case size, no
    /// searing, shown only when its kind is open.
    /// </summary>
    public void BackInCase()
    {
        Transform.DoKill();
        if (parrent is not null && !parrent.GameObject.IsDestroyed && Transform.Parent != parrent)
        {
            Transform.SetParent(parrent, false);
        }

        Transform.LocalPosition = initPos;
        Transform.LocalRotation = initRotation;
        Transform.LocalScale = scaleUnselect;
        ResetLook();
        GameObject.SetActive(isParticle || IsAvailable(fruitType));
    }

    /// <summary>Back to the case look with no searing, as the piece was made (a reused model starts from here).</summary>
    public void ResetLook()
    {
        onTop?.SetActive(false);
        if (nguyenLieuGroup is not null)
        {
            nguyenLieuGroup.SetActive(true);
        }
        else if (GetComponent<MeshRenderer>() is { } own)
        {
            own.Enabled = true;
        }

        if (aburi != 0f || aburiEffect is { ActiveSelf: true })
        {
            SetAburi(0f);
        }
    }

    protected override void Awake()
    {
        initPos = Transform.LocalPosition;
        initRotation = Transform.LocalRotation;
        parrent = Transform.Parent;

        // The searing's strength lives in the effect's material table: made with the piece (raw, the
        // effect hidden), not at the piece's first sear in the middle of an order.
        if (aburiEffect?.GetComponent<MeshRenderer>() is { } effect)
        {
            effect.Material.SetFloat(AburiStrength, 0f);
        }
    }

    private void SetAburi(float amount)
    {
        aburi = amount;
        if (aburiEffect is null)
        {
            return;
        }

        aburiEffect.SetActive(amount > 0f);
        if (aburiEffect.GetComponent<MeshRenderer>() is { } r)
        {
            r.Material.SetFloat(AburiStrength, amount);
            r.Material.Color = r.Material.Color.WithAlpha(amount);
        }
    }
}
