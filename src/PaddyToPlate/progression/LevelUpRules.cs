using System.Globalization;
using PaddyToPlate.Core;

namespace PaddyToPlate.Progression;

/// <summary>What the level-up popup shows for a game level: the bonus, its label and the new kind's icon.</summary>
public static class LevelUpRules
{
    /// <summary>From this level on the popup announces the maximum level instead of a new kind.</summary>
    public const int MAX_LEVEL = 12;

    /// <summary>The bonus of every level from <see cref="MAX_LEVEL"/> on.</summary>
    public const int MAX_LEVEL_BONUS = 200_000;

    /// <summary>The level whose popup shows the fixed picture instead of an ingredient icon.</summary>
    public const int FIXED_PICTURE_LEVEL = 2;

    /// <summary>
    /// A tenth of the price of the stall whose number is the level, up to level 11; 200,000 from
    /// level 12 on. A level below 1 (a damaged save) pays nothing.
    /// </summary>
    public static int BonusFor(int level)
    {
        if (level < 1)
        {
            return 0;
        }

        return level < MAX_LEVEL ? Define.UNLOCK_NEW_STALL_PRICE[level - 1] / 10 : MAX_LEVEL_BONUS;
    }

    /// <summary>"+{0}" with the bonus in its short form.</summary>
    public static string BonusText(int bonus) => "+" + Define.ConvertCoinView(bonus, 2);

    /// <summary>
    /// The bonus label's local x: longer labels move left so that their right end, where the coin
    /// sits, stays in place.
    /// </summary>
    public static float BonusLabelX(int length) => length switch
    {
        4 => -10f,
        5 => -20f,
        6 => -30f,
        7 => -40f,
        >= 8 => -55f,
        _ => 0f,
    };

    /// <summary>
    /// The item kind whose "icon_{0}" the popup shows: L − 1 up to level 6 and L + 1 from level 7
    /// (the sea kinds; seaweed and tuna come without a popup of their own). None at level 2 (the
    /// fixed picture), at the maximum level and beyond (no new kind: rice and soy sauce are never
    /// announced), and below level 1.
    /// </summary>
    public static int? IconKind(int level)
    {
        if (level < 1 || level == FIXED_PICTURE_LEVEL || IsMaxLevel(level))
        {
            return null;
        }

        return level <= 6 ? level - 1 : level + 1;
    }

    public static string IconSprite(int kind) => "icon_" + kind.ToString(CultureInfo.InvariantCulture);

    /// <summary>Level 12 and every level past it (a scene with more than eleven stalls to buy) show the max-level title.</summary>
    public static bool IsMaxLevel(int level) => level >= MAX_LEVEL;

    /// <summary>Seconds before the collect button appears: longer at level 2, the first popup a player sees.</summary>
    public static float CollectDelay(int level) => level == FIXED_PICTURE_LEVEL ? 2f : 0.5f;
}
