using PaddyToPlate.Books;
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Physics;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Tweens;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Farm;

/// <summary>
/// A field group of one kind: announced one level ahead, then bought coin by coin by standing in
/// it, then holding its plots (9 for crops, 1 pen, 1 sea bed). Its record and its plots' records are
/// written when it is disabled, when the application pauses and when it quits, and those that
/// changed before every flush of the store.
/// </summary>
public sealed class TheField : Component, IRecordOwner
{
    public const string ARC = "_Arc2";
    private const float LOCKED_ZONE = 0.75f;
    private const float VIEW_GROW_SECONDS = 0.5f;
    private const float SOUND_TAIL_SECONDS = 0.25f;

    // Scene settings.
    public int MyLevel = 1;
    public FieldType fieldType;
    public int fieldIndex;
    public GameObject? lockObject;
    public TextMesh3D? priceLabel;
    public MeshRenderer? priceRing;
    public GameObject? priceGroup;
    public GameObject? landView;
    public List<GameObject?> seaView = new();
    public TheFieldGroupStatus? groupStatus;
    public GameObject? speedUpEffect;

    // State.
    public string dataKey = string.Empty;
    public FieldData data = new();
    public int landAmount;
    public bool isUnlocked;
    public bool IsActive;
    public int unlockPrice;
    public int priceInit;
    public List<TheLand> LandList = new();
    public bool isSpeedUp;
    public bool isUnlockingSE;

    private readonly RecordMark<FieldData> written = new();
    private BoxCollider? zone;
    private Vector3 openZoneSize;
    private GameObject? penModel;
    private bool levelListener;

    /// <summary>The group's zone (tag "FieldTag"): small while locked, the whole group once bought.</summary>
    public BoxCollider? Zone => zone;

    /// <summary>The action the kind's groups want, while this group is active and bought; otherwise none.</summary>
    public LandStatus GetLandStatus() =>
        IsActive && isUnlocked && groupStatus is not null ? groupStatus.GetLandStatus() : LandStatus.None;

    /// <summary>
    /// One payment step by the farmer standing in the group: the game level in coins (or 1 coin when
    /// that much is not left or not owned), until the price is paid and the group opens.
    /// </summary>
    public void SetIsNearlyPlayer(bool isNear)
    {
        if (!isNear || !IsActive || isUnlocked)
        {
            return;
        }

        var step = UserData.GameLevel;
        if (unlockPrice >= step && UserData.Coins >= step)
        {
            Pay(step);
        }
        else if (unlockPrice >= 1 && UserData.Coins >= 1)
        {
            Pay(1);
        }
        else
        {
            StopUnlockingSound();
        }

        if (unlockPrice <= 0)
        {
            Ledger.Book(LedgerLine.FieldBought, -priceInit);
            unlockPrice = 0;
            isUnlocked = true;
            StopUnlockingSound();
            SEManager.Instance?.PlaySE(AudioName.ITEM_UNLOCK);
            data.currentPrice = 0;
            data.fieldStatus = 1;
            UnlockField();
            Celebration.InstanceOrNull?.Play(GameObject, Celebration.UnlockedText);
            UserData.SetFruitUnlocked((int)fieldType);
            UserData.UnlockNewField((int)fieldType);
            if (UserData.TutorialIndex == 1)
            {
                UserData.TutorialIndex = 2;
            }
            else if (UserData.TutorialIndex == 4)
            {
                UserData.TutorialIndex = 5;
            }
        }

        data.currentPrice = unlockPrice;
        DrawPrice();

        // The sound stops a quarter second after the farmer leaves.
        StopAllCoroutines();
        DelayedCall(SOUND_TAIL_SECONDS, StopUnlockingSound);
    }

    public void CheckSeedingALL()
    {
        if (IsActive && isUnlocked)
        {
            groupStatus?.CheckNeedSeedingAllRest();
        }
    }

    public void CheckGrowUpALL()
    {
        if (IsActive && isUnlocked)
        {
            groupStatus?.CheckNeedGrowUpAllReset();
        }
    }

