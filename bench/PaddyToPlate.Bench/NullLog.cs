using PaddyToPlate.Engine.Logging;

namespace PaddyToPlate.Bench;

/// <summary>The game's log as a bench wants it: written to, keeping nothing.</summary>
internal sealed class NullLog : ILog
{
    public void Info(string line)
    {
    }

    public void Error(string line)
    {
    }
}
