/*
 * Covers the best result kept for a level and how it relates to the saved level and the coin
 * total. Plain record tests check merging and packing; the rest play whole levels through
 * ParkingGame and read the outcome back from LevelRecords and the store. Level numbers here count
 * from 0, and passing a null testLevel makes the game follow the stored progress. A seed fills the
 * store before the level is built, while a later SetInt changes it underneath a level already
 * standing.
 */
using System.Numerics;
using Parkline.Game.Content;
using Parkline.Game.Levels;
using Parkline.Game.Parking;
using Parkline.Game.Tests.Parking;
using Parkline.Testing.Game.Parking;

namespace Parkline.Game.Tests.Levels;

public class LevelRecordTests
{
    public static TheoryData<LevelRecord, LevelRecord, LevelRecord> Raises => new()
    {
        // Nothing recorded: the first completion is the record.
        { LevelRecord.None, new(true, 2, false, true), new(true, 2, false, true) },
        // Each mark on its own: more coins, the key found later, a clean run later.
        { new(true, 3, true, false), new(true, 1, false, true), new(true, 3, true, true) },
        { new(true, 1, false, false), new(true, 4, false, false), new(true, 4, false, false) },
        // A worse play changes nothing.
        { new(true, 5, true, true), new(true, 0, false, false), new(true, 5, true, true) },
    };

    [Theory]
    [MemberData(nameof(Raises))]
    public void With_KeepsTheBestOfEachMark(LevelRecord before, LevelRecord play, LevelRecord after) =>
        Assert.Equal(after, before.With(play));

    [Theory]
    [InlineData(true, 0, false, false)]
    [InlineData(true, 7, true, false)]
    [InlineData(true, LevelRecord.MaxCoins, true, true)]
    public void Packed_ComesBackAsItWas_WithinTheStoredRange(bool completed, int coins, bool key, bool clean)
    {
        var record = new LevelRecord(completed, coins, key, clean);

        Assert.Equal(record, LevelRecord.Unpack(record.Packed));
        // A completed level packs to at least 1, even with no coins, key or clean run, which keeps
        // 0 free to mean that nothing is recorded.
        Assert.InRange(record.Packed, 1, LevelRecord.MaxPacked);
        Assert.Equal(0, LevelRecord.None.Packed);
    }

    // Twenty one-car levels, each with two coins and a key beside the straight way up to the bay.
    private static LevelData[] Course() => Plans.Twenty(Plans.Level(bays: [new LevelDataBay(1, -6f, -3f, 0f)],
        coins: [new(-6f, 1f), new(-2f, 1f)], keys: [new(-6f, 0f)]));

    /// <summary>
    /// This way passes over the coin at (-6, 1) and the key at (-6, 0) but misses the coin at (-2,
    /// 1), so a play earns one coin and the key.
    /// </summary>
    private static readonly Vector2[] StraightUp = Plans.Line(new Vector2(-6f, 3.5f), new Vector2(-6f, -3.2f));

    private static void Complete(ParkingGame game)
    {
        // A null from Play fails the test here, before any check on records could mislead. The
        // tick after it lets the game act on the finished level.
        Assert.NotNull(game.Player.Play([StraightUp]));
        game.Tick();
    }

    [Fact]
    public void Replay_SavesItsRecordAndCoins_LeavesTheSavedLevel_AndNextGoesBackToIt()
    {
        var game = ParkingGame.Start(Course(), testLevel: null);
        // Completing levels 0, 1 and 2 leaves 3 as the saved level. Next is clicked each time, and
        // two ticks bring the following level up.
        for (var level = 0; level < 3; level++)
        {
            Complete(game);
            game.Manager.NextButtonClicked();
            game.Tick(2);
        }
        Assert.Equal(3, game.Store.GetInt(ProgressKeys.Levels.Name, -1));
        Assert.Equal(3, LevelRecords.Furthest());
        Assert.Equal(new LevelRecord(true, 1, true, true), LevelRecords.Read(1));

        game.Manager.PlayLevel(1);
        game.Tick(2);
        Assert.True(game.Manager.IsReplay);
        Assert.Equal(1, game.Manager.Attempt.Level);
        game.Manager.AddCoin(1); // the second coin, off the straight way
        Complete(game);

        Assert.True(game.Manager.LastPlaySetRecord);
        // One coin added by hand and one from the way make 2, which beats the earlier 1.
        Assert.Equal(new LevelRecord(true, 2, true, true), LevelRecords.Read(1));
        Assert.Equal(3, game.Store.GetInt(ProgressKeys.Levels.Name, -1));
        // The first three plays bring one coin each, the replay brings two, and four crash-free
        // completions each pay the bonus.
        Assert.Equal(3 + 2 + 4 * LevelBonus.For(crashFree: true), game.Store.GetInt(ProgressKeys.Coins.Name, -1));

        // After a replay of level 1, Next must lead to the saved level 3, not to level 2.
        game.Manager.NextButtonClicked();
        game.Tick(2);
        Assert.False(game.Manager.IsReplay);
        Assert.Equal(3, game.Manager.Attempt.Level);
    }