    /// <summary>Listener on the game level: a group not yet active is announced or becomes available.</summary>
    public void UpdateGameLevel(int value)
    {
        if (!IsActive && !isUnlocked)
        {
            CheckAvailable(value, onLevelChange: true);
        }
    }

    /// <summary>Listener on the speed-up offer; the effect is visual only.</summary>
    public void SpeedUp(bool value)
    {
        isSpeedUp = value;
        if (isUnlocked)
        {
            speedUpEffect?.SetActive(value);
        }
    }

    /// <summary>
    /// Lays out <paramref name="amount"/> plots in rows of 3 (no more than a crop group holds, whatever
    /// a damaged record says); new plots join the kind's furthest stage when animated.
    /// </summary>
    public void GenerateLand(int amount, bool showAnimation)
    {
        amount = Math.Clamp(amount, 0, FieldRules.CROP_PLOTS);
        var stage = groupStatus?.GetLandStatusWithPlayer() ?? LandStatus.None;
        for (var i = 0; i < amount; i++)
        {
            var plot = World.Instantiate("Prefabs/FARM/TheLand", GameObject);
            if (plot is null)
            {
                return;
            }

            plot.Transform.LocalPosition = PlotPosition(i, amount);
            var land = plot.GetComponent<TheLand>() ?? plot.AddComponent<TheLand>();
            land.ShowLand(dataKey, i, fieldType);
            if (showAnimation)
            {
                if (stage == LandStatus.GrowUp)
                {
                    land.Seeding(true);
                    land.ReceiveWater(true);
                }
                else if (stage == LandStatus.HaveSeed)
                {
                    land.Seeding(true);
                }

                groupStatus?.AddMoreLand(land);
            }
            else
            {
                land.NoAnim();
            }

            LandList.Add(land);
        }
    }

    /// <summary>Local position of plot <paramref name="index"/>: rows of 3 at x −1, 0, 1 from z −1 up; a lone plot sits at the centre.</summary>
    public static Vector3 PlotPosition(int index, int amount) =>
        amount == 1 ? Vector3.Zero : new Vector3((index % 3) - 1, 0, -1 + (index / 3));

    /// <summary>Writes the group's record and every plot's record.</summary>
    public void SaveAll()
    {
        if (!IsActive)
        {
            return;
        }

        SaveField();
        foreach (var land in LandList)
        {
            land.SaveLand();
        }
    }

    /// <summary>Before every flush: the price paid so far and every plot's stage as they are now.</summary>
    public void WriteChangedRecords()
    {
        if (!IsActive)
        {
            return;
        }

        if (written.Changed(data))
        {
            SaveField();
        }

        foreach (var land in LandList)
        {
            land.WriteIfChanged();
        }
    }

    protected override void Awake()
    {
        zone = GetComponent<BoxCollider>();
        openZoneSize = zone?.Size ?? Vector3.One;
        UserData.AddRecordOwner(this);
    }

    protected override void OnDestroy() => UserDataState.CurrentOrNull?.RemoveRecordOwner(this);

    protected override void Start()
    {
        UserData.OnUpdateGameLevel += UpdateGameLevel;
        levelListener = true;
        if (GameManager.InstanceOrNull is { } gm)
        {
            gm.OnSpeedUp += SpeedUp;
            isSpeedUp = gm.IsSpeedUp;
        }

        CheckAvailable(UserData.GameLevel, onLevelChange: false);
    }

