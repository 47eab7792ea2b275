namespace PaddyToPlate.Platform;

/// <summary>The analytics service: started once, then told named events without parameters.</summary>
public interface IAnalytics
{
    void Initialize();

    void LogEvent(string name);
}
