using Parkline.Engine.Core;
using Parkline.Engine.Input;

namespace Parkline.Game.Shell;

/// <summary>A run that the pause keys drive: a parking level or the traffic run.</summary>
public interface IPausable
{
    GameObject? PauseDialog { get; }

    /// <summary>False while a dialog of the run's own (completion, revive, crash) has taken over.</summary>
    bool InPlay { get; }

    void pauseButtonClicked();

    /// <summary>Opens the pause dialog and stops time, with no click and no ad: the player is not looking.</summary>
    void PauseQuietly();

    void resumeButtonClicked();
}

/// <summary>
/// The pause keys of every run: Back (Escape) or Pause (P) pauses; on the open pause dialog Back resumes, as its Resume
/// button does. A window that loses the focus pauses the run too, without the ad a pause press brings,
/// and the dialog stays open when the player comes back.
/// </summary>
public static class PauseKey
{
    /// <summary>Reads this frame's keys and focus and pauses or resumes <paramref name="run"/> as its buttons would.</summary>
    public static void Apply(IPausable run)
    {
        if (Input.FocusLost && run.InPlay && run.PauseDialog is { ActiveSelf: false })
        {
            run.PauseQuietly();
            return;
        }
        var escape = Input.GetActionDown(KeyAction.Back);
        if (!escape && !Input.GetActionDown(KeyAction.Pause))
            return;
        if (run.PauseDialog is { ActiveSelf: true })
        {
            if (escape)
                run.resumeButtonClicked();
        }
        else if (run.InPlay)
            run.pauseButtonClicked();
    }
}
