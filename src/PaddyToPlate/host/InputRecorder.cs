using System.Globalization;
using PaddyToPlate.Engine.Input;

namespace PaddyToPlate.Host;

/// <summary>
/// Writes the player's input by step in a small text format:
/// <code>
/// paddy-to-plate-input 1
/// seed 1234
/// clock 2026-12-22T23:41:00.0000000Z
/// size 540 960
/// lang en
/// adverts hand
/// # step x y down keys moveX moveY   (a line only when the input changed)
/// 0 270 480 0 0 0 0
/// end 600
/// </code>
/// Pointer coordinates are screen pixels with the origin at the bottom-left, y up. "adverts hand"
/// says the player closed the adverts, each close in the keys of its step (8); "adverts self", that
/// they closed by themselves, as a run with no window has them.
/// </summary>
public sealed class InputRecorder : IDisposable
{
    public const string Magic = "paddy-to-plate-input 1";
    public const string AdvertsByHand = "hand";
    public const string AdvertsBySelf = "self";

    private readonly TextWriter writer;
    private InputFrame last;
    private bool any;
    private long steps;

    public InputRecorder(TextWriter writer, ulong seed, DateTime clockStartUtc, int width, int height, string lang, bool advertsByHand = false)
    {
        this.writer = writer;
        writer.WriteLine(Magic);
        writer.WriteLine(FormattableString.Invariant($"seed {seed}"));
        writer.WriteLine("clock " + clockStartUtc.ToUniversalTime().ToString("O", CultureInfo.InvariantCulture));
        writer.WriteLine(FormattableString.Invariant($"size {width} {height}"));
        writer.WriteLine("lang " + lang);
        writer.WriteLine("adverts " + (advertsByHand ? AdvertsByHand : AdvertsBySelf));
        writer.WriteLine("# step x y down keys moveX moveY");
    }

    public void Record(long step, InputFrame frame)
    {
        steps = step + 1;
        if (any && frame == last)
        {
            return;
        }

        any = true;
        last = frame;
        writer.WriteLine(string.Join(
            ' ',
            step.ToString(CultureInfo.InvariantCulture),
            frame.Pointer.X.ToString("R", CultureInfo.InvariantCulture),
            frame.Pointer.Y.ToString("R", CultureInfo.InvariantCulture),
            frame.PointerDown ? "1" : "0",
            ((int)frame.Keys).ToString(CultureInfo.InvariantCulture),
            frame.Move.X.ToString("R", CultureInfo.InvariantCulture),
            frame.Move.Y.ToString("R", CultureInfo.InvariantCulture)));
    }

    public void Dispose()
    {
        writer.WriteLine(FormattableString.Invariant($"end {steps}"));
        writer.Dispose();
    }
}
