namespace PaddyToPlate.Bench;

/// <summary>Frame times of the game and of the bare loop, paired, with the game's managed allocation.</summary>
internal sealed class AreaTimes
{
    private readonly List<double> game = new();
    private readonly List<double> bare = new();
    private long allocated;

    public int Frames => game.Count;

    public double AllocatedPerFrame => (double)allocated / Math.Max(1, Frames);

    public void Add(double gameMs, double bareMs, long bytes)
    {
        game.Add(gameMs);
        bare.Add(bareMs);
        allocated += bytes;
    }

    public double Median(bool ofGame) => Sorted(ofGame)[Frames / 2];

    public double P90(bool ofGame) => Sorted(ofGame)[Frames * 9 / 10];

    private double[] Sorted(bool ofGame)
    {
        var times = (ofGame ? game : bare).ToArray();
        Array.Sort(times);
        return times;
    }
}
