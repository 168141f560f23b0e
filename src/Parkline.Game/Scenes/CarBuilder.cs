using System.Numerics;
using Parkline.Engine.Audio;
using Parkline.Engine.Core;
using Parkline.Engine.Navigation;
using Parkline.Engine.Physics;
using Parkline.Game.Content;
using Parkline.Game.Models;
using Parkline.Game.Parking;

namespace Parkline.Game.Scenes;

/// <summary>
/// Builds car N, laid out as <see cref="CarLayout"/> says and inactive until a level places it: the
/// body carries the physics, the agent and the car's scripts, and one skin per garage vehicle.
/// </summary>
internal static class CarBuilder
{
    public static readonly Vector3 Size = new(1.1f, 1f, 2.2f);

    // Clear of the ground, so a car standing on it touches nothing until it is thrown.
    private const float ColliderLift = 0.05f;

    public static GameObject Build(int carNo, Transform parent, ParkingShared shared)
    {
        var car = new GameObject("Car " + carNo, parent);
        var (_, body) = CarLayout.AddMarkerAndBody(car, "StartPos " + carNo, ParkingTags.PlayerName(carNo), ParkingTags.CarTag(carNo));

        var (skins, dozer) = CarLayout.AddModels(body);
        for (var i = 0; i < VehicleCatalog.VehicleCount; i++)
        {
            var skin = new GameObject("Skin " + i, skins.Transform);
            VehicleModels.Build(i, skin.Transform);
            // All hidden as built: set-up shows the chosen one, so test mode (which skips hiding) shows one too.
            skin.SetActive(false);
        }
        BulldozerModel.Build(dozer.Transform);
        dozer.SetActive(false);
        CarBadge.Build(carNo, body.Transform);

        var rigidbody = body.AddComponent<Rigidbody>();
        rigidbody.IsKinematic = true;
        rigidbody.Mass = 1f;
        var collider = body.AddComponent<BoxCollider>();
        collider.Size = new Vector3(Size.X, Size.Y - ColliderLift, Size.Z);
        collider.Center = new Vector3(0f, (Size.Y + ColliderLift) / 2f, 0f);

        var agent = body.AddComponent<NavMeshAgent>();
        agent.Radius = ParkingSetBuilder.AgentRadius;
        agent.AutoBraking = false;

        body.AddComponent<PathMover>().carNo = carNo;
        var engine = body.AddComponent<EngineHum>();
        engine.agent = agent;
        engine.hum = body.AddComponent<AudioSource>();
        engine.hum.Clip = EngineHum.Clip;
        engine.hum.Loop = true;
        engine.hum.Volume = EngineHum.Volume;

        var parking = body.AddComponent<CarParkingScript>();
        parking.thisCar = body;
        parking.CompParticles = shared.CompleteEffect;
        parking.myGamePlayeScript = shared.Manager;
        parking.CoinPickup = shared.CoinSound;
        parking.ParkingSound = shared.CompleteSound;
        parking.ParkingSoundBef = shared.ParkingSound;
        parking.CoinParticle = shared.PickupEffect;
        parking.ParkingParticle = shared.ParkedEffect(carNo);

        var crash = body.AddComponent<CrashScript>();
        crash.hitParticle = shared.CrashEffect;
        CarDriving.Apply(body, shared.Driving);

        car.SetActive(false);
        return car;
    }
}
