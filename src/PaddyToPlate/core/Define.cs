using System.Collections.ObjectModel;
using System.Globalization;
using System.Text;
using PaddyToPlate.Engine.Rendering;

namespace PaddyToPlate.Core;

/// <summary>Constant tables and small helpers that several areas read.</summary>
public static class Define
{
    // Longest coin text: int.MinValue's eleven characters.
    private const int CoinViewLength = 16;

    /// <summary>Played by every button press.</summary>
    public const string SE_BUTTON = "Click";

    /// <summary>Played when a popup opens.</summary>
    public const string SE_POPUP = "buble04";

    /// <summary>How far top-of-screen controls move down on a tall screen.</summary>
    public const int IPHONE_X_TOP_Y = 70;

    /// <summary>Entry n − 1 is the coin price of the stall whose level number is n (1–13).</summary>
    public static readonly ReadOnlyCollection<int> UNLOCK_NEW_STALL_PRICE = Array.AsReadOnly(new[]
    {
        100, 1000, 3000, 5000, 10000, 30000, 50000, 100000, 200000, 300000, 500000, 1000000, 2000000,
    });

    /// <summary>
    /// Per <see cref="FieldType"/> 0–18, the Bar's ingredient model under "Prefabs/RamenBar/{0}".
    /// Kinds that are never a topping hold their own number. Chicken is served fried, hence "GaKarage".
    /// </summary>
    public static readonly ReadOnlyCollection<string> NGUYEN_LIEU_MODEL = Array.AsReadOnly(new[]
    {
        "0",
        "1",
        "2",
        "NguyenLieu_TrungGa",
        "NguyenLieu_GaKarage",
        "NguyenLieu_ThitHeo",
        "6",
        "NguyenLieu_CaNgu",
        "NguyenLieu_Muc",
        "NguyenLieu_BachTuot",
        "NguyenLieu_CaHoi",
        "NguyenLieu_SoDiep",
        "NguyenLieu_Tom",
        "NguyenLieu_Cua",
        "14",
        "15",
        "NguyenLieu_CaNguBam",
        "NguyenLieu_NhungBien",
        "NguyenLieu_TrungCaHoi",
    });

    /// <summary>Per skin index, the character model under "Prefabs/PlayerSkin/{0}"; 0 is the default look.</summary>
    public static readonly ReadOnlyCollection<string> SKIN_MODEL_NAME = Array.AsReadOnly(new[]
    {
        "Player_FBX",
        "Farmer_Girl_FBX",
        "Chef_FBX",
        "Fisherman_FBX",
        "Samurai_FBX",
        "Ninja_FBX",
        "Geisha_FBX",
        "Sumo_FBX",
        "Cowboy_FBX",
        "Astronaut_FBX",
    });

    /// <summary>
    /// Short form of a coin amount: below 1,000 the plain number, then "k" and "m" with no decimals
    /// for whole thousands/millions, else two decimals when <paramref name="roundValue"/> ≥ 2 and one otherwise.
    /// </summary>
    public static string ConvertCoinView(int value, int roundValue)
    {
        Span<char> written = stackalloc char[CoinViewLength];
        return new string(written[..WriteCoinView(written, value, roundValue)]);
    }

    /// <summary>Adds <see cref="ConvertCoinView"/>'s text to the end of <paramref name="text"/>, making no string.</summary>
    public static void AppendCoinView(StringBuilder text, int value, int roundValue)
    {
        Span<char> written = stackalloc char[CoinViewLength];
        text.Append(written[..WriteCoinView(written, value, roundValue)]);
    }

    /// <summary>
    /// Parses "RRGGBB" or "RRGGBBAA" after removing every "0x" and "#"; alpha is 255 unless the cleaned
    /// text has exactly eight digits. Malformed text throws: every caller passes a constant colour.
    /// </summary>
    public static Color4 HexToColor(string hex)
    {
        var clean = hex.Replace("0x", string.Empty, StringComparison.Ordinal).Replace("#", string.Empty, StringComparison.Ordinal);
        var r = HexByte(clean, 0);
        var g = HexByte(clean, 2);
        var b = HexByte(clean, 4);
        var a = clean.Length == 8 ? HexByte(clean, 6) : (byte)255;
        return Color4.FromBytes(r, g, b, a);
    }

    /// <summary>True when the device's system language is Japanese.</summary>
    public static bool IsJapanese() => UserDataState.Current.Device.IsJapanese;

    /// <summary>True on a tall screen: height ÷ width strictly above 2.</summary>
    public static bool IsIphoneX()
    {
        var device = UserDataState.Current.Device;
        return (float)device.ScreenHeight / device.ScreenWidth > 2.0f;
    }

    // The shown amount is the single-precision quotient taken to 7 significant digits, then rounded
    // half away from zero. Formatting the float directly would round its binary value instead
    // (1550 / 1000f is 1.5499999…, which "F1" shows as 1.5 where players expect 1.6), so the
    // rounding is done on the decimal digits.
    private static int Shorten(Span<char> into, int value, int unit, int roundValue)
    {
        var decimals = value % unit == 0 ? 0 : roundValue >= 2 ? 2 : 1;
        var quotient = (float)value / unit;
        Span<char> g7 = stackalloc char[32];
        quotient.TryFormat(g7, out var length, "G7", CultureInfo.InvariantCulture);
        var digits = decimal.Parse(g7[..length], NumberStyles.Float, CultureInfo.InvariantCulture);
        var rounded = Math.Round(digits, decimals, MidpointRounding.AwayFromZero);
        rounded.TryFormat(into, out var written, decimals switch { 0 => "F0", 1 => "F1", _ => "F2" }, CultureInfo.InvariantCulture);
        return written;
    }

    // Writes the coin text into the start of into (CoinViewLength long) and returns its length.
    private static int WriteCoinView(Span<char> into, int value, int roundValue)
    {
        if (value >= 1_000_000)
        {
            var n = Shorten(into, value, 1_000_000, roundValue);
            into[n] = 'm';
            return n + 1;
        }

        if (value >= 1_000)
        {
            var n = Shorten(into, value, 1_000, roundValue);
            into[n] = 'k';
            return n + 1;
        }

        value.TryFormat(into, out var written, default, CultureInfo.InvariantCulture);
        return written;
    }

    private static byte HexByte(string text, int start) =>
        byte.Parse(text.AsSpan(start, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
}
