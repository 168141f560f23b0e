/*
 * Checks the static Settings class, which takes a SettingKey and keeps its value inside the key's
 * range, and the moment at which the loop flushes the store. Settings is never handed a store: it
 * works on the services of the GameLoop the test has just built, so the loop must come first in
 * each test that reads or writes. Tests reach past Settings to the ISettingsStore itself when they
 * need to plant a raw value or see what was really stored.
 */
using Parkline.Engine.Core;
using Parkline.Engine.Loop;
using Parkline.Engine.Settings;
namespace Parkline.Engine.Tests.Services;

// Inside Parkline.Engine the bare name is the folder's namespace; these tests mean the class.
using Settings = Parkline.Engine.Settings.Settings;

public sealed class SettingsTests
{
    private static readonly SettingKey Counter = new("Counter", 1, 0, int.MaxValue);
    private static readonly SettingKey Choice = new("Choice", 0, 0, 9);

    [Theory]
    [InlineData(5, 2, 7)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MaxValue - 1, 5, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(3, -10, 0)]
    public void Add_StopsAtTheEndsOfTheRange_InsteadOfWrappingRound(int stored, int amount, int expected)
    {
        var loop = new GameLoop();
        // Writes straight to the store, so the starting value does not pass through the range
        // handling under test.
        loop.Services.Get<ISettingsStore>().SetInt(Counter.Name, stored);

        // In plain int arithmetic int.MaxValue - 1 plus 5 would wrap to a negative number, so the
        // sum has to be limited without overflowing. At the low end 3 - 10 gives -7, which stops
        // at 0.
        Settings.Add(Counter, amount);

        Assert.Equal(expected, Settings.GetInt(Counter));
        // Reaching an end through Add is normal and leaves no log line, whereas SetInt with a
        // value out of range does log.
        Assert.Empty(loop.Logs.Lines);
    }

    [Theory]
    [InlineData(99)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    public void AStoredValueOutOfRange_ReadsAsTheDefault(int stored)
    {
        var loop = new GameLoop();
        loop.Services.Get<ISettingsStore>().SetInt(Choice.Name, stored);

        // A bad stored value gives the default and not the nearest end: 99 reads as 0, not 9.
        Assert.Equal(0, Settings.GetInt(Choice));
    }

    [Theory]
    [InlineData(12, 9)]
    [InlineData(-3, 0)]
    public void AWriteOutOfRange_IsStoredAtTheNearestEnd_AndLogged(int written, int stored)
    {
        var loop = new GameLoop();

        Settings.SetInt(Choice, written);

        // Reads the raw store, because Settings.GetInt would hide a wrong value behind the
        // default. The fallback of -100 would show that nothing had been stored.
        Assert.Equal(stored, loop.Services.Get<ISettingsStore>().GetInt(Choice.Name, -100));
        Assert.Contains("'Choice'", Assert.Single(loop.Logs.Lines));
    }

    [Theory]
    [InlineData(0, 0, 9, true)]
    [InlineData(10, 0, 9, false)]
    [InlineData(-1, 0, 9, false)]
    [InlineData(1, 2, 1, false)]
    public void AKey_TakesOnlyADefaultInsideItsRange(int defaultValue, int min, int max, bool valid)
    {
        // Wrapped in a delegate so that the exception comes when Assert.Throws calls it. The case
        // with 2 as the lowest and 1 as the highest has an empty range, so no default can be
        // valid.
        var make = () => new SettingKey("k", defaultValue, min, max);

        if (valid)
            Assert.Equal(defaultValue, make().Default);
        else
            Assert.Throws<ArgumentException>(make);
    }

    [Fact]
    public void TheLoop_FlushesTheStoreOnceAtTheEndOfEachFrame()
    {
        var loop = new GameLoop();
        var store = new CountingStore();
        // Replaces the loop's own store before the first frame, so all of Writer's changes are
        // counted.
        loop.Services.Set<ISettingsStore>(store);
        loop.Scenes.Register(0, "t", _ => new GameObject("w").AddComponent<Writer>());
        loop.Scenes.LoadNow(0);

        loop.Tick(1f / 60f);
        loop.Tick(1f / 60f);

        Assert.Equal(2, store.Flushes);
        // Two writes come from Update and one from LateUpdate. A flush that ran before LateUpdate
        // would give 2 and then 3.
        Assert.Equal([3, 3], store.WritesAtFlush);
    }

    private sealed class Writer : Script
    {
        protected internal override void Update()
        {
            Settings.Add(Counter, 1);
            Settings.Add(Counter, 1);
        }

        protected internal override void LateUpdate() => Settings.Add(Counter, 1);
    }

    /// <summary>
    /// Passes values on to a memory store and notes at each flush how many writes came since the
    /// last one.
    /// </summary>
    private sealed class CountingStore : ISettingsStore
    {
        private readonly MemorySettingsStore inner = new();
        private int writes;

        public int Flushes => WritesAtFlush.Count;

        public List<int> WritesAtFlush { get; } = [];

        public int GetInt(string key, int defaultValue) => inner.GetInt(key, defaultValue);

        public void SetInt(string key, int value)
        {
            writes++;
            inner.SetInt(key, value);
        }

        public bool HasKey(string key) => inner.HasKey(key);

        public void Flush()
        {
            WritesAtFlush.Add(writes);
            writes = 0;
        }
    }
}
