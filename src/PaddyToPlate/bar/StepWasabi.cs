using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Resources;
using PaddyToPlate.Engine.Tweens;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Bar;

/// <summary>
/// The wasabi step: one of four amounts is tapped (or focused with left/right and taken with the
/// action key); it jumps onto the plate and is scored. "None" goes on at once, the others after 2 s.
/// </summary>
public sealed class StepWasabi : Component
{
    public const string CLONE_NAME = "Wasabi_Chosen";

    public List<GameObject> HandTutorialList = new();
    public GameObject? target;
    public SushiFinish? sushiFinish;
    public List<WasabiObject> WasabiList = new();
    public Engine.Rendering.Camera? myCamera;

    /// <summary>Marks the amount the keys would take.</summary>
    public GameObject? focusMarker;

    private readonly BarTouch touch = new();
    private readonly KeyFocus focus = new();
    /// <summary>
    /// Indexed by the amount's place in WasabiList, not by its WasabiIndex.
    /// </summary>
    private Prefab?[] cloneTemplates = [];
    /// <summary>
    /// The copy on its way to the plate, kept from SelectWasabi for OnPlate; null when no listed
    /// amount matched the choice.
    /// </summary>
    private GameObject? clone;
    private Action? onPlate;

    public bool IsWorking { get; private set; }

    /// <summary>
    /// The WasabiIndex last taken, or -1 while nothing has been chosen since the step was enabled.
    /// </summary>
    public int Chosen { get; private set; } = -1;

    protected override void OnEnable()
    {
        IsWorking = false;
        Chosen = -1;
        if (UserData.TutorialBarIndex == 1)
        {
            UserData.TutorialBarIndex = 2;
        }

        var want = RamenBar.InstanceOrNull?.WasabiWantId ?? -1;
        // The first order's keys start where its hand points: on the first amount, the action key
        // took "none" while the hand showed the amount the card asks for.
        focus.Index = UserData.TutorialBarIndex == 2 && want >= 0 && want < WasabiList.Count ? want : 0;
        for (var i = 0; i < HandTutorialList.Count; i++)
        {
            HandTutorialList[i].SetActive(UserData.TutorialBarIndex == 2 && i == want);
        }
    }

    protected override void OnDisable()
    {
        StopAllCoroutines();
        // Left before it landed (the order abandoned): the copy goes back to the pool, not to the
        // station, where each such quit would leave one more.
        if (clone is not null && sushiFinish is not null && clone.Transform.Parent != sushiFinish.Transform)
        {
            World.Pool.Release(clone);
        }

        clone = null;
        foreach (var wasabi in WasabiList)
        {
            wasabi.ResetWasabi();
        }
    }

    protected override void Update()
    {
        if (IsWorking || RamenBar.InstanceOrNull is not { IsShowingQuitPopup: false } bar)
        {
            return;
        }

        // Step comes first in the test, so it runs even while the popup holds the keys; just the
        // taking is blocked then.
        if (focus.Step(World, WasabiList.Count) && !bar.PopupHoldsKeys)
        {
            // The focus counts list positions while SelectWasabi expects a WasabiIndex, hence the
            // lookup.
            SelectWasabi(WasabiList[focus.Index].WasabiIndex);
            return;
        }

        PlaceFocus();
        if (!BarTouch.Pressed(World))
        {
            return;
        }

        foreach (var hit in touch.HitsUnderFinger(myCamera))
        {
            // The collider may sit on a child, so the amount is looked for among its parents. Hits
            // that belong to no listed amount are passed over, and the first that does is taken.
            if (hit.Collider.GetComponentInParent<WasabiObject>() is { } wasabi && WasabiList.Contains(wasabi))
            {
                SelectWasabi(wasabi.WasabiIndex);
                return;
            }
        }
    }

    public void SelectWasabi(int wsbIndex)
    {
        // Checked here as well as in Update because the method is public; a second call would
        // otherwise score the order twice.
        if (IsWorking || RamenBar.InstanceOrNull is not { } bar)
        {
            return;
        }

        IsWorking = true;
        Chosen = wsbIndex;
        SEManager.Instance?.PlaySE("SE_Select_Vege");
        CustomVibration.Do(EVibrationType.VibrateLight_Pop);
        WasabiObject? chosen = null;
        foreach (var w in WasabiList)
        {
            if (w.WasabiIndex == wsbIndex)
            {
                chosen = w;
                break;
            }
        }

        // Cleared first, so that OnPlate cannot move the copy of an earlier order when nothing
        // matches this time.
        clone = null;
        if (chosen is not null)
        {
            clone = CloneOf(chosen);
            chosen.GameObject.SetActive(false);
        }

        var (points, rate) = BarRules.Wasabi(wsbIndex, bar.WasabiWantId);
        bar.Score += points;
        bar.ReviewRateWasabi = rate;
        StopTutorial();
        focusMarker?.SetActive(false);
        // The 2 s wait outlasts the 1 s jump, so the copy has landed before the step moves on.
        DelayedCall(wsbIndex == 0 ? 0f : 2f, onPlate ??= OnPlate);
    }

