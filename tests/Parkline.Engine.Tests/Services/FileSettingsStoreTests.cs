namespace Parkline.Engine.Tests;

public sealed class FileSettingsStoreTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "parkline-settings-" + Guid.NewGuid().ToString("N"));

    private string SettingsPath => Path.Combine(folder, "settings.json");

    public void Dispose()
    {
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

        var relaunched = new FileSettingsStore(SettingsPath, log);

        Assert.Equal(17, relaunched.GetInt("Coins", 0));
        Assert.Equal(-3, relaunched.GetInt("Levels", 0));
        Assert.Equal(1, relaunched.GetInt("ShowRateDialog", 1));
        Assert.False(relaunched.HasKey("ShowRateDialog"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Write_LeavesNoTemporaryFileBehind_AndTheFileIsAlwaysWhole()
    {
        var store = new FileSettingsStore(SettingsPath, new LogBook());
        for (var i = 0; i < 50; i++)
        {
            store.SetInt($"Bus{i % 10}Status", i);
            var reread = new FileSettingsStore(SettingsPath, new LogBook());
            Assert.Equal(i, reread.GetInt($"Bus{i % 10}Status", -1));
        }

        Assert.Equal(["settings.json"], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("{ \"Coins\": 12")]
    [InlineData("not json at all")]
    [InlineData("{ \"Coins\": \"twelve\" }")]
    [InlineData("null")]
    public void BrokenFile_IsMovedAsideWithItsTime_AndTheStoreStartsFromDefaults(string content)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(SettingsPath, content);
        var log = new LogBook();

        var store = new FileSettingsStore(SettingsPath, log, () => new DateTime(2026, 12, 23, 14, 5, 9));

        Assert.Equal(0, store.GetInt("Coins", 0));
        var aside = Path.Combine(folder, "settings.json.broken-20261223-140509");
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Single(log.Lines);
        Assert.Contains("broken-20261223-140509", log.Lines[0]);

        store.SetInt("Coins", 5);
        Assert.Equal(5, new FileSettingsStore(SettingsPath, log).GetInt("Coins", 0));
    }
}
