using System.Globalization;
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Physics;
using PaddyToPlate.Engine.Rendering;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Store;

/// <summary>
/// One sushi stall. Hidden, then announced by its lock sign, then on sale (bought coin by coin, or
/// by a rewarded advert, while the shopkeeper stands at it), then open: it seats customers at its
/// tables, takes their bills from the store stock, piles the coins on its counter for the
/// shopkeeper to collect, and offers its upgrade popup. It keeps running in every area; only its
/// 3D group hides outside the Store.
/// </summary>
public sealed partial class TheStore : Component, IRecordOwner
{
    public const string TAG = "StoreTag";
    public const string COIN_TAG = "GEM";
    public const string ARC = "_Arc2";
    public const string STALL_PATH = "Prefabs/STORE/stall_{0}";
    public const string STAFF_PATH = "Prefabs/STORE/StoreStaff_{0}";

    private static readonly Vector3 LockedBox = Vector3.One;
    private static readonly Vector3 OpenBox = new(5f, 1f, 5f);

    // Scene settings.
    public int MyLevel = 1;
    public int storeIndex;
    public bool NeedUnlockByAd;
    public GameObject? lockGroup;
    public GameObject? priceGroup;
    public TextMesh3D? priceLabel;
    public GameObject? iconCash;
    public GameObject? iconAds;
    public MeshRenderer? circleFill;
    public GameObject? Group3D;
    public GameObject? Store3D;
    public GameObject? infoGroup;
    public TextMesh3D? storeLevelLabel;
    public TextMesh3D? speedLevelLabel;
    public GameObject? popUpCircleGroup;
    public MeshRenderer? popUpCircleFill;
    public GameObject? popUpCircleGroupAds;
    public MeshRenderer? popUpCircleFillAds;
    public GameObject? speedUpParticle;

    /// <summary>
    /// Where the shopkeeper stands at this stall, in its space: on the price pad while it is on sale,
    /// on the waiting ring once it is open. It lies in front of the counter's right end, which every
    /// tier keeps in place (a stall grows to the left), so the counter and awning that appear on
    /// purchase never cover the shopkeeper, and neither the queue nor the coin pile is in reach.
    /// </summary>
    public Vector3 standPoint;

    /// <summary>One free-table marker per table, shown while the table is free.</summary>
    public List<GameObject?> TableList = new();

    /// <summary>One plate per table, shown while its customer eats.</summary>
    public List<GameObject?> SushiList = new();

    /// <summary>The table models; those beyond the stall's table count are hidden.</summary>
    public List<GameObject?> TableModels = new();

    /// <summary>The trigger over the coin pile (tag "GEM") the shopkeeper collects from.</summary>
    public GameObject? coinZone;

    // State.
    public bool IsActive;
    public bool isUnlocked;
    public StoreData data = new();
    public int storeLevel = 1;
    public int speedLevel = 1;
    public int unlockPrice;
    public int priceInit;
    public bool NeedUpgradeByAds;
    public int countDownShowPopup = StoreRules.COUNTDOWN_FRAMES;
    public bool wasShowPopup;
    public bool isUnlockingSE;
    public int totalTable = 1;
    public int limitComingList = 3;
    public float timingCreateCustomer;
    public float delayCallCustomer = 1f;
    public List<TheCustomer> CustomerList = new();
    public bool isSpeedUp;

    private readonly RecordMark<StoreData> written = new();
    private BoxCollider? trigger;
    private bool loaded;
    private bool started;
    private bool listening;
    private Action<int>? onBillPaid;
    private Action<FieldType, int>? onEaten;

    /// <summary>Raised with a bill's value each time a customer pays at this stall.</summary>
    public event Action<int> OnBillPaid
    {
        add => onBillPaid += value;
        remove => onBillPaid -= value;
    }

    /// <summary>Raised for each kind a meal takes from the store's stock, with the units taken, before <see cref="OnBillPaid"/>.</summary>
    public event Action<FieldType, int> OnEaten
    {
        add => onEaten += value;
        remove => onEaten -= value;
    }

    /// <summary>The stall's trigger volume (tag "StoreTag").</summary>
    public BoxCollider? Trigger => trigger;

    /// <summary>The world point where the shopkeeper stands to buy this stall or to wait for its upgrade popup.</summary>
    public Vector3 StandPosition => Transform.TransformPoint(standPoint);

    /// <summary>Re-evaluates a stall not yet active or open when the game level changes.</summary>
    public void UpdateGameLevel(int value)
    {
        _ = value;
        if (!IsActive && !isUnlocked)
        {
            CheckAvailable();
        }
    }

    /// <summary>Listener on the game-wide speed-up offer.</summary>
    public void SpeedUp(bool value)
    {
        isSpeedUp = value;
        speedUpParticle?.SetActive(value && isUnlocked);
    }

    /// <summary>Listener on area switches: an open stall shows its 3D group only in the Store.</summary>
    public void SwitchScene(SceneType scene) => Group3D?.SetActive(isUnlocked && scene == SceneType.Store);

    /// <summary>Writes the stall's record (only once the stall is active).</summary>
    public void SaveRecord()
    {
        if (IsActive)
        {
            UserData.SaveStore(storeIndex, data);
            written.Wrote(data);
        }
    }

    /// <summary>Before every flush: the pile, the price paid so far and the levels as they are now.</summary>
    public void WriteChangedRecords()
    {
        if (IsActive && written.Changed(data))
        {
            SaveRecord();
        }
    }

    protected override void Awake()
    {
        trigger = GetComponent<BoxCollider>();
        UserData.AddRecordOwner(this);
    }

