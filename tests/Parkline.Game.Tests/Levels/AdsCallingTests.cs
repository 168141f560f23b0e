/*
 * Checks that interstitials are asked for on alternate calls, driven by a count kept in the
 * settings store. Fixture seeds that count, loads a scene holding the component and hands back the
 * scripted ads, so tests can compare requests with the stored number.
 */
using Parkline.Engine.Core;
using Parkline.Engine.Loop;
using Parkline.Engine.Services;
using Parkline.Engine.Settings;
using Parkline.Game.Levels;
using Parkline.Game.Shell;
using Parkline.Testing.Services;

namespace Parkline.Game.Tests.Levels;

public class AdsCallingTests
{
    [Fact]
    public void FourCalls_OnAFreshInstall_AskForTwoInterstitials_AndCountToFour()
    {
        var (loop, ads, calling) = Fixture(stored: null);

        var requestsAfterEachCall = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            calling.ShowInterstialAd();
            requestsAfterEachCall.Add(ads.InterstitialRequests);
        }

        // The count before each call is 0, 1, 2, 3, and the even ones, 0 and 2, raise the total.
        Assert.Equal([1, 1, 2, 2], requestsAfterEachCall);
        Assert.Equal(4, loop.Services.Get<ISettingsStore>().GetInt(ProgressKeys.SwitchAds.Name, 0));
    }

    [Fact]
    public void ACall_AtAnOddCount_AsksForNothing_ButStillCounts()
    {
        var (loop, ads, calling) = Fixture(stored: 7);

        calling.ShowInterstialAd();

        Assert.Equal(0, ads.InterstitialRequests);
        Assert.Equal(8, loop.Services.Get<ISettingsStore>().GetInt(ProgressKeys.SwitchAds.Name, 0));
    }

    [Fact]
    public void TheCount_StopsAtItsLargestValue_InsteadOfTurningNegative()
    {
        // One more than int.MaxValue would wrap to int.MinValue, so two calls check that the count
        // stays at the top.
        var (loop, _, calling) = Fixture(stored: int.MaxValue);

        calling.ShowInterstialAd();
        calling.ShowInterstialAd();

        Assert.Equal(int.MaxValue, loop.Services.Get<ISettingsStore>().GetInt(ProgressKeys.SwitchAds.Name, 0));
    }

    private static (GameLoop Loop, ScriptedAds Ads, AdsCalling Calling) Fixture(int? stored)
    {
        var loop = new GameLoop();
        var ads = new ScriptedAds();
        loop.Services.Set<IInterstitialAds>(ads);
        // Null leaves the key unset, as on a fresh install; otherwise the count is stored before
        // the scene loads.
        if (stored is { } value)
            loop.Services.Get<ISettingsStore>().SetInt(ProgressKeys.SwitchAds.Name, value);
        AdsCalling? calling = null;
        // The factory runs during LoadNow, which is why calling is still null here and can be
        // returned with ! afterwards.
        loop.Scenes.Register(0, "ads", _ => calling = new GameObject("Ads").AddComponent<AdsCalling>());
        loop.Scenes.LoadNow(0);
        return (loop, ads, calling!);
    }
}
