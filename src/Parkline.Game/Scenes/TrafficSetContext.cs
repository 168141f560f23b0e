using System.Numerics;
using Parkline.Engine.Core;

namespace Parkline.Game.Scenes;

/// <summary>What the game scene hands the traffic set: where the road starts and the menu's camera to swap out.</summary>
public sealed record TrafficSetContext
{
    /// <summary>Far enough from the parking lot that neither set's camera sees the other.</summary>
    public static readonly Vector3 DefaultOrigin = new(200f, 0f, 0f);

    public Vector3 Origin { get; init; } = DefaultOrigin;

    /// <summary>The camera object of the menu and parking play, switched off while the run is shown; null finds "Main Camera".</summary>
    public GameObject? MenuCamera { get; init; }
}
