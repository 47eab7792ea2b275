namespace PaddyToPlate.Bar;

/// <summary>A log line of a fixed text followed by a small count, each made once and kept.</summary>
public sealed class CountedLine
{
    private readonly string text;
    private readonly string?[] lines = new string?[16];

    public CountedLine(string text) => this.text = text;

    public string For(int count) =>
        (uint)count < (uint)lines.Length ? lines[count] ??= Make(count) : Make(count);

    private string Make(int count) => text + count.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
