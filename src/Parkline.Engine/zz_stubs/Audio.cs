/*
 * Holds one process-wide pause flag that callers set and read.
 */
namespace Parkline.Engine;

public static class AudioListener
{
    public static bool Pause { get; set; }
}
