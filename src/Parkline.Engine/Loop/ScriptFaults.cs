using Parkline.Engine.Core;
using Parkline.Engine.Logging;
namespace Parkline.Engine.Loop;

/// <summary>
/// The loop's barrier around script callbacks (Awake to OnDestroy, Update, contact handlers, routines,
/// calls by name, button handlers). While <see cref="Contain"/> is off, the default, an exception
/// leaves <see cref="GameLoop.Tick"/> untouched, so a test that ticks a throwing script fails. While it
/// is on, as the program runs it, the exception is logged as an error naming the object, the script,
/// the callback and the stack, and the frame goes on with the next callback. The same fault from the
/// same callback is logged once; <see cref="Count"/> counts every one.
/// </summary>
public sealed class ScriptFaults(ILog log)
{
    private readonly HashSet<(Component Source, string Callback, Type Error)> logged = [];

    public bool Contain { get; set; }

    /// <summary>Every fault caught since the loop was made, logged or not.</summary>
    public int Count { get; private set; }

    /// <summary>Runs one callback of <paramref name="owner"/> behind the barrier.</summary>
    internal void Run<T>(T owner, string callback, Action<T> call) where T : Component
    {
        try
        {
            call(owner);
        }
        catch (Exception error) when (Contain)
        {
            Report(owner, callback, error);
        }
    }

    /// <summary>Runs a call of <paramref name="owner"/> (a call by name, a button handler) behind the barrier.</summary>
    internal void Run(Component owner, string callback, Action call)
    {
        try
        {
            call();
        }
        catch (Exception error) when (Contain)
        {
            Report(owner, callback, error);
        }
    }

    internal void Report(Component source, string callback, Exception error)
    {
        Count++;
        if (!logged.Add((source, callback, error.GetType())))
            return;
        log.Error($"Script error in '{source.GameObject.Name}' ({source.GetType().Name}.{callback}): {error}");
    }
}
