namespace Parkline.Desktop.Input;

/// <summary>
/// The left button per frame, from the window's own button state at each poll and the X server's raw
/// presses and releases. A window manager that focuses on click holds a grab on the window's button:
/// the window's press is held back until the manager lets it through, by which time the release of a
/// quick click is queued behind it, so both reach the window in one poll and its state never changes.
/// The raw events come as they happen and a quick click's pair can fall into two frames, so a raw
/// press is kept until its release comes; and should the window report a click already given from
/// the raw events, it is not given twice.
/// </summary>
public sealed class ButtonMerge
{
    private bool rawPressOpen;
    private bool windowCopyDue;
    private bool swallowing;
    private bool releaseDue;

    /// <summary>The left button went down this frame.</summary>
    public bool Pressed { get; private set; }

    /// <summary>The left button is down this frame (a click shorter than a frame is down in the frame it went down).</summary>
    public bool Held { get; private set; }

    /// <summary>The left button came up this frame.</summary>
    public bool Released { get; private set; }

    /// <summary>Takes one frame: the window's pressed, down and released, and the raw counts since the last frame.</summary>
    public void Next(bool pressed, bool held, bool released, int rawPresses, int rawReleases, bool onWindow)
    {
        Released = releaseDue;
        releaseDue = false;
        if (rawPresses > 0)
            windowCopyDue = false;
        // A press that went down outside the window (its frame, another program) is no click of ours.
        rawPressOpen = onWindow && (rawPressOpen || rawPresses > 0);
        if (swallowing)
        {
            swallowing = !released;
            (pressed, held, released) = (false, false, false);
        }
        else if (pressed && windowCopyDue)
        {
            windowCopyDue = false;
            swallowing = true;
            (pressed, held) = (false, false);
        }
        if (pressed || held || released)
        {
            rawPressOpen &= !pressed;
            Pressed = pressed;
            Held = held;
            Released |= released;
            return;
        }
        Pressed = Held = rawPressOpen && rawReleases > 0;
        if (!Pressed)
            return;
        rawPressOpen = false;
        releaseDue = windowCopyDue = true;
    }
}
