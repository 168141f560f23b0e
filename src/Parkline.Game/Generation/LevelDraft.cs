using System.Numerics;
using Parkline.Game.Content;

namespace Parkline.Game.Generation;

/// <summary>A level being laid out: what stands on the lot and the route each car is meant to drive.</summary>
internal sealed class LevelDraft
{
    /// <summary>The layout's idea in a few words, for the generator's report.</summary>
    public string Idea { get; set; } = "";

    public List<Vector2> Cars { get; } = [];
    public List<LevelDataBay> Bays { get; } = [];
    public List<LevelDataObstacle> Obstacles { get; } = [];
    public List<Vector2> Coins { get; } = [];
    public List<Vector2> Keys { get; } = [];
    public List<LevelDataPlacement> MagicBoxes { get; } = [];

    /// <summary>Car number of the bulldozer, 0 for none.</summary>
    public int Bulldozer { get; set; }

    /// <summary>One route per car, in car order, starting at the car's place.</summary>
    public List<List<Vector2>> Routes { get; } = [];

    /// <summary>Delay loops put into the routes so crossing cars meet apart.</summary>
    public int Loops { get; set; }

    /// <summary>Routes that cross another car's route.</summary>
    public int Crossings { get; set; }

    /// <summary>Fences across the lot.</summary>
    public int Fences { get; set; }

    /// <summary>Whether walls make pockets of some bays.</summary>
    public bool Pockets { get; set; }

    /// <summary>The narrowest opening a route passes through.</summary>
    public float NarrowestGap { get; set; } = float.PositiveInfinity;

    public int ParkingCars => Cars.Count - (Bulldozer == 0 ? 0 : 1);

    public LevelData ToLevel(string name, string source) =>
        new(source, name, ParkingCars, Bulldozer, [.. Cars], [.. Bays], [.. Obstacles], [.. Coins], [.. Keys], [.. MagicBoxes],
            [.. Routes.Select(route => (IReadOnlyList<Vector2>)[.. route])]);
}
