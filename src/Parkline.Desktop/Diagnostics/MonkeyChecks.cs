using System.Globalization;
using Parkline.Engine.Logging;
using Parkline.Engine.Loop;
using Parkline.Engine.Settings;

namespace Parkline.Desktop.Diagnostics;

/// <summary>
/// What the monkey's play must never cause: a line logged as an error, or a stored value outside its
/// key's range. Counts every error line as it is logged and checks the store after every frame,
/// naming each value that left its range once, when it does.
/// </summary>
public sealed class MonkeyChecks
{
    private readonly GameLoop loop;
    private readonly SettingKey[] keys;
    private readonly bool[] outOfRange;

    public MonkeyChecks(GameLoop loop, SettingsSchema schema)
    {
        this.loop = loop;
        keys = [.. schema.Keys];
        outOfRange = new bool[keys.Length];
        var sink = loop.Logs.Sink;
        loop.Logs.Sink = (level, line) =>
        {
            if (level == LogLevel.Error)
                Errors++;
            sink?.Invoke(level, line);
        };
    }

    public int Errors { get; private set; }

    /// <summary>Checks every stored value against its key's range.</summary>
    public void AfterFrame(int frame)
    {
        if (loop.Services.Find<ISettingsStore>() is not { } store)
            return;
        for (var i = 0; i < keys.Length; i++)
        {
            var key = keys[i];
            var value = store.GetInt(key.Name, key.Default);
            var bad = store.HasKey(key.Name) && !key.Allows(value);
            if (bad && !outOfRange[i])
            {
                Errors++;
                ConsoleLog.Error(string.Create(CultureInfo.InvariantCulture, $"monkey: frame {frame}: stored {key.Name} is {value}, outside {key.Min} to {key.Max}"));
            }
            outOfRange[i] = bad;
        }
    }
}