    [Fact]
    public void AFileFromBeforeTheMap_OpensUpToTheSavedLevel_WithNothingRecorded()
    {
        // Only the saved level is seeded, so levels up to 5 have to open without any record to
        // vouch for them.
        var game = ParkingGame.Start(Course(), testLevel: null, seed: s => s.SetInt(ProgressKeys.Levels.Name, 5));

        Assert.Equal(5, LevelRecords.Furthest());
        Assert.True(LevelRecords.IsOpen(5));
        Assert.False(LevelRecords.IsOpen(6));
        Assert.All(Enumerable.Range(0, 20), level => Assert.Equal(LevelRecord.None, LevelRecords.Read(level)));
        Assert.Equal(5, game.Manager.Attempt.Level);
    }

    [Fact]
    public void TheWrapAfterTheLastLevel_KeepsEveryLevelOpen()
    {
        // 19 is the last of the twenty levels, so completing it wraps the saved level to 0. The
        // furthest level must still be 19 and therefore cannot be read from the saved level alone.
        var game = ParkingGame.Start(Course(), testLevel: null, seed: s => s.SetInt(ProgressKeys.Levels.Name, 19));

        Complete(game);

        Assert.Equal(0, game.Store.GetInt(ProgressKeys.Levels.Name, -1));
        Assert.Equal(19, LevelRecords.Furthest());
    }

    [Fact]
    public void ACrashOnTheWay_CostsTheCleanMark()
    {
        var game = ParkingGame.Start(Course(), testLevel: null);
        // Sets the static crash count directly, in place of a real crash; the coin and key marks
        // are still earned.
        CrashScript.skipCounter = 1;

        Complete(game);

        Assert.Equal(new LevelRecord(true, 1, true, false), LevelRecords.Read(0));
    }

    [Fact]
    public void CoinsTheStoreGainedAfterTheLevelWasBuilt_AreKeptAtCompletion()
    {
        var game = ParkingGame.Start(Course(), testLevel: null, seed: s => s.SetInt(ProgressKeys.Coins.Name, 3));
        // A menu video pays out while the level already stands under the menu.
        game.Store.SetInt(ProgressKeys.Coins.Name, 8);

        Complete(game);

        // The total builds on the 8 now in the store. Adding to the 3 read when the level was
        // built would lose the five coins paid in between.
        Assert.Equal(8 + 1 + LevelBonus.For(crashFree: true), game.Store.GetInt(ProgressKeys.Coins.Name, -1));
        Assert.Equal(1, LevelRecords.Read(0).Coins);
    }

    [Fact]
    public void ALevelManagerThatReloadsItsTotals_CountsTheAttemptFromThem()
    {
        var game = ParkingGame.Start(Course(), testLevel: null, seed: s => s.SetInt(ProgressKeys.Coins.Name, 3));
        game.Store.SetInt(ProgressKeys.Coins.Name, 8);
        // Reloading moves the starting point of the attempt to 8 as well. Counted from the old 3,
        // one collected coin would be recorded as 9 - 3 = 6.
        game.Manager.resetKeyandCoins();
        Assert.Equal("8", game.Manager.CoinsText!.Value);

        Complete(game);

        Assert.Equal(8 + 1 + LevelBonus.For(crashFree: true), game.Store.GetInt(ProgressKeys.Coins.Name, -1));
        Assert.Equal(1, LevelRecords.Read(0).Coins);
    }
}
