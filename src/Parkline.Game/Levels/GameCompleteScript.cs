using System.Collections;
using System.Globalization;
using Parkline.Engine.Audio;
using Parkline.Engine.Core;
using Parkline.Engine.Loop;
using Parkline.Engine.Settings;
using Parkline.Engine.UI;

namespace Parkline.Game.Levels;

/// <summary>The level-complete dialog: counts the player's coin total up, ten steps a second, with a sound per step.</summary>
public class GameCompleteScript : Script
{
    private const float StepSeconds = 0.1f;

    public Text? CoinsText;
    public Text? KeyText;
    public int Coins;
    public int CoinsCount;
    public AudioSource? coinSound;
    public GameObject? coinAnimatinon;
    public GamePlayeScript? myGamePlayeScript;
    public RecordMarks? Marks;
    public GameObject? NewRecord;

    protected override void OnEnable()
    {
        CoinsCount = 0;
        coinAnimatinon?.SetActive(true);
        if (KeyText is not null)
            KeyText.Value = Settings.GetInt(ProgressKeys.Keys).ToString(CultureInfo.InvariantCulture);
        Coins = Settings.GetInt(ProgressKeys.Coins);
        ShowRecord();
        StartCoroutine(CoinCounter());
    }

    // The level's record after this completion, and whether this one raised it.
    private void ShowRecord()
    {
        if (myGamePlayeScript is not { } manager)
            return;
        var attempt = manager.Attempt;
        Marks?.Show(LevelRecords.Read(attempt.Level), attempt.CoinsOnLevel, attempt.KeysOnLevel > 0);
        NewRecord?.SetActive(manager.LastPlaySetRecord);
    }

    public IEnumerator CoinCounter()
    {
        yield return new WaitForSeconds(StepSeconds);
        // Never past the total: a player with no coins sees 0, not 1.
        CoinsCount = Math.Min(CoinsCount + 1, Math.Max(Coins, 0));
        if (CoinsText is not null)
            CoinsText.Value = CoinsCount.ToString(CultureInfo.InvariantCulture);
        coinSound?.Play();
        if (CoinsCount < Coins)
            StartCoroutine(CoinCounter());
        else
            coinAnimatinon?.SetActive(false);
    }
}
