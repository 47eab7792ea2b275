namespace PaddyToPlate.Engine.Logging;

/// <summary>The diagnostic log. Lines carry no behaviour; tests read them back.</summary>
public interface ILog
{
    void Info(string line);

    void Error(string line);
}
