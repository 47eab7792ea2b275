using PaddyToPlate.Core;
using PaddyToPlate.DropOffs;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Profiles;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Farm;

/// <summary>
/// A 3D stock counter: "amount/capacity" over a fill gauge, for one kind in a barn or at a
/// factory input. It follows the saved counters' change events, so every move of goods anywhere
/// shows at once.
/// </summary>
/// <remarks>
/// It listens while it is shown and reads the saved values afresh each time it is shown again:
/// a counter that only subscribed once would freeze after the first trip away from its area,
/// because hiding it drops the subscriptions.
/// </remarks>
public sealed class ItemKho : Component
{
    public const string CUTOFF = "_Cutoff";

    public SceneType sceneType;
    public FieldType fieldType;
    public TextMesh3D? amountLabel;

    public MeshRenderer? fillSprite;

    private AmountTexts? texts;
    private DropOffRule? listened;
    private bool listensToAmount;

    // Made once: a method group turned into a delegate is a new object every time.
    private Action<int>? onLevel;
    private Action<int>? onAmount;

    /// <summary>The amount and capacity shown now.</summary>
    public (int Amount, int Capacity) Shown { get; private set; }

    /// <summary>
    /// The store this counter shows: the drop-off where its area keeps the kind (a factory's input,
    /// the barn); a kind the area keeps nowhere is measured against the area's barn.
    /// </summary>
    public DropOffRule Store => Profile.DropOffFor(fieldType) ?? Profile.Barn;

    private AreaProfile Profile => AreaProfiles.Of(sceneType);

    public void UpdateLevel(int level) => Show(CurrentAmount(), level);

    public void UpdateAmount(int amount) => Show(amount, UserData.GetLevel(Store.CapacityLevel));

    protected override void OnEnable()
    {
        Listen(true);
        UpdateLevel(UserData.GetLevel(Store.CapacityLevel));
    }

    protected override void OnDisable() => Listen(false);

    protected override void OnDestroy() => Listen(false);

    private int CurrentAmount()
    {
        var store = Store;
        return UserData.HasCounter(fieldType, store.Family) ? store.StockOf(fieldType) : 0;
    }

    // Listens to the store it was shown with, and lets go of that same one.
    private void Listen(bool on)
    {
        if ((listened is not null) == on)
        {
            return;
        }

        if (on)
        {
            var store = listened = Store;
            UserData.AddLevelHandler(store.CapacityLevel, onLevel ??= UpdateLevel);

            // A kind outside its area's list follows the level only.
            listensToAmount = Array.IndexOf(Profile.CarriedKinds, fieldType) >= 0 && UserData.CounterRaisesEvent(fieldType, store.Family);
            if (listensToAmount)
            {
                UserData.AddCounterHandler(fieldType, store.Family, onAmount ??= UpdateAmount);
            }

            return;
        }

        UserData.RemoveLevelHandler(listened!.CapacityLevel, onLevel);
        if (listensToAmount)
        {
            UserData.RemoveCounterHandler(fieldType, listened.Family, onAmount);
            listensToAmount = false;
        }

        listened = null;
    }

    private void Show(int amount, int level)
    {
        // A damaged negative count shows as the nothing it holds; a huge one as it is, with a full gauge.
        amount = Stock.Held(amount);
        var capacity = BarnRules.StoreCapacity(level);
        Shown = (amount, capacity);
        if (amountLabel is not null)
        {
            amountLabel.Text = (texts ??= AmountTexts.Of(World)).Text(amount, capacity);
        }

        var fill = capacity > 0 ? Math.Min(1f, (float)amount / capacity) : 1f;
        fillSprite?.Material.SetFloat(CUTOFF, fill);
    }
}
