namespace Parkline.Engine.Services;

/// <summary>Ends the program.</summary>
public interface IQuitService
{
    /// <summary>
    /// Asks the program to close its window and exit after the current frame. The settings store has
    /// already written every value, so nothing is lost. Calling it again changes nothing.
    /// </summary>
    void Quit();
}
