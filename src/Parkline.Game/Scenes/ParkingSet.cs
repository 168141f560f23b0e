using Parkline.Engine.Core;
using Parkline.Engine.Rendering;
using Parkline.Game.Levels;
using Parkline.Game.Parking;

namespace Parkline.Game.Scenes;

/// <summary>The parking set's scripts and objects that the play screen binds its controls to.</summary>
internal sealed class ParkingSet
{
    public required GamePlayeScript Manager { get; init; }

    public required PathCreator PathCreator { get; init; }

    public required MovePlayerToStart Reset { get; init; }

    public required GameObject[] Cars { get; init; }

    public required Camera Camera { get; init; }

    public IEnumerable<CarParkingScript> ParkingScripts =>
        Cars.Select(car => CarLayout.BodyOf(car).GetComponent<CarParkingScript>()).OfType<CarParkingScript>();
}
