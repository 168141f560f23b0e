/*
 * Takes the lock on a scratch data folder several times within one process, and checks both
 * results of Take: the lock itself, or null with the busy flag set.
 */
using Parkline.Desktop.Tests.Support;

namespace Parkline.Desktop.Tests;

public sealed class DataFolderLockTests
{
    [Fact]
    public void ASecondTake_IsBusy_UntilTheFirstLetsGo()
    {
        using var folder = new TempFolder();

        var first = DataFolderLock.Take(folder.Path, out var firstBusy);
        var second = DataFolderLock.Take(folder.Path, out var secondBusy);
        // The first lock must go before the third take, which otherwise would be refused like the
        // second.
        first!.Dispose();
        using var third = DataFolderLock.Take(folder.Path, out var thirdBusy);

        Assert.False(firstBusy);
        Assert.Null(second);
        Assert.True(secondBusy);
        Assert.NotNull(third);
        Assert.False(thirdBusy);
    }

    [Fact]
    public void TheFileOfACopyThatWasKilled_StopsNoOne()
    {
        using var folder = new TempFolder();
        // A leftover file with text in it is not a held lock, so its mere presence must not count
        // as busy.
        File.WriteAllText(folder.File(DataFolderLock.FileName), "12345");

        using var taken = DataFolderLock.Take(folder.Path, out var busy);

        Assert.NotNull(taken);
        Assert.False(busy);
    }
}
