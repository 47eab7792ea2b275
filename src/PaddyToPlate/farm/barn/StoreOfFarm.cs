using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Profiles;
using PaddyToPlate.Shell;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Farm;

/// <summary>
/// The barn board of one area: a row per unlocked kind with its stock counter, and the barn
/// level. The frame stretches and the board moves up as rows are added.
/// </summary>
public sealed class StoreOfFarm : Component
{
    // Board positions for 3 or fewer, then 4 … 10 rows shown.
    private static readonly Vector3[] BoardPositions =
    [
        new(-11f, 3.5f, 12f),
        new(-11.23f, 4f, 12.23f),
        new(-11.5f, 4.5f, 12.5f),
        new(-11.82f, 5f, 12.82f),
        new(-12.1f, 5.5f, 13.1f),
        new(-12.4f, 6f, 13.4f),
        new(-12.7f, 6.5f, 13.7f),
        new(-13f, 7f, 14f),
    ];

    public SceneType sceneType;
    public UIBarnManager? uIBarnManager;
    public List<TextMesh3D?> storeLevelLabel = new();

    /// <summary>Row objects in the order of the area's kinds (a kind made into something else shows as its product: the Farm's paddy as rice).</summary>
    public List<GameObject?> itemList = new();
    public Transform? centerFrame;
    public Transform? bottomFrame;
    public Grid? myGrid;
    public GameObject? mainGroup;
    public int countFruitUnlocked;

    /// <summary>The rows a board always shows: bought kinds first, then the next kinds greyed out.</summary>
    public const int MIN_ROWS = 3;

    /// <summary>Greyed rows for kinds not bought yet, and their icons; the kinds of the rows in order.</summary>
    public List<GameObject?> previewRows = new();
    public List<MeshRenderer?> previewIcons = new();
    public List<FieldType> rowKinds = new();

    private bool subscribed;

    /// <summary>What the board's area farms, in row order.</summary>
    public AreaProfile Profile => AreaProfiles.Of(sceneType);

    /// <summary>The first kind of this board's area (row 0).</summary>
    public FieldType FirstKind => Profile.Kinds[0];

    /// <summary>How many kinds (and rows) this board's area has.</summary>
    public int KindCount => Profile.Kinds.Length;

    public void UpdateBarnLevelText3D(int level)
    {
        var text = NumberTexts.LevelText(level);
        foreach (var label in storeLevelLabel)
        {
            if (label is not null)
            {
                label.Text = text;
            }
        }
    }

    /// <summary>Shows the row of every unlocked kind of the area; rows are never hidden here.</summary>
    public void UnlockedNewField(int kindIndex)
    {
        countFruitUnlocked = 0;
        var kinds = Profile.Kinds;
        for (var row = 0; row < kinds.Length; row++)
        {
            if (Unlocked(kinds[row]))
            {
                countFruitUnlocked++;
                if (row < itemList.Count)
                {
                    itemList[row]?.SetActive(true);
                }
            }
        }

        if (countFruitUnlocked > 1 && UserData.GameLevel > 1)
        {
            GameManager.InstanceOrNull?.CanShowCookingButtonAndUpgradeBarn();
        }

        if (countFruitUnlocked > 0)
        {
            mainGroup?.SetActive(true);
            ShowPreviews();
            UpdateFrame();
        }
    }

    // Fills the board's first rows with the kinds still to come, in row order, shown greyed.
    private void ShowPreviews()
    {
        var kinds = Profile.Kinds;
        var next = 0;
        for (var i = 0; i < previewRows.Count; i++)
        {
            while (next < kinds.Length && Unlocked(kinds[next]))
            {
                next++;
            }

            var show = countFruitUnlocked + i < MIN_ROWS && next < kinds.Length && next < rowKinds.Count;
            previewRows[i]?.SetActive(show);
            if (show && previewIcons[i] is { } icon)
            {
                icon.ModelName = "Icon3D_" + rowKinds[next];
            }

            next++;
        }
    }

    private static bool Unlocked(FieldType kind) => UserData.Store.GetInt(UserData.FruitUnlockedKey((int)kind), 0) == 1;

    public void UpdateFrame()
    {
        var n = countFruitUnlocked;
        var a = (n - 3) * 0.65f;
        if (centerFrame is not null)
        {
            var s = centerFrame.LocalScale;
            centerFrame.LocalScale = new Vector3(s.X, n < 4 ? 2.55f : 2.55f + a, s.Z);
            var p = centerFrame.LocalPosition;
            centerFrame.LocalPosition = new Vector3(p.X, n < 4 ? 7.15f : 7.15f - (0.5f * a), p.Z);
        }

        if (bottomFrame is not null)
        {
            var p = bottomFrame.LocalPosition;
            bottomFrame.LocalPosition = new Vector3(p.X, n < 4 ? 5.5f : 5.5f - a, p.Z);
        }

        if (myGrid is not null)
        {
            myGrid.Enabled = false;
            myGrid.Enabled = true;
        }

        if (n <= 10)
        {
            Transform.LocalPosition = BoardPositions[Math.Max(0, n - 3)];
        }
    }

    protected override void Start()
    {
        UpdateBarnLevelText3D(UserData.GetLevel(Profile.BarnLevel));
        UserData.OnUnlockedNewField += UnlockedNewField;
        subscribed = true;
        UnlockedNewField(0);
    }

    protected override void OnDestroy()
    {
        if (subscribed)
        {
            UserData.OnUnlockedNewField -= UnlockedNewField;
            subscribed = false;
        }
    }
}
