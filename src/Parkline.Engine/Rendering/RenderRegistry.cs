using Parkline.Engine.Core;
using Parkline.Engine.Scenes;
using Parkline.Engine.UI;
namespace Parkline.Engine.Rendering;

/// <summary>
/// What a scene gives the host to draw: its live renderers, cameras, lights and UI in draw order,
/// and its fog and ambient light. Renderers add themselves when they go live.
/// </summary>
public sealed class RenderRegistry
{
    private readonly List<RectTransform> ui = [];
    private bool uiDirty = true;
    private Scene? scene;

    public List<MeshRenderer> Meshes { get; } = [];

    public List<Light> Lights { get; } = [];

    public List<Camera> Cameras { get; } = [];

    public List<LineRenderer> Lines { get; } = [];

    public List<TrailRenderer> Trails { get; } = [];

    public List<ParticleSystem> Particles { get; } = [];

    public bool Fog { get; set; }

    public Color FogColor { get; set; } = new(0.75f, 0.85f, 0.95f);

    /// <summary>Distance from the camera where fog starts, and where it hides everything.</summary>
    public float FogStart { get; set; } = 30f;

    public float FogEnd { get; set; } = 120f;

    public Color Ambient { get; set; } = new(0.45f, 0.47f, 0.52f);

    internal void Bind(Scene owner) => scene = owner;

    public Camera? MainCamera()
    {
        Camera? fallback = null;
        foreach (var camera in Cameras)
        {
            if (!camera.Enabled)
                continue;
            if (camera.GameObject.Tag == Tags.MainCamera)
                return camera;
            fallback ??= camera;
        }
        return fallback;
    }

    /// <summary>The live UI rectangles, parents before children, in scene order: later ones draw on top.</summary>
    public IReadOnlyList<RectTransform> UiInDrawOrder()
    {
        if (uiDirty && scene is not null)
        {
            ui.Clear();
            // Indexed: a foreach over the read-only list would box its enumerator at every UI change.
            var objects = scene.Objects;
            for (var i = 0; i < objects.Count; i++)
            {
                if (objects[i].Transform.Parent is null)
                    CollectUi(objects[i].Transform);
            }
            uiDirty = false;
        }
        return ui;
    }

    internal void UiChanged() => uiDirty = true;

    internal void Step(float dt)
    {
        foreach (var trail in Trails)
            trail.Step(dt);
        foreach (var particles in Particles)
            particles.Step(dt);
    }

    private void CollectUi(Transform transform)
    {
        if (!transform.GameObject.ActiveInHierarchy)
            return;
        if (transform.GameObject.GetComponent<RectTransform>() is { } rect)
            ui.Add(rect);
        for (var i = 0; i < transform.ChildCount; i++)
            CollectUi(transform.GetChild(i));
    }
}