    protected override void OnDisable()
    {
        if (levelListener)
        {
            UserData.OnUpdateGameLevel -= UpdateGameLevel;
            levelListener = false;
        }

        SaveAll();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            SaveAll();
        }
    }

    protected override void OnApplicationQuit() => SaveAll();

    private void CheckAvailable(int level, bool onLevelChange)
    {
        if (level >= MyLevel)
        {
            lockObject?.SetActive(false);
            IsActive = true;
            LoadInit();
            if (onLevelChange && zone is not null)
            {
                zone.Enabled = true;
            }
        }
        else if (level == MyLevel - 1)
        {
            lockObject?.SetActive(true);
            groupStatus?.ShowFieldInfo(true);
            SetZone(false);
        }
        else
        {
            lockObject?.SetActive(false);
            groupStatus?.ShowFieldInfo(false);
            SetZone(false);
        }
    }

    private void LoadInit()
    {
        dataKey = fieldType + "_" + fieldIndex;
        data = FieldRules.IsCrop(fieldType) ? UserData.LoadField(dataKey) : UserData.LoadFieldRanch(dataKey);
        written.Forget();
        isUnlocked = data.fieldStatus == 1;
        landAmount = data.landAmount;
        if (isUnlocked)
        {
            priceGroup?.SetActive(false);
            View?.SetActive(true);
            AddPenModel();
            GenerateLand(landAmount, false);
        }
        else
        {
            if (zone is not null)
            {
                zone.Size = new Vector3(LOCKED_ZONE);
            }

            priceInit = unlockPrice = FieldRules.UnlockPrice(MyLevel);
            if (data.currentPrice < 0)
            {
                data.currentPrice = priceInit;
            }
            else
            {
                unlockPrice = data.currentPrice;
            }

            DrawPrice();
            priceGroup?.SetActive(true);
            landView?.SetActive(false);
        }

        groupStatus?.ShowFieldInfo(true);
    }

    private void UnlockField()
    {
        if (isSpeedUp)
        {
            speedUpEffect?.SetActive(true);
        }

        priceGroup?.SetActive(false);
        // The zone covers the whole group again now that it holds plots.
        if (zone is not null)
        {
            zone.Size = openZoneSize;
        }

        if (View is { } view)
        {
            var target = fieldType == FieldType.ThitHeo ? new Vector3(3, 1, 6) : new Vector3(3, 1, 3);
            view.Transform.DoKill();
            view.Transform.LocalScale = new Vector3(0, 1, 0);
            view.SetActive(true);
            view.Transform.DoScale(target, VIEW_GROW_SECONDS);
        }

        AddPenModel();
        GenerateLand(landAmount, true);
        SaveField();
    }

    private void SaveField()
    {
        UserData.SaveField(dataKey, data);
        written.Wrote(data);
    }

    // Crops and pens show the ground view; sea beds one of two looks, alternating by index.
    private GameObject? View
    {
        get
        {
            if (!FieldRules.IsSeaKind(fieldType))
            {
                return landView;
            }

            var pick = fieldIndex % 2 == 1 ? 1 : 0;
            return pick < seaView.Count ? seaView[pick] : null;
        }
    }

    private void AddPenModel()
    {
        if (!FieldRules.IsPen(fieldType) || penModel is not null)
        {
            return;
        }

        penModel = World.Instantiate(FieldRules.PenResource(fieldType), GameObject);
        if (penModel is not null)
        {
            penModel.Transform.LocalPosition = Vector3.Zero;
            penModel.SetActive(true);
        }
    }

    private void Pay(int amount)
    {
        unlockPrice -= amount;
        UserData.Coins -= amount;
        if (!isUnlockingSE)
        {
            isUnlockingSE = true;
            SEManager.Instance?.PlaySE(AudioName.SE_UNLOCKING);
        }
    }

    private void StopUnlockingSound()
    {
        isUnlockingSE = false;
        SEManager.Instance?.StopSE(AudioName.SE_UNLOCKING);
    }

    private void DrawPrice()
    {
        if (priceRing is not null && priceInit > 0)
        {
            priceRing.Material.SetFloat(ARC, unlockPrice * 360f / priceInit);
        }

        if (priceLabel is not null)
        {
            priceLabel.Text = Define.ConvertCoinView(unlockPrice, 1);
        }
    }

    private void SetZone(bool value)
    {
        if (zone is not null)
        {
            zone.Enabled = value;
        }
    }
}
