using Parkline.Engine.UI;

namespace Parkline.Game.Icons;

public static class IconIds
{
    /// <summary>The engine's opaque id of the icon: its place in the set, which the host's drawings follow.</summary>
    public static IconId Id(this Icon icon) => new((int)icon);
}
