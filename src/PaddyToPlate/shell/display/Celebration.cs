using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Shell;

/// <summary>
/// The short moment that marks a purchase, an unlock, a hire, an upgrade or a new level: a burst,
/// a pop of the object, a rising label and, when asked, its sound. Every moment is under a second
/// and leaves play alone. Spots and badges are made once: a fixed number of each, the oldest
/// taken again when all are busy, so playing one makes nothing new.
/// </summary>
public sealed class Celebration : SingletonComponent<Celebration>
{
    public const int SPOTS = 6;
    public const int BADGES = 6;
    public const string UNLOCKED_EN = "Unlocked!";
    public const string UNLOCKED_JP = "解放!";
    public const string HIRED_EN = "+1 Staff";
    public const string HIRED_JP = "+1 スタッフ";

    /// <summary>How high over a world object its label starts, by default.</summary>
    public const float LABEL_HEIGHT = 2.2f;

    /// <summary>The interface the badges are drawn on; set by the scene.</summary>
    public GameObject? Overlay;

    private readonly CelebrationSpot?[] spots = new CelebrationSpot?[SPOTS];
    private readonly CelebrationBadge?[] badges = new CelebrationBadge?[BADGES];
    private readonly float[] spotHeights = new float[SPOTS];
    private ScalePunch? punch;

    /// <summary>The words of an unlock in the player's language.</summary>
    public static string UnlockedText => Define.IsJapanese() ? UNLOCKED_JP : UNLOCKED_EN;

    public static string HiredText => Define.IsJapanese() ? HIRED_JP : HIRED_EN;

    /// <summary>"Lv.3": the label of an upgrade to <paramref name="level"/>.</summary>
    public static string LevelText(int level) => NumberTexts.LevelText(level);

    public static string PlusText(int amount) => "+" + Define.ConvertCoinView(amount, 1);

    public ScalePunch Punch => punch ??= new ScalePunch(World);

    public IReadOnlyList<CelebrationSpot?> Spots => spots;

    public IReadOnlyList<CelebrationBadge?> Badges => badges;

    /// <summary>
    /// Celebrates <paramref name="target"/> in the world: confetti at its feet, a pop, and
    /// <paramref name="text"/> rising above it; <paramref name="sound"/> plays when given.
    /// </summary>
    public void Play(GameObject? target, string text, string? sound = null, float height = LABEL_HEIGHT)
    {
        if (target is null)
        {
            return;
        }

        var slot = Take(spots, static s => s!.IsPlaying, static s => s!.Age);
        var spot = spots[slot] ??= new CelebrationSpot(World, GameObject, slot);
        spotHeights[slot] = height;
        spot.Play(target.Transform.Position, height, text, Define.IsJapanese());
        Punch.Punch(target.Transform);
        PlaySound(sound);
    }

    /// <summary>
    /// Celebrates a widget (a button of a panel, a popup's title): stars, a pop and a rising label.
    /// The label rises over <paramref name="target"/>, or out of <paramref name="labelFrom"/> when
    /// given: a price button's row passes the label that shows the new level, so the words never
    /// cover the button pressed nor the one above it.
    /// </summary>
    public void PlayUi(Widget? target, string text, string? sound = null, Widget? labelFrom = null)
    {
        if (target is null || Overlay is null)
        {
            return;
        }

        var slot = Take(badges, static b => b!.IsPlaying, static b => b!.Age);
        var badge = badges[slot] ??= new CelebrationBadge(World, Overlay, slot);
        var font = Define.IsJapanese() ? GameManager.InstanceOrNull?.JapaneseFont ?? UiFont.Japanese : UiFont.Default;
        var at = target.ReferencePosition;
        var label = labelFrom is null ? CelebrationBadge.OverTarget : labelFrom.ReferencePosition - at;
        badge.Play(at, label, text, font, World.Cosmetic);
        Punch.Punch(target.Transform);
        PlaySound(sound);
    }

    protected override void Init() => _ = Punch;

    protected override void Update()
    {
        var dt = World.Time.UnscaledDeltaTime;
        for (var i = 0; i < SPOTS; i++)
        {
            spots[i]?.Step(World.Time.DeltaTime, spotHeights[i]);
        }

        for (var i = 0; i < BADGES; i++)
        {
            badges[i]?.Step(dt);
        }
    }

    // The first free place (one not made yet counts as free), else the one playing longest.
    private static int Take<T>(T?[] pool, Func<T?, bool> busy, Func<T?, float> age)
        where T : class
    {
        var oldest = 0;
        for (var i = 0; i < pool.Length; i++)
        {
            if (pool[i] is null || !busy(pool[i]))
            {
                return i;
            }

            if (age(pool[i]) > age(pool[oldest]))
            {
                oldest = i;
            }
        }

        return oldest;
    }

    private static void PlaySound(string? sound)
    {
        if (sound is not null)
        {
            SEManager.Instance?.PlaySE(sound);
        }
    }
}
