/*
 * Measures physics steps and queries on a level built in code. Each benchmark creates its own
 * ParkingLevel, whose constructor loads a scene; Build runs during that load and fills the cars
 * and centres that Step later reads. Step places the cars by hand and then advances the physics
 * world, so time and car poses carry over from call to call.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Loop;
using Parkline.Engine.Physics;
using Parkline.Engine.Scenes;

namespace Parkline.Bench;

/// <summary>
/// A parking level's physics: ground, 40 static obstacles, 15 triggers (bays, coins, keys), three
/// magic boxes resting on the ground and four kinematic cars driving circles that cross the
/// triggers, one physics step per call.
/// </summary>
internal static class PhysicsBenchmarks
{
    private const float StepLength = 1f / 60f;
    private const float Radius = 3.5f;

    public static IEnumerable<Benchmark> All =>
    [
        new("physics.step.parking", "ms", StepParking),
        new("physics.alloc", "B/step", Alloc),
        new("physics.query.alloc", "B/query", QueryAlloc),
    ];

    private static double StepParking()
    {
        var level = new ParkingLevel();
        return Measure.MillisecondsPerCall(level.Step, 3000);
    }

    private static double Alloc()
    {
        var level = new ParkingLevel();
        // A circle takes about 7.9 s at 0.8 radians a second, or some 471 steps, so 600 warm-up
        // steps take each car past its triggers once before counting starts.
        return Measure.BytesPerCall(level.Step, 3000, warmupCalls: 600);
    }

    /// <summary>One camera ray and one crash-sized sphere overlap, as the path drawing and a crash ask.</summary>
    private static double QueryAlloc()
    {
        var level = new ParkingLevel();
        level.Step();
        // Made once outside the measured call, so creating the list is not counted.
        var found = new List<Collider>();
        // The ray drops 30 while moving 3 in x and -18 in z, so it meets ground level at about
        // (-12, 0, -6), within the lot.
        var ray = new Ray(new Vector3(-15f, 30f, 12f), Vector3.Normalize(new Vector3(0.1f, -1f, -0.6f)));
        return Measure.BytesPerCall(() =>
        {
            level.Physics.Raycast(ray, out _);
            level.Physics.OverlapSphere(new Vector3(-15f, 0.5f, 3.5f), 5f, found);
        });
    }

    private sealed class ParkingLevel
    {
        private readonly Transform[] cars = new Transform[4];
        private readonly Vector3[] centres = new Vector3[4];
        private float time;

        public ParkingLevel()
        {
            var loop = new GameLoop();
            // Build writes to cars and centres during LoadNow; field initialisers run before the
            // constructor body, so both arrays exist by then.
            loop.Scenes.Register(0, "parking", Build);
            Physics = loop.Scenes.LoadNow(0).Physics;
        }

        public PhysicsWorld Physics { get; }

        public void Step()
        {
            time += StepLength;
            for (var i = 0; i < cars.Length; i++)
            {
                // Cars start 1.3 radians apart, so they do not reach the same part of their
                // circles together.
                var angle = time * 0.8f + i * 1.3f;
                cars[i].Position = centres[i] + new Vector3(MathF.Cos(angle) * Radius, 0.5f, MathF.Sin(angle) * Radius);
                // The factor turns radians into degrees. At angle 0 a car moves along +z, which is
                // its long side when unturned.
                cars[i].Rotation = Rotations.Yaw(-angle * 57.29578f);
            }
            // Runs after the cars are placed, so the step works on their new poses.
            Physics.Step(StepLength);
        }

        private void Build(Scene scene)
        {
            // Centred at -0.5 and 1 high, so its top is at y 0 and the unit boxes centred at 0.5
            // rest on it.
            Solid("ground", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 24f));
            for (var i = 0; i < 40; i++)
                Solid("Hit", new Vector3(-19f + i % 10 * 4.2f, 0.5f, i < 20 ? -11f + i / 10 : 10f + (i - 20) / 10 * 0.5f), new Vector3(1f, 1f, 1f));
            for (var i = 0; i < 3; i++)
                Solid("MagicBox", new Vector3(-10f + i * 10f, 0.5f, 7f), Vector3.One).AddComponent<Rigidbody>();
            for (var i = 0; i < 4; i++)
            {
                // Centres 10 apart keep the cars clear of each other: a corner reaches about 4.8
                // from its centre, under half the gap.
                centres[i] = new Vector3(-15f + i * 10f, 0f, 0f);
                var car = Solid("Player " + (i + 1), centres[i], new Vector3(1.8f, 1f, 4f));
                car.AddComponent<Rigidbody>().IsKinematic = true;
                car.AddComponent<ContactCounter>();
                cars[i] = car.Transform;
            }
            for (var i = 0; i < 15; i++)
            {
                // Triggers are dealt to the cars in turn, 4, 4, 4 and 3, and sit on the driven
                // circle itself so that the cars pass through them.
                var centre = centres[i % 4];
                var angle = i * 0.9f;
                Solid(i % 3 == 0 ? "Coin" : "ParkingYellow", centre + new Vector3(MathF.Cos(angle) * Radius, 0.5f, MathF.Sin(angle) * Radius), new Vector3(1f, 1f, 1f))
                    .GetComponent<BoxCollider>()!.IsTrigger = true;
            }
        }

        private static GameObject Solid(string name, Vector3 position, Vector3 size)
        {
            var obj = new GameObject(name);
            obj.Transform.Position = position;
            obj.AddComponent<BoxCollider>().Size = size;
            return obj;
        }
    }

    private sealed class ContactCounter : Script
    {
        /// <summary>
        /// Entering and leaving both add one, so a full crossing counts two.
        /// </summary>
        public int Count { get; private set; }

        public override void OnTriggerEnter(Collider other) => Count++;

        public override void OnTriggerExit(Collider other) => Count++;
    }
}
