/*
 * Registers a scene at index 0 whose Build lays out ground, cars, bays, loose shapes, a path, a
 * trail and particles in fixed world coordinates, then bakes navigation and hands over to
 * ShowcaseUi for the canvas. Objects are made through Shape, or through Car with its Part
 * children, which pair a mesh with a material of its own. The scene argument is used only for fog
 * and navigation; objects are created without naming it. After building, two small scripts keep
 * the picture moving: one steers the trail's object, the other replays the particles.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Loop;
using Parkline.Engine.Navigation;
using Parkline.Engine.Physics;
using Parkline.Engine.Rendering;
using Parkline.Engine.Scenes;

namespace Parkline.Desktop.Tests.Showcase;

/// <summary>
/// A small scene that uses everything the renderer draws, so the window tests (and a person) can look
/// at the renderer without the game: patterned ground, lit shapes, bays, a drawn path, a trail,
/// particles, and a UI with every icon.
/// </summary>
internal static class ShowcaseScene
{
    /// <summary>
    /// Takes options it does not use so that it matches the callback DesktopHost expects. Build is
    /// passed on as the scene's builder rather than called here.
    /// </summary>
    public static void Register(GameLoop loop, CommandLine options) =>
        loop.Scenes.Register(0, "Showcase", Build);

    public static void Build(Scene scene)
    {
        // The camera is about 20.5 units from the point it looks at (14 up, 15 back), so the
        // middle of the lot stays short of the fog's start at 25 while the distant ground fades.
        scene.Rendering.Fog = true;
        scene.Rendering.FogStart = 25f;
        scene.Rendering.FogEnd = 90f;

        var camera = new GameObject("Main Camera") { Tag = Tags.MainCamera };
        camera.AddComponent<Camera>().FieldOfView = 50f;
        camera.Transform.Position = new Vector3(0f, 14f, 16f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 1f));

        var sun = new GameObject("Sun");
        sun.AddComponent<Light>().Intensity = 0.9f;
        sun.Transform.Rotation = Rotations.Euler(new Vector3(-55f, 35f, 0f));

        // The flat layers are stacked by height: ground at 0, road at 0.01, crossing and finish at
        // 0.02, bays at 0.03. At equal heights they would compete for the same depth and flicker.
        Shape("Ground", MeshShape.Plane, new Vector3(0f, 0f, 0f), new Vector3(200f, 1f, 200f), Color.FromBytes(120, 170, 90), "grass");
        Shape("Road", MeshShape.Plane, new Vector3(0f, 0.01f, 0f), new Vector3(24f, 1f, 16f), Color.FromBytes(95, 98, 105), "asphalt");
        Shape("Crossing", MeshShape.Plane, new Vector3(0f, 0.02f, -6.5f), new Vector3(8f, 1f, 2f), Color.White, "stripes");
        Shape("Finish", MeshShape.Plane, new Vector3(9f, 0.02f, 5f), new Vector3(4f, 1f, 4f), Color.White, "checker");

        // Each car shares its colour and x with one of the bays below, 7 to 7.5 units away along
        // z.
        Car("Player 1", new Vector3(-7f, 0f, 4f), 20f, Color.Yellow);
        Car("Player 2", new Vector3(-2.5f, 0f, 4.5f), -10f, Color.Green);
        Car("Player 3", new Vector3(2.5f, 0f, 4f), 5f, Color.Red);
        Car("Player 4", new Vector3(7f, 0f, 4.5f), -25f, Color.Blue);

        Bay(new Vector3(-7f, 0.03f, -3f), Color.Yellow);
        Bay(new Vector3(-2.5f, 0.03f, -3f), Color.Green);
        Bay(new Vector3(2.5f, 0.03f, -3f), Color.Red);
        Bay(new Vector3(7f, 0.03f, -3f), Color.Blue);

        Shape("Cone", MeshShape.Cone, new Vector3(-10f, 0.5f, -1f), Vector3.One * 0.9f, Color.FromBytes(255, 120, 30));
        Shape("Barrel", MeshShape.Cylinder, new Vector3(10f, 0.6f, -1f), new Vector3(0.9f, 1.2f, 0.9f), Color.FromBytes(60, 140, 220));
        var glow = Shape("Magic", MeshShape.Cube, new Vector3(0f, 0.6f, 0.5f), Vector3.One * 1.2f, Color.FromBytes(160, 90, 230));
        glow.Material.Emission = new Color(0.25f, 0.1f, 0.35f);
        // A ground mark the box stands on, drawn over it as the game's hint dots are over a wreck.
        var mark = Shape("Mark under the box", MeshShape.Cylinder, new Vector3(0f, 0.02f, 0.5f), new Vector3(0.5f, 0.02f, 0.5f), MarkColor);
        // The mark is 0.5 wide under a box 1.2 wide, so without OnTop the box would hide it.
        // Unlit, and about 21 units from the camera where fog has not begun, it is not shaded away
        // from MarkColor.
        mark.Material.Lit = false;
        mark.Material.OnTop = true;
        mark.CastShadows = false;
        Shape("Coin", MeshShape.Cylinder, new Vector3(-4.8f, 0.8f, 0.5f), new Vector3(0.8f, 0.12f, 0.8f), Color.Yellow);
        Shape("Ball", MeshShape.Sphere, new Vector3(4.8f, 0.7f, 0.5f), Vector3.One * 1.2f, Color.FromBytes(240, 240, 250));
        var ghost = Shape("Ghost", MeshShape.Cube, new Vector3(12f, 1f, 3f), Vector3.One * 1.6f, new Color(0.3f, 0.9f, 1f, 0.45f));
        ghost.CastShadows = false;

        var path = new GameObject("Path").AddComponent<LineRenderer>();
        path.Width = 0.35f;
        path.Color = Color.Yellow;
        // Runs from just ahead of the yellow car at z 4 to the centre of the yellow bay at z -3.
        path.SetPositions([new(-7f, 0f, 2.5f), new(-7.5f, 0f, 0.5f), new(-6.5f, 0f, -1f), new(-7f, 0f, -3f)]);

        var runner = new GameObject("Runner");
        runner.AddComponent<Circler>();
        var trail = runner.AddComponent<TrailRenderer>();
        trail.Color = new Color(1f, 1f, 1f, 0.9f);
        trail.Width = 0.4f;
        trail.Time = 1.2f;

        var sparks = new GameObject("Sparks");
        sparks.Transform.Position = new Vector3(2.5f, 1.5f, -3f);
        var burst = sparks.AddComponent<ParticleSystem>();
        burst.StartColor = Color.Yellow;
        // Ends at zero alpha, so particles fade out instead of vanishing at the end of their
        // lifetime.
        burst.EndColor = Color.Red.WithAlpha(0f);
        burst.Lifetime = 1.4f;
        sparks.AddComponent<Rebursting>();

        // The area repeats the road's 24 by 16, and the obstacles repeat the positions of the box
        // and the barrel with half their scales: 1.2 gives 0.6, and 0.9 by 1.2 gives 0.45 by 0.6.
        // They are written out by hand, so moving or resizing either shape means changing its
        // entry here too.
        scene.Navigation.Bake(NavRect.FromCenter(0f, 0f, 24f, 16f), 0f,
            [new NavObstacle(new Vector3(0f, 0.6f, 0.5f), new Vector3(0.6f), 0f), new NavObstacle(new Vector3(10f, 0.6f, -1f), new Vector3(0.45f, 0.6f, 0.45f), 0f)], 0.6f);

        ShowcaseUi.Build();
    }

    public static readonly Color MarkColor = Color.FromBytes(0, 255, 0);

    /// <summary>
    /// Gives each object a new Material, so a caller can change emission or lighting on the
    /// returned renderer without touching other shapes. Flat planes cast no shadow; other shapes do
    /// until the caller turns it off. A null pattern leaves the colour plain.
    /// </summary>
    private static MeshRenderer Shape(string name, MeshShape shape, Vector3 position, Vector3 scale, Color color, string? pattern = null)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Material = new Material(name, color) { Pattern = pattern };
        renderer.CastShadows = shape is not MeshShape.Plane;
        return renderer;
    }

    /// <summary>
    /// Position is the point on the ground under the car. The body is raised 0.55, half the
    /// collider's height of 1.1, so the collider's underside rests at the given height.
    /// </summary>
    private static void Car(string name, Vector3 position, float yaw, Color paint)
    {
        var body = new GameObject(name);
        body.Transform.Position = position + new Vector3(0f, 0.55f, 0f);
        body.Transform.Rotation = Rotations.Yaw(yaw);
        body.AddComponent<BoxCollider>().Size = new Vector3(1.7f, 1.1f, 3.4f);
        Part(body, MeshShape.Cube, new Vector3(0f, 0f, 0f), new Vector3(1.7f, 0.6f, 3.4f), paint);
        Part(body, MeshShape.Cube, new Vector3(0f, 0.5f, 0.2f), new Vector3(1.4f, 0.5f, 1.7f), Cabin(paint));
        foreach (var (x, z) in new[] { (-0.85f, 1.1f), (0.85f, 1.1f), (-0.85f, -1.1f), (0.85f, -1.1f) })
        {
            // A cylinder stands upright, so a quarter turn about z lays its axis across the car:
            // the 0.25 becomes the tyre's width and the 0.6 its diameter. The centre at -0.25 less
            // a radius of 0.3 reaches -0.55, which is the ground.
            var wheel = Part(body, MeshShape.Cylinder, new Vector3(x, -0.25f, z), new Vector3(0.6f, 0.25f, 0.6f), Color.FromBytes(30, 30, 34));
            wheel.Transform.LocalRotation = Rotations.Euler(new Vector3(0f, 0f, 90f));
        }
    }

    /// <summary>
    /// Goes 55% of the way to white: a channel at 0 becomes 0.55 and one at 1 stays 1, so the cabin
    /// keeps a tint of the paint.
    /// </summary>
    private static Color Cabin(Color paint) => Color.Lerp(paint, Color.White, 0.55f);

    /// <summary>
    /// Parents the piece to the car before setting its local place, so offsets are measured from
    /// the body's centre and turn with its yaw.
    /// </summary>
    private static MeshRenderer Part(GameObject parent, MeshShape shape, Vector3 local, Vector3 scale, Color color)
    {
        var obj = new GameObject(parent.Name + " part", parent.Transform);
        obj.Transform.LocalPosition = local;
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Material = new Material(obj.Name, color);
        return renderer;
    }

    private static void Bay(Vector3 position, Color color)
    {
        var ring = Shape("Bay", MeshShape.Ring, position, new Vector3(3f, 1f, 3f), color);
        var trigger = ring.GameObject.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(0.8f, 1f, 0.8f);
        ring.Material.Lit = false;
        // A ring is not a plane, so Shape has left its shadow on; a marking on the ground should
        // cast none.
        ring.CastShadows = false;
    }

    /// <summary>Drives its object round a circle, so its trail has something to follow.</summary>
    private sealed class Circler : Script
    {
        protected override void Update()
        {
            // The place is worked out from elapsed time, not added up per frame, so the frame rate
            // does not alter the route. It is an ellipse about (-9, 9), 3 wide and 2 deep to each
            // side, and a lap takes 2π / 1.6, about 3.9 seconds.
            var t = Time.ElapsedTime * 1.6f;
            Transform.Position = new Vector3(MathF.Cos(t) * 3f - 9f, 1.2f, MathF.Sin(t) * 2f + 9f);
        }
    }

    /// <summary>Bursts its particles again every second.</summary>
    private sealed class Rebursting : Script
    {
        protected override void Start() => StartCoroutine(Burst());

        private System.Collections.IEnumerator Burst()
        {
            while (true)
            {
                // The wait comes before the replay, so this loop's first burst is a second after
                // Start. It is also what hands control back; without it the endless loop would
                // hang the frame.
                yield return new WaitForSeconds(1f);
                GetComponent<ParticleSystem>()!.Play();
            }
        }
    }
}
