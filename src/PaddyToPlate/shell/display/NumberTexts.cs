using System.Globalization;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Progression;

namespace PaddyToPlate.Shell;

/// <summary>
/// The ways a panel writes a number ("Lv.4", "35%", "12.5k", "/6"), made once: a label handed a
/// number and one of these writes its text only when it is drawn, so a panel opened or refreshed in
/// a world nobody draws makes no text.
/// </summary>
public static class NumberTexts
{
    // "Lv.0" to the highest level anything reaches, each written once: a level bought celebrates it.
    private static readonly string[] Levels = Enumerable.Range(0, LevelUpRules.MAX_LEVEL + 1).Select(WriteLevel).ToArray();

    public static readonly NumberWriter Level = static (text, v) => text.Append("Lv.").AppendDigits(v);

    public static readonly NumberWriter Percent = static (text, v) => text.AppendDigits(v).Append('%');

    public static readonly NumberWriter Coins = static (text, v) => Define.AppendCoinView(text, v, 2);

    public static readonly NumberWriter OutOf = static (text, v) => text.Append('/').AppendDigits(v);

    /// <summary>"Lv." and the level.</summary>
    public static string LevelText(int level) => (uint)level < (uint)Levels.Length ? Levels[level] : WriteLevel(level);

    /// <summary>Shows <paramref name="value"/> on <paramref name="label"/> when there is one (plain digits when no format).</summary>
    public static void Show(Label? label, int value, NumberWriter? format = null) => label?.SetNumber(value, format);

    private static string WriteLevel(int level) => "Lv." + level.ToString(CultureInfo.InvariantCulture);
}
