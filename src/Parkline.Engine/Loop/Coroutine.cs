using System.Collections;
using Parkline.Engine.Core;

namespace Parkline.Engine.Loop;

/// <summary>A running timed routine of a script; yield it from another routine to wait for its end.</summary>
public sealed class Coroutine
{
    internal Coroutine(Script owner, IEnumerator steps)
    {
        Owner = owner;
        Steps = steps;
    }

    internal Script Owner { get; }

    internal IEnumerator Steps { get; }

    public bool IsDone { get; internal set; }

    internal int EarliestFrame { get; set; }

    internal double ResumeAt { get; set; }

    internal bool AtEndOfFrame { get; set; }

    internal Coroutine? WaitingFor { get; set; }
}
