namespace Parkline.Engine.UI;

/// <summary>
/// Decides whether a press goes to the button under it. A press that begins less than <see cref="Gap"/>
/// real seconds after the one before continues a run of taps, and a run's taps belong to what it was
/// tapping: a button that has appeared over that target since (the dialog a crash opens under a player
/// tapping the bus) takes none of them until the player pauses. A button also refuses presses during
/// its show guard (<see cref="Button.ShowGuard"/>).
/// </summary>
internal sealed class TapStreak
{
    public const double Gap = 0.5;

    private double lastPress = double.NegativeInfinity;
    private double lastTaken = double.NegativeInfinity;
    private Button? target;

    /// <summary>Called at each press with the button under it (null: the game or a bare panel); true when the button takes it.</summary>
    public bool Takes(Button? under, double now)
    {
        var continues = now - lastPress < Gap;
        lastPress = now;
        if (under is null)
        {
            target = null;
            lastTaken = now;
            return false;
        }
        if (continues && under != target && TargetStillShown && under.ShownAt > lastTaken)
            return false;
        if (now < under.GuardedUntil)
            return false;
        target = under;
        lastTaken = now;
        return true;
    }

    // The game itself is always there; a button is there while it is live.
    private bool TargetStillShown => target is null || target.IsActiveAndEnabled;
}
