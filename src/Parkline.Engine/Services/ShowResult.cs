namespace Parkline.Engine.Services;

/// <summary>How a rewarded video ended, as its result handler hears it.</summary>
public enum ShowResult
{
    Finished,
    Skipped,
    Failed,
}
