using System.Collections;
using System.Globalization;
using Parkline.Engine.Audio;
using Parkline.Engine.Core;
using Parkline.Engine.Input;
using Parkline.Engine.Loop;
using Parkline.Engine.Settings;
using Parkline.Engine.UI;
using Parkline.Game.Endless;

namespace Parkline.Game.Levels;

/// <summary>
/// The level-complete dialog: counts the player's coin total up, ten steps a second, with a sound per step.
/// A click on the dialog or Confirm (Enter, Space) ends the count at once; its buttons work during the count.
/// </summary>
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
    public Text? BonusText;

    /// <summary>The dialog's main button: its keys end the count first, and press it once the count is over.</summary>
    public Button? NextButton;

    private KeyAction? nextAction;

    public bool Counting => CoinsCount < Coins;

    protected override void OnEnable()
    {
        CoinsCount = 0;
        coinAnimatinon?.SetActive(true);
        if (KeyText is not null)
            KeyText.Value = Settings.GetInt(ProgressKeys.Keys).ToString(CultureInfo.InvariantCulture);
        Coins = Settings.GetInt(ProgressKeys.Coins);
        ShowRecord();
        if (NextButton is not null)
        {
            nextAction ??= NextButton.Action;
            NextButton.Action = KeyAction.None;
        }
        StartCoroutine(CoinCounter());
    }

    protected override void Update()
    {
        // Any press: the dialog's veil covers the picture, so every press is on the dialog, its buttons too.
        if (Counting && (Loop.Input.PointerDown || Input.GetActionDown(KeyAction.Confirm)))
            FinishCount();
    }

    // The level's record after this completion, whether this one raised it, and the bonus it paid.
    private void ShowRecord()
    {
        if (myGamePlayeScript is not { } manager)
            return;
        var attempt = manager.Attempt;
        var record = manager.Generated is { } generated ? GeneratedProgress.Record(generated.Play) : LevelRecords.Read(attempt.Level);
        Marks?.Show(record, attempt.CoinsOnLevel, attempt.KeysOnLevel > 0);
        NewRecord?.SetActive(manager.LastPlaySetRecord);
        if (BonusText is not null)
            BonusText.Value = BonusLine(manager.LastPlayCrashFree);
    }

    public static string BonusLine(bool crashFree) => crashFree
        ? string.Create(CultureInfo.InvariantCulture, $"Bonus: +{LevelBonus.Completion} level, +{LevelBonus.CrashFree} no crash")
        : string.Create(CultureInfo.InvariantCulture, $"Bonus: +{LevelBonus.Completion} level");

    public IEnumerator CoinCounter()
    {
        yield return new WaitForSeconds(StepSeconds);
        // Never past the total: a player with no coins sees 0, not 1.
        CoinsCount = Math.Min(CoinsCount + 1, Math.Max(Coins, 0));
        ShowCount();
        if (CoinsCount < Coins)
            StartCoroutine(CoinCounter());
        else
            EndCount();
    }

    private void FinishCount()
    {
        StopAllCoroutines();
        CoinsCount = Math.Max(Coins, 0);
        ShowCount();
        EndCount();
    }

    private void ShowCount()
    {
        if (CoinsText is not null)
            CoinsText.Value = CoinsCount.ToString(CultureInfo.InvariantCulture);
        coinSound?.Play();
    }

    private void EndCount()
    {
        coinAnimatinon?.SetActive(false);
        if (NextButton is not null && nextAction is { } action)
            NextButton.Action = action;
    }
}