    private void OnPlate()
    {
        if (clone is not null && sushiFinish is not null)
        {
            // Finishes a jump still under way, because its goal is in the old parent's coordinates
            // and would be wrong under the plate. SetParent then keeps the world position.
            clone.Transform.DoKill(complete: true);
            clone.Transform.SetParent(sushiFinish.Transform, true);
        }

        RamenBar.InstanceOrNull?.ShowDecor();
    }

    public void StopTutorial()
    {
        // Moves the tutorial on from 2 to 3 and from no other value, so a repeated call or a
        // normal game leaves the saved index alone.
        if (UserData.TutorialBarIndex != 2)
        {
            return;
        }

        UserData.TutorialBarIndex = 3;
        foreach (var hand in HandTutorialList)
        {
            hand.SetActive(false);
        }
    }

    /// <summary>
    /// A copy of the chosen amount that jumps onto the plate. Each amount's copy is made once and
    /// comes back from the plate when the order is eaten; it draws what the amount draws now.
    /// </summary>
    private GameObject CloneOf(WasabiObject chosen)
    {
        var slot = WasabiList.IndexOf(chosen);
        // Resize keeps the templates already made; the array grows but never shrinks.
        if (cloneTemplates.Length < WasabiList.Count)
        {
            Array.Resize(ref cloneTemplates, WasabiList.Count);
        }

        // The template is built on the first choice of this amount and reused from then on.
        var template = cloneTemplates[slot] ??= CloneTemplate(chosen);
        var clone = World.Pool.Spawn(template, GameObject);
        var copies = clone.Components;
        var at = 0;
        var own = chosen.GameObject.Components;
        for (var i = 0; i < own.Count; i++)
        {
            if (own[i] is Engine.Rendering.MeshRenderer mesh)
            {
                // Pairs the renderers by order, the first with the first and so on, stepping over
                // other components such as WasabiClone. Renderers beyond those the copy has are
                // left out.
                while (at < copies.Count && copies[at] is not Engine.Rendering.MeshRenderer)
                {
                    at++;
                }

                if (at < copies.Count && copies[at] is Engine.Rendering.MeshRenderer copy)
                {
                    // A copy from the pool still has the look of its last use, so model and colour
                    // are taken afresh each time.
                    copy.ModelName = mesh.ModelName;
                    copy.Material.Color = mesh.Material.Color;
                    at++;
                }
            }
        }

        var start = chosen.Transform.LocalPosition;
        // With no target set the copy hops on the spot.
        var goal = target?.Transform.LocalPosition ?? start;
        clone.Transform.LocalScale = chosen.Transform.LocalScale;
        // Starts above or below the amount at the goal's height, so the single hop begins and ends
        // level.
        clone.Transform.LocalPosition = new Vector3(start.X, goal.Y, start.Z);
        clone.Transform.DoLocalJump(goal, 3f, 1, 1f);
        return clone;
    }

    // Apart from CloneOf: a lambda there would capture the amount, and so make its closure on every choice.
    private static Prefab CloneTemplate(WasabiObject chosen) => new(CLONE_NAME, w => BuildClone(w, chosen));

    private static GameObject BuildClone(World world, WasabiObject chosen)
    {
        var clone = world.CreateObject(CLONE_NAME);
        // The tag by which SushiFinish finds the copy under the plate and returns it to the pool.
        clone.AddComponent<WasabiClone>();
        foreach (var r in chosen.GameObject.Components)
        {
            if (r is Engine.Rendering.MeshRenderer mesh)
            {
                var copy = clone.AddComponent<Engine.Rendering.MeshRenderer>();
                copy.ModelName = mesh.ModelName;
                copy.Material.Color = mesh.Material.Color;
            }
        }

        return clone;
    }

    private void PlaceFocus()
    {
        if (focusMarker is null || WasabiList.Count == 0)
        {
            return;
        }

        // Clamped so that an index beyond the list still marks an existing amount.
        var over = WasabiList[Math.Clamp(focus.Index, 0, WasabiList.Count - 1)].Transform.Position;
        focusMarker.Transform.Position = over + new Vector3(0f, 0.05f, 0f);
    }
}
