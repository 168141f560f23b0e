using Parkline.Game.Endless;
using Parkline.Game.Generation;
using Parkline.Testing.Game.Scenes;

namespace Parkline.Game.Tests.Endless;

public sealed class GeneratedLevelStoreTests : IDisposable
{
    private static readonly GeneratedPlay Play = GeneratedPlay.Daily(new DateOnly(2027, 1, 1));

    private readonly string data = Path.Combine(Path.GetTempPath(), "parkline-store-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(data))
            Directory.Delete(data, recursive: true);
        else
            File.Delete(data);
    }

    [Fact]
    public void LoadOrMake_KeepsTheLevelItMade_AndReadsThatFileBackTheNextTime()
    {
        var store = new GeneratedLevelStore(data);

        var (made, _) = store.LoadOrMake(Play, TestAssets.Folder, CancellationToken.None);
        var kept = Path.Combine(data, GeneratedLevelStore.FolderName, Play.FileName);
        var keptText = File.ReadAllText(kept);
        var (again, notes) = store.LoadOrMake(Play, TestAssets.Folder, new CancellationToken(canceled: true));

        Assert.Equal(LevelJson.Write(made), keptText);
        Assert.Equal(keptText, LevelJson.Write(again));
        Assert.Empty(notes);
    }

    [Fact]
    public void LoadOrMake_WithAKeptFileThatDoesNotRead_MakesTheLevelAgain_AndSaysSo()
    {
        var store = new GeneratedLevelStore(data);
        var kept = Path.Combine(data, GeneratedLevelStore.FolderName, Play.FileName);
        Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
        File.WriteAllText(kept, "{ \"cars\": ");

        var (level, notes) = store.LoadOrMake(Play, TestAssets.Folder, CancellationToken.None);

        Assert.Contains(notes, note => note.StartsWith(Play.FileName + ": made again", StringComparison.Ordinal));
        Assert.Equal(LevelJson.Write(level), File.ReadAllText(kept));
    }

    [Fact]
    public void LoadOrMake_WhereTheFolderCannotBeWritten_StillGivesTheLevel_AndSaysItWasNotKept()
    {
        File.WriteAllText(data, "a file where the data folder should be");

        var (level, notes) = new GeneratedLevelStore(data).LoadOrMake(Play, TestAssets.Folder, CancellationToken.None);

        Assert.NotEmpty(level.Cars);
        Assert.Contains(notes, note => note.StartsWith(Play.FileName + ": not kept", StringComparison.Ordinal));
    }
}
