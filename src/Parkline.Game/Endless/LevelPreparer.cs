using System.Globalization;
using Parkline.Engine.Core;
using Parkline.Engine.Logging;
using Parkline.Engine.Loop;
using Parkline.Engine.Services;
using Parkline.Engine.UI;
using Parkline.Game.Levels;

namespace Parkline.Game.Endless;

/// <summary>
/// Gets a generated level ready off the frame: a worker loads it from the data folder or makes it, while
/// the menu goes on; a wait longer than <see cref="QuietSeconds"/> shows a panel with the layouts tried so
/// far, and Cancel (or Escape) gives up. Once the level is ready the scene is built again with it and
/// play starts. A "--daily" date given at start-up is opened once, at the first menu.
/// </summary>
public class LevelPreparer : Script
{
    public const float QuietSeconds = 0.5f;

    public GamePlayeScript? myGamePlayeScript;
    public GameObject? Panel;
    public Text? Title;
    public Text? Progress;
    public string AssetFolder = "";

    /// <summary>The daily level to open at the first menu of the run, from "--daily".</summary>
    public DateOnly? OpenDaily;

    // The date is opened once per program run, not at every scene load.
    private static bool dailyOpened;

    private Task<(PreparedLevel Level, IReadOnlyList<string> Notes)>? work;
    private CancellationTokenSource? cancel;
    private int candidates;
    private int shown = -1;
    private float waited;

    public bool IsPreparing => work is not null;

    protected override void Start()
    {
        Panel?.SetActive(false);
        if (OpenDaily is { } day && !dailyOpened)
        {
            dailyOpened = true;
            Prepare(GeneratedPlay.Daily(day));
        }
    }

    /// <summary>Starts getting <paramref name="play"/> ready; a second call while one is on its way is ignored.</summary>
    public void Prepare(GeneratedPlay play)
    {
        if (work is not null)
            return;
        var store = new GeneratedLevelStore(Loop.Services.Find<IStorageFolders>()?.DataFolder);
        var assets = AssetFolder;
        cancel = new CancellationTokenSource();
        var token = cancel.Token;
        candidates = 0;
        shown = -1;
        waited = 0f;
        var progress = new CandidateCount(this);
        if (Title is not null)
            Title.Value = "Making " + play.Title;
        work = Task.Run(() =>
        {
            var (level, notes) = store.LoadOrMake(play, assets, token, progress);
            return (new PreparedLevel(play, level), notes);
        }, token);
    }

    /// <summary>The daily level of today's UTC date, by the clock service.</summary>
    public void PrepareToday()
    {
        if (Today() is { } today)
            Prepare(GeneratedPlay.Daily(today));
    }

    public void PrepareNextEndless() => Prepare(GeneratedPlay.Endless(GeneratedProgress.NextEndless()));

    /// <summary>Today's UTC date, or null when the loop has no clock.</summary>
    public DateOnly? Today() => Loop.Services.Find<IClock>() is { } clock ? DateOnly.FromDateTime(clock.UtcNow) : null;

    public void CancelButtonClicked()
    {
        SceneSounds.Play(SceneSounds.ButtonClick);
        cancel?.Cancel();
    }

    protected override void Update()
    {
        if (work is not { } running)
            return;
        waited += Time.UnscaledDeltaTime;
        if (!running.IsCompleted)
        {
            if (waited > QuietSeconds)
                ShowProgress();
            return;
        }
        work = null;
        Panel?.SetActive(false);
        if (running.IsCompletedSuccessfully)
        {
            foreach (var note in running.Result.Notes)
                Debug.Log(note);
            myGamePlayeScript?.PlayGenerated(running.Result.Level);
        }
        else if (running.Exception?.InnerException is { } fault and not OperationCanceledException)
            Debug.LogError("Generated level: " + fault.Message);
    }

    protected override void OnDestroy() => cancel?.Cancel();

    private void ShowProgress()
    {
        Panel?.SetActive(true);
        var tried = Volatile.Read(ref candidates);
        if (Progress is null || tried == shown)
            return;
        shown = tried;
        Progress.Value = tried.ToString(CultureInfo.InvariantCulture) + (tried == 1 ? " layout tried" : " layouts tried");
    }

    // Reports straight into the field the frame reads, from the worker, without a trip through the thread pool.
    private sealed class CandidateCount(LevelPreparer preparer) : IProgress<int>
    {
        public void Report(int value) => Volatile.Write(ref preparer.candidates, value);
    }
}
