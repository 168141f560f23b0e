using Parkline.Engine.Loop;
namespace Parkline.Engine.Scenes;

/// <summary>
/// Scenes by build index, each built by code that the game registers. Switching destroys every
/// object of the old scene; static fields of the game survive, as the game expects.
/// </summary>
public sealed class SceneManager
{
    private readonly GameLoop loop;
    private readonly Dictionary<int, (string Name, Func<Scene, IEnumerable<float>> Build)> definitions = [];
    private Scene? building;
    private SceneLoad? background;
    private IEnumerator<float>? backgroundSteps;
    private int? pendingSwitch;

    internal SceneManager(GameLoop loop)
    {
        this.loop = loop;
        Active = new Scene(loop, "Empty", -1);
        Active.Start();
    }

    /// <summary>The running scene. Before any load, an empty scene (build index -1).</summary>
    public Scene Active { get; private set; }

    /// <summary>Where <c>new GameObject()</c> puts its object: the scene being built, else the running one.</summary>
    internal Scene SceneForNewObjects => building ?? Active;

    public bool IsRegistered(int buildIndex) => definitions.ContainsKey(buildIndex);

    /// <summary>
    /// Registers the code that builds scene <paramref name="buildIndex"/>. The builder yields its own
    /// progress (0 to 1) between steps; a background load runs one step per frame.
    /// </summary>
    public void Register(int buildIndex, string name, Func<Scene, IEnumerable<float>> build) =>
        definitions[buildIndex] = (name, build);

    public void Register(int buildIndex, string name, Action<Scene> build) =>
        Register(buildIndex, name, scene => BuildAtOnce(scene, build));

    /// <summary>Builds the scene now and makes it the running one, in this call (used at launch and by tests).</summary>
    public Scene LoadNow(int buildIndex)
    {
        var scene = Create(buildIndex, out var steps);
        using (steps)
        {
            building = scene;
            try
            {
                while (steps.MoveNext())
                {
                }
            }
            finally
            {
                building = null;
            }
        }
        SwitchTo(scene);
        return scene;
    }

    /// <summary>Replaces the running scene at the end of this frame (a reload when it is the same index).</summary>
    public void LoadScene(int buildIndex)
    {
        if (!definitions.ContainsKey(buildIndex))
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene is registered with build index {buildIndex}.");
        pendingSwitch = buildIndex;
    }

    /// <summary>
    /// Starts building scene <paramref name="buildIndex"/> in the background, one step per frame at the
    /// end of the frame. Progress runs from 0 to 0.9 while the scene builds; it stays at exactly 0.9 while
    /// activation is held back, and the switch happens at the end of the first frame in which the scene
    /// is built and activation is allowed.
    /// </summary>
    public SceneLoad LoadSceneAsync(int buildIndex)
    {
        var scene = Create(buildIndex, out var steps);
        background = new SceneLoad(scene);
        backgroundSteps = steps;
        return background;
    }

    internal void EndOfFrame()
    {
        if (pendingSwitch is { } index)
        {
            pendingSwitch = null;
            LoadNow(index);
            return;
        }
        if (background is null || backgroundSteps is null)
            return;
        if (!background.IsBuilt)
            StepBackground(background, backgroundSteps);
        if (background.IsBuilt && background.AllowSceneActivation)
        {
            var load = background;
            background = null;
            backgroundSteps.Dispose();
            backgroundSteps = null;
            SwitchTo(load.Scene);
            load.Complete();
        }
    }

    private void StepBackground(SceneLoad load, IEnumerator<float> steps)
    {
        building = load.Scene;
        try
        {
            if (steps.MoveNext())
                load.ReportBuilding(steps.Current);
            else
                load.ReportBuilt();
        }
        finally
        {
            building = null;
        }
    }

    private Scene Create(int buildIndex, out IEnumerator<float> steps)
    {
        if (!definitions.TryGetValue(buildIndex, out var definition))
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene is registered with build index {buildIndex}.");
        var scene = new Scene(loop, definition.Name, buildIndex);
        steps = definition.Build(scene).GetEnumerator();
        return scene;
    }

    private void SwitchTo(Scene scene)
    {
        Active.Stop();
        loop.ForgetScene();
        Active = scene;
        scene.Start();
    }

    private static IEnumerable<float> BuildAtOnce(Scene scene, Action<Scene> build)
    {
        build(scene);
        yield return 1f;
    }
}
