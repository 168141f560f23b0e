/*
 * Runs the game scene's load in a coroutine that copies its progress to the bar and counter once a
 * frame, and releases the scene only when it is built.
 */
using System.Collections;
using Parkline.Engine.Core;
using Parkline.Engine.Scenes;
using Parkline.Engine.UI;

namespace Parkline.Game.Shell;

/// <summary>Shows a progress bar and a percentage while the game scene builds in the background, then switches to it.</summary>
public class LoadingScreen : Script
{
    public const int GameSceneIndex = 1;

    public GameObject? loadingScreenobj;
    public Image? slider;
    public Text? counter;
    public SceneLoad? async;

    public void loadingscreen()
    {
        loadingScreenobj?.SetActive(true);
        StartCoroutine(Loading());
    }

    public IEnumerator Loading()
    {
        async = Loop.Scenes.LoadSceneAsync(GameSceneIndex);
        // Set before the first yield, so the scene waits for the release below.
        async.AllowSceneActivation = false;
        while (!async.IsDone)
        {
            if (slider is not null)
            {
                slider.FillAmount = async.Progress;
                // Halves round to even, so a fill of 0.125 shows "12%"; without a slider the
                // counter stays unwritten.
                if (counter is not null)
                    counter.Value = $"{Math.Round(slider.FillAmount * 100f, MidpointRounding.ToEven)}%";
            }
            if (async.Progress == SceneLoad.BuiltProgress)
            {
                if (slider is not null)
                    slider.FillAmount = 1f;
                async.AllowSceneActivation = true;
            }
            yield return null;
        }
    }
}
