using System.Globalization;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Shell;

/// <summary>
/// The ways a panel writes a number ("Lv.4", "35%", "12.5k", "/6"), made once: a label handed a
/// number and one of these writes its text only when it is drawn, so a panel opened or refreshed in
/// a world nobody draws makes no text.
/// </summary>
public static class NumberTexts
{
    public static readonly Func<int, string> Level = static v => "Lv." + v.ToString(CultureInfo.InvariantCulture);

    public static readonly Func<int, string> Percent = static v => v.ToString(CultureInfo.InvariantCulture) + "%";

    public static readonly Func<int, string> Coins = static v => Define.ConvertCoinView(v, 2);

    public static readonly Func<int, string> OutOf = static v => "/" + v.ToString(CultureInfo.InvariantCulture);

    /// <summary>Shows <paramref name="value"/> on <paramref name="label"/> when there is one (plain digits when no format).</summary>
    public static void Show(Label? label, int value, Func<int, string>? format = null) => label?.SetNumber(value, format);
}
