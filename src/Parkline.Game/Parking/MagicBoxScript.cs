using Parkline.Engine.Core;

namespace Parkline.Game.Parking;

/// <summary>Marks a magic box; the boxes are found by their tag, this only names them in the scene.</summary>
public class MagicBoxScript : Script
{
}
