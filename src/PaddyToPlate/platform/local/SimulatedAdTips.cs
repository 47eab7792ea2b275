/*
 * Supplies fixed bilingual text for the simulated adverts; an entry has the same tuple shape as
 * the tip that SimulatedAdView's constructor splits into its Japanese and English properties.
 */
namespace PaddyToPlate.Platform;

/// <summary>The house cards shown in place of adverts: tips about this game, in both languages.</summary>
public static class SimulatedAdTips
{
    /// <summary>
    /// Built once, when the class is initialised. Both languages of a tip share one entry, so they
    /// can't drift apart by index. The wording is literal: the 10-to-7 rice ratio, for example,
    /// isn't computed, so a change to that rule must be repeated here in both languages.
    /// </summary>
    public static IReadOnlyList<(string Japanese, string English)> All { get; } =
    [
        ("種をまき、水をやり、収穫したら倉庫へ運びましょう。", "Sow, water and harvest your plots, then carry the crops to the barn."),
        ("精米工場では籾10個が白米7個になります。", "At the rice factory ten units of paddy become seven of polished rice."),
        ("泥棒に取られる前に、屋台のコインを集めましょう。", "Collect the coins on the stall counters before a thief does."),
        ("屋台を買うとゲームレベルが上がり、新しい畑が開きます。", "Buying a stall raises your game level and opens new fields."),
        ("運べる量を増やすと、一度にたくさん運べます。", "Upgrade your carrying capacity to move more goods in one trip."),
        ("バーでは寿司を丁寧に作りましょう。お客さんが評価します。", "In the Bar, shape each sushi with care: the customer judges it."),
        ("スタッフを雇えば、お店にいる間も畑仕事が進みます。", "Hire staff and the farm keeps working while you run the Store."),
        ("警備員がお店の泥棒を追い払ってくれます。", "A security guard chases thieves out of the Store."),
    ];
}
