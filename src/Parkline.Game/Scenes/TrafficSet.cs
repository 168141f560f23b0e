using Parkline.Engine.Core;
using Parkline.Engine.UI;
using Parkline.Game.Traffic;

namespace Parkline.Game.Scenes;

/// <summary>The traffic run as built: its entry, world, controller and the parts tests and benchmarks drive.</summary>
public sealed record TrafficSet(TrafficRunEntry Entry, GameObject World, GamePlayHandler Controller, CarClass Bus, Button TapControl);
