namespace Parkline.Engine.Logging;

public interface ILog
{
    /// <summary>A script's debug line (<see cref="Logging.Debug.Log"/>): kept for whoever reads the log file, not shown to the player.</summary>
    void Debug(string line);

    void Info(string line);

    void Error(string line);
}
