using Parkline.Engine.Audio;
using Parkline.Engine.Core;
using Parkline.Game.Content;
using Parkline.Game.Levels;

namespace Parkline.Game.Scenes;

/// <summary>What every car of the parking set is bound to: the level manager, the sounds and the effect templates.</summary>
internal sealed class ParkingShared
{
    public required GamePlayeScript Manager { get; init; }

    public required AudioSource CoinSound { get; init; }

    public required AudioSource ParkingSound { get; init; }

    public required AudioSource CompleteSound { get; init; }

    public required GameObject CompleteEffect { get; init; }

    public required Prefab PickupEffect { get; init; }

    public required Prefab CrashEffect { get; init; }

    public required Func<int, Prefab> ParkedEffect { get; init; }

    /// <summary>How the cars drive until a level puts its own tuning on them.</summary>
    public required DrivingTuning Driving { get; init; }
}
