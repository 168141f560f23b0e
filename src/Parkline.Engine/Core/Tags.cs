/*
 * Shares tag names as compile-time constants, so dependent assemblies need rebuilding after a
 * change.
 */
namespace Parkline.Engine.Core;

public static class Tags
{
    public const string Untagged = "Untagged";
    public const string MainCamera = "MainCamera";
}
