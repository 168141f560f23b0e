/*
 * Drives the file-backed settings store through real files in a temporary folder. A typical test
 * builds one store on SettingsPath, sets values, calls Flush, and then builds a second store on
 * the same path, because only a fresh store shows what reached the disk. Other tests put a damaged
 * file, a leftover temporary file or an obstacle in place first, and then check both the values
 * and the lines in the LogBook. The stores share nothing but the path, so the file is the one
 * channel between them.
 */
using Parkline.Engine.Logging;
using Parkline.Engine.Settings;
namespace Parkline.Engine.Tests.Services;

public sealed class FileSettingsStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case gets its own folder name and
    /// cannot see another's files. The folder is only named here: tests that need a file beforehand
    /// create it, and the others leave that to the store's first write.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "parkline-settings-" + Guid.NewGuid().ToString("N"));

    private string SettingsPath => Path.Combine(folder, "settings.json");

    public void Dispose()
    {
        // Some cases never create the folder, for example the one that uses a path under a device,
        // and Directory.Delete throws on a missing folder.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Values_SurviveANewStoreOnTheSameFile()
    {
        var log = new LogBook();
        var first = new FileSettingsStore(SettingsPath, log);
        Assert.Equal(2, first.GetInt("sound", 2));
        first.SetInt("Coins", 17);
        first.SetInt("Levels", -3);
        first.Flush();

        // Reads the file afresh, so the values below can only have come from the disk.
        var relaunched = new FileSettingsStore(SettingsPath, log);

        Assert.Equal(17, relaunched.GetInt("Coins", 0));
        Assert.Equal(-3, relaunched.GetInt("Levels", 0));
        Assert.Equal(1, relaunched.GetInt("ShowRateDialog", 1));
        // The read just above passed a default of 1 for this key. A default that is handed back
        // must not become a stored value, or a later change of that default would have no effect.
        Assert.False(relaunched.HasKey("ShowRateDialog"));
        // The first store started with no file at all, so this also requires that a missing file
        // is not reported as trouble.
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Write_LeavesNoTemporaryFileBehind_AndTheFileIsAlwaysWhole()
    {
        var store = new FileSettingsStore(SettingsPath, new LogBook());
        // Fifty writes go round ten keys, so each key is overwritten four times after its first
        // write: Bus3Status takes 3, 13, 23, 33 and 43. The file is read back after each flush,
        // not just at the end.
        for (var i = 0; i < 50; i++)
        {
            store.SetInt($"Bus{i % 10}Status", i);
            store.Flush();
            var reread = new FileSettingsStore(SettingsPath, new LogBook());
            // The fallback of -1 can't be mistaken for a stored value, since i starts at 0.
            Assert.Equal(i, reread.GetInt($"Bus{i % 10}Status", -1));
        }

        // Compares the full listing, so a temporary file or a set-aside copy left by any of the
        // fifty writes would fail here.
        Assert.Equal(["settings.json"], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("{ \"Coins\": 12")]
    [InlineData("not json at all")]
    [InlineData("{ \"Coins\": \"twelve\" }")]
    [InlineData("null")]
    public void BrokenFile_IsMovedAsideWithItsTime_AndTheStoreStartsFromDefaults(string content)
    {
        // The contents are a cut-off object, plain text, a well-formed object with a string for a
        // number, and a bare null. No schema is passed, and each of them must count as a broken
        // file.
        Directory.CreateDirectory(folder);
        File.WriteAllText(SettingsPath, content);
        var log = new LogBook();

        // The fixed clock makes the name of the set-aside file predictable: hour 14, minute 5 and
        // second 9 become 140509, each padded to two digits.
        var store = new FileSettingsStore(SettingsPath, log, () => new DateTime(2026, 12, 23, 14, 5, 9));

        Assert.Equal(0, store.GetInt("Coins", 0));
        var aside = Path.Combine(folder, "settings.json.broken-20261223-140509");
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Single(log.Lines);
        Assert.Contains("broken-20261223-140509", log.Lines[0]);

        // Setting the broken file aside must leave the path usable, so a new value has to survive
        // the ordinary flush and reload.
        store.SetInt("Coins", 5);
        store.Flush();
        Assert.Equal(5, new FileSettingsStore(SettingsPath, log).GetInt("Coins", 0));
    }

    /// <summary>
    /// The arguments are name, default, lowest and highest value. Hand starts at 1, so a 0 there
    /// would be out of range, while Coins and Levels refuse only negative numbers.
    /// </summary>
    private static readonly SettingsSchema Keys = new(
    [
        new SettingKey("Coins", 0, 0, int.MaxValue),
        new SettingKey("Levels", 0, 0, int.MaxValue),
        new SettingKey("SelectedBus", 0, 0, 9),
        new SettingKey("Hand", 1, 1, 2),
    ]);

    [Theory]
    [InlineData("\"twelve\"")]
    [InlineData("5.5")]
    [InlineData("99999999999")]
    [InlineData("{ \"a\": 1 }")]
    [InlineData("[3]")]
    [InlineData("true")]
    [InlineData("null")]
    [InlineData("-500")]
    [InlineData("[ nested 10000 deep ]")]
    public void AValueOfTheWrongTypeOrOutOfRange_ReadsAsItsDefault_AndEveryOtherValueIsKept(string coins)
    {
        // The attribute carries a short marker in place of 20,000 brackets. Nesting this deep goes
        // past the depth limit many JSON readers have, and even then just this one value may be
        // lost.
        if (coins == "[ nested 10000 deep ]")
            coins = new string('[', 10000) + new string(']', 10000);
        Directory.CreateDirectory(folder);
        // Good values stand on both sides of the bad one, so reading has to carry on after it.
        // Unknown is not in the schema, and its -4 must come through unchanged.
        var original = $"{{ \"Levels\": 7, \"Coins\": {coins}, \"Hand\": 2, \"Unknown\": -4 }}";
        File.WriteAllText(SettingsPath, original);
        var log = new LogBook();

        var store = new FileSettingsStore(SettingsPath, log, () => new DateTime(2026, 12, 23, 14, 5, 9), Keys);

        Assert.Equal((0, 7, 2, -4), (store.GetInt("Coins", 0), store.GetInt("Levels", 0), store.GetInt("Hand", 1), store.GetInt("Unknown", 0)));
        // GetInt alone could not tell a stored 0 from the default 0. HasKey shows that the bad
        // value was dropped and not replaced by a stored default.
        Assert.False(store.HasKey("Coins"));
        var line = Assert.Single(log.Lines);
        Assert.Contains("'Coins'", line);
        Assert.Contains("default 0", line);
        // The copy holds the exact text from before the load, so the refused value can still be
        // recovered after the store rewrites its file.
        Assert.Equal(original, File.ReadAllText(SettingsPath + ".broken-20261223-140509"));

        // Nothing was set since the load, yet by the end of this flush the file must be free of
        // the bad value. Otherwise the second store would log the same complaint again at each
        // start.
        store.Flush();
        var reloaded = new LogBook();
        var relaunched = new FileSettingsStore(SettingsPath, reloaded, schema: Keys);
        Assert.Equal((false, 7, 2), (relaunched.HasKey("Coins"), relaunched.GetInt("Levels", 0), relaunched.GetInt("Hand", 1)));
        Assert.Empty(reloaded.Lines);
    }

    [Fact]
    public void SeveralBadValues_GiveOneLineEach_NamingTheirKeys()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(SettingsPath, "{ \"SelectedBus\": 99, \"Coins\": 12, \"Hand\": \"x\", \"Levels\": -1 }");
        var log = new LogBook();

        var store = new FileSettingsStore(SettingsPath, log, schema: Keys);

        Assert.Equal(12, store.GetInt("Coins", 0));
        // Assert.Collection demands exactly three lines in this order. That is the order of the
        // keys in the file, not in the schema, and the valid Coins between them adds no line.
        Assert.Collection(log.Lines,
            l => Assert.Contains("'SelectedBus' holds 99, not a whole number from 0 to 9", l),
            l => Assert.Contains("'Hand' holds \"x\"", l),
            l => Assert.Contains("'Levels' holds -1", l));
    }

    [Fact]
    public void Writes_WaitForTheFlush_AndReachTheFileTogether()
    {
        var store = new FileSettingsStore(SettingsPath, new LogBook());
        store.SetInt("Coins", 3);
        store.SetInt("Keys", 4);
        store.SetInt("Coins", 5);
        // Three sets have been made and the disk is still untouched. The second value for Coins
        // replaces the first in memory, so the flush writes 5 and never 3.
        Assert.False(File.Exists(SettingsPath));

        store.Flush();

        var reread = new FileSettingsStore(SettingsPath, new LogBook());
        Assert.Equal((5, 4), (reread.GetInt("Coins", 0), reread.GetInt("Keys", 0)));
    }

    [Fact]
    public void TheTemporaryFileOfAKilledWrite_IsRemovedAtTheNextStart()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(SettingsPath, "{ \"Coins\": 8 }");
        // The name is a dot, the settings file's name, a number and .tmp. The clean-up has to
        // match that pattern, because other.tmp in the same folder belongs to someone else and
        // must stay.
        var leftover = Path.Combine(folder, ".settings.json.4242.tmp");
        var unrelated = Path.Combine(folder, "other.tmp");
        File.WriteAllText(leftover, "");
        File.WriteAllText(unrelated, "keep");

        var store = new FileSettingsStore(SettingsPath, new LogBook());

        Assert.Equal(8, store.GetInt("Coins", 0));
        Assert.False(File.Exists(leftover));
        Assert.True(File.Exists(unrelated));
    }

    /// <summary>
    /// Ways to make a write fail without touching permissions; Blocked sets each one up and returns
    /// the path to use.
    /// </summary>
    public enum Obstacle
    {
        FolderAtTheFile,
        FileAtTheFolder,
        DeviceAtTheFolder,
        EmptyPath,
    }

    [Theory]
    [InlineData(Obstacle.FolderAtTheFile)]
    [InlineData(Obstacle.FileAtTheFolder)]
    [InlineData(Obstacle.DeviceAtTheFolder)]
    [InlineData(Obstacle.EmptyPath)]
    public void AWriteThatFails_IsLoggedOnceNamingTheFile_AndTheValuesStayInMemory(Obstacle obstacle)
    {
        var path = Blocked(obstacle);
        var log = new LogBook();
        // Loading from a blocked path must stay silent, since the single line expected below is
        // the one about writing.
        var store = new FileSettingsStore(path, log);

        store.SetInt("Coins", 40);
        store.Flush();
        // A second change makes the store try and fail again. That must not add a line, or a game
        // that saves often would flood its log.
        store.SetInt("Coins", 41);
        store.Flush();

        Assert.Equal(41, store.GetInt("Coins", 0));
        var line = Assert.Single(log.Lines);
        Assert.Contains($"could not write '{path}' (", line);
        // The folder is missing in the cases that never create it, and GetFiles would throw there.
        // Where it exists, the search goes into subfolders, as the obstacle may itself be a
        // folder.
        Assert.Empty(Directory.Exists(folder) ? Directory.GetFiles(folder, "*.tmp", SearchOption.AllDirectories) : []);
    }

    [Fact]
    public void AfterAFailedWrite_TheNextChangeTriesAgain_AndWritesEveryValue()
    {
        var path = Blocked(Obstacle.FolderAtTheFile);
        var log = new LogBook();
        var store = new FileSettingsStore(path, log);
        store.SetInt("Coins", 40);
        store.Flush();
        // Clears the obstacle. This overload deletes only an empty folder, so it would also throw
        // if the failed write had left something inside.
        Directory.Delete(path);

        // Only Keys changes here, but the 40 from the failed flush must be written with it: the
        // store has to write its whole set of values, not just the latest change.
        store.SetInt("Keys", 2);
        store.Flush();

        var reread = new FileSettingsStore(path, new LogBook());
        Assert.Equal((40, 2), (reread.GetInt("Coins", 0), reread.GetInt("Keys", 0)));
        // One line tells of the failure and one of the recovery, in that order.
        Assert.Equal(2, log.Lines.Count);
        Assert.Contains("written again", log.Lines[1]);
    }

    private string Blocked(Obstacle obstacle)
    {
        switch (obstacle)
        {
            case Obstacle.FolderAtTheFile:
                // A folder that bears the settings file's name can't be opened or replaced as a
                // file.
                Directory.CreateDirectory(SettingsPath);
                return SettingsPath;
            case Obstacle.FileAtTheFolder:
                Directory.CreateDirectory(folder);
                // An ordinary file named data stands where the returned path needs a folder, so
                // that folder can't be created.
                File.WriteAllText(Path.Combine(folder, "data"), "");
                return Path.Combine(folder, "data", "settings.json");
            case Obstacle.DeviceAtTheFolder:
                // On Unix this is a device and not a folder, so nothing can be created beneath it.
                return "/dev/null/settings.json";
            default:
                return "";
        }
    }
}