    protected override void Start()
    {
        if (GameManager.InstanceOrNull is { } gm)
        {
            gm.OnSpeedUp += SpeedUp;
            gm.OnSwitchScene += SwitchScene;
            isSpeedUp = gm.IsSpeedUp;
        }

        started = true;
        Listen(true);
        CheckAvailable();
    }

    protected override void OnEnable()
    {
        if (started)
        {
            Listen(true);
            UpdateGameLevel(UserData.GameLevel);
        }
    }

    protected override void OnDisable()
    {
        Listen(false);
        SaveRecord();
    }

    protected override void OnDestroy()
    {
        UserDataState.CurrentOrNull?.RemoveRecordOwner(this);
        if (GameManager.InstanceOrNull is { } gm)
        {
            gm.OnSpeedUp -= SpeedUp;
            gm.OnSwitchScene -= SwitchScene;
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            SaveRecord();
        }
    }

    protected override void OnApplicationQuit() => SaveRecord();

    protected override void Update()
    {
        if (IsActive && isUnlocked)
        {
            UpdateCustomers();
            TopUpCoins();
        }
    }

    private void Listen(bool on)
    {
        if (on == listening)
        {
            return;
        }

        listening = on;
        if (on)
        {
            UserData.OnUpdateGameLevel += UpdateGameLevel;
        }
        else
        {
            UserData.OnUpdateGameLevel -= UpdateGameLevel;
        }
    }

    // Which stalls exist: those up to the one after the last bought are on sale or open, the next one shows its lock.
    private void CheckAvailable()
    {
        var u = UserData.StoreUnlockedId;
        if (MyLevel <= u + 1)
        {
            lockGroup?.SetActive(false);
            SetTrigger(true);
            IsActive = true;
            if (!loaded)
            {
                loaded = true;
                LoadInit();
            }
        }
        else if (MyLevel == u + 2)
        {
            lockGroup?.SetActive(true);
            SetTrigger(false);
        }
        else
        {
            lockGroup?.SetActive(false);
            SetTrigger(false);
        }
    }

    /// <summary>Loads the record and builds the stall as it stands: open with its layout and pile, or on sale at its remaining price.</summary>
    public void LoadInit()
    {
        ResetCoinPlacement();
        data = UserData.LoadStore(storeIndex);
        written.Forget();
        isUnlocked = data.storeStatus == 1;
        // A record holds levels 1–10 and a pile of 0–60 coins worth nothing negative; a damaged one is read that way.
        storeLevel = StoreRules.ClampLevel(data.storeLevel);
        speedLevel = StoreRules.ClampLevel(data.speedLevel);
        data.storeLevel = storeLevel;
        data.speedLevel = speedLevel;
        data.coinCount = Math.Clamp(data.coinCount, 0, StoreRules.COIN_LIMIT);
        data.coinGet = Stock.Held(data.coinGet);
        RefreshSign();

        if (isUnlocked)
        {
            priceGroup?.SetActive(false);
            ShowOpen();
            LoadStall3D(storeLevel);
            for (var i = 0; i < data.coinCount; i++)
            {
                GenerateCoin();
            }

            NeedUpgradeByAds = false;
            if (!(storeLevel >= StoreRules.MAX_LEVEL && speedLevel >= StoreRules.MAX_LEVEL) && UserData.TutorialIndex > 10)
            {
                NeedUpgradeByAds = World.Random.Range(0, 100) > 70;
            }

            HideCirlceFill();
            return;
        }

        SetBox(LockedBox, standPoint);
        priceInit = StoreRules.UnlockPrice(MyLevel);
        unlockPrice = priceInit;
        if (data.currentPrice < 0)
        {
            data.currentPrice = priceInit;
        }
        else
        {
            // A purchase in progress continues; never more than the full price.
            unlockPrice = Math.Min(data.currentPrice, priceInit);
        }

        if (NeedUnlockByAd)
        {
            unlockPrice = priceInit = StoreRules.AD_METER;
        }

        iconCash?.SetActive(!NeedUnlockByAd);
        priceLabel?.GameObject.SetActive(!NeedUnlockByAd);
        iconAds?.SetActive(NeedUnlockByAd);
        DrawPrice();
        priceGroup?.SetActive(true);
    }

    private void ShowOpen()
    {
        Group3D?.SetActive(GameManager.InstanceOrNull?.sceneType == SceneType.Store);
        coinZone?.SetActive(true);
        infoGroup?.SetActive(true);
        SetBox(OpenBox, Vector3.Zero);
        speedUpParticle?.SetActive(isSpeedUp);
    }

    private void RefreshSign()
    {
        if (storeLevelLabel is not null)
        {
            storeLevelLabel.Text = storeLevel.ToString(CultureInfo.InvariantCulture);
        }

        if (speedLevelLabel is not null)
        {
            speedLevelLabel.Text = speedLevel.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void DrawPrice()
    {
        if (circleFill is not null && priceInit > 0)
        {
            circleFill.Material.SetFloat(ARC, unlockPrice * 360f / priceInit);
        }

        if (priceLabel is not null && !NeedUnlockByAd)
        {
            priceLabel.Text = Define.ConvertCoinView(unlockPrice, 1);
        }
    }

    private void SetTrigger(bool value)
    {
        if (trigger is not null)
        {
            trigger.Enabled = value;
        }
    }

    private void SetBox(Vector3 size, Vector3 centre)
    {
        if (trigger is not null)
        {
            trigger.Size = size;
            trigger.Center = centre;
        }
    }
}
