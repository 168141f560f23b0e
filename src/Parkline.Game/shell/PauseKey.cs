using Parkline.Engine;

namespace Parkline.Game;

/// <summary>What Escape and P ask of a run this frame.</summary>
public enum PauseKeyPress
{
    None,
    Pause,
    Resume,
}

/// <summary>The pause keys of every run: Escape or P pauses; on the open pause dialog Escape resumes, as its Resume button does.</summary>
public static class PauseKey
{
    public static PauseKeyPress Read(GameObject? pauseDialog)
    {
        var escape = Input.GetKeyDown(Key.Escape);
        if (!escape && !Input.GetKeyDown(Key.P))
            return PauseKeyPress.None;
        if (pauseDialog is { ActiveSelf: true })
            return escape ? PauseKeyPress.Resume : PauseKeyPress.None;
        return PauseKeyPress.Pause;
    }
}
