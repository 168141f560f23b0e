using System.Globalization;
using System.Text.Json;
using Parkline.Engine.Logging;
using Parkline.Engine.Loop;
using Parkline.Engine.Services;
using Parkline.Game.Levels;
using Parkline.Game.Shell.Ads;

namespace Parkline.Game.Content;

/// <summary>
/// The app shell's outside addresses: the four links the menu opens and the rewarded-video service's
/// identifier for this game, and the ad network's caps. The host reads them once at start-up and registers the object as a
/// service; a value missing from the file keeps its default.
/// </summary>
public sealed record ShellConfig
{
    public const string FileName = "shell.json";

    public string StorePage { get; init; } = "https://store.parkline.example/apps/parkline";

    public string SocialPage { get; init; } = "https://social.parkline.example/parkline.game";

    public string MakerApps { get; init; } = "https://store.parkline.example/developers/parkline-studio";

    public string PublisherSearch { get; init; } = "https://store.parkline.example/search?q=pub:Parkline%20Studio";

    public string RewardedVideoGameId { get; init; } = "parkline-desktop";

    /// <summary>Read from "AdIntervalSeconds" (0 to 3600) and "AdsFromCompletedLevels" (0 to 20).</summary>
    public AdCaps AdCaps { get; init; } = new();

    /// <summary>The configuration registered with the running loop, or the defaults.</summary>
    public static ShellConfig Current => GameLoop.Running.Services.Find<ShellConfig>() ?? new ShellConfig();

    /// <summary>
    /// Reads <paramref name="path"/>, a JSON object with any of the property names above. No file gives
    /// the defaults. A file or field that cannot be used is logged with the file and field named,
    /// and the default stays for it; a link that is not http(s) is refused the same way.
    /// </summary>
    public static ShellConfig Load(string path, ILog log) =>
        Read(path, (problem, fallback) => log.Error($"{problem}; {fallback}."));

    /// <summary>What is wrong with the file at <paramref name="path"/>, one line each naming the file and field; none for a missing file.</summary>
    public static IReadOnlyList<string> Problems(string path)
    {
        var problems = new List<string>();
        Read(path, (problem, _) => problems.Add(problem));
        return problems;
    }

    // refuse(problem, what the game does instead) for each file or field it cannot use.
    private static ShellConfig Read(string path, Action<string, string> refuse)
    {
        var config = new ShellConfig();
        if (!File.Exists(path))
            return config;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                refuse($"{path}: expected an object", "using the default links");
                return config;
            }
            var root = document.RootElement;
            return config with
            {
                StorePage = Link(root, nameof(StorePage), config.StorePage, path, refuse),
                SocialPage = Link(root, nameof(SocialPage), config.SocialPage, path, refuse),
                MakerApps = Link(root, nameof(MakerApps), config.MakerApps, path, refuse),
                PublisherSearch = Link(root, nameof(PublisherSearch), config.PublisherSearch, path, refuse),
                RewardedVideoGameId = Text(root, nameof(RewardedVideoGameId), config.RewardedVideoGameId, path, refuse),
                AdCaps = new AdCaps
                {
                    IntervalSeconds = Number(root, "AdIntervalSeconds", config.AdCaps.IntervalSeconds, AdCaps.MaxIntervalSeconds, path, refuse),
                    FromCompletedLevels = (int)Number(root, "AdsFromCompletedLevels", config.AdCaps.FromCompletedLevels,
                        ProgressKeys.ParkingLevelCount, path, refuse, wholeNumber: true),
                },
            };
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            refuse($"{path}: could not be read ({e.Message})", "using the default links");
            return config;
        }
    }

    private static string Link(JsonElement root, string field, string fallback, string path, Action<string, string> refuse)
    {
        var value = Text(root, field, fallback, path, refuse);
        if (WebLink.IsOpenable(value))
            return value;
        refuse($"{path}: {field}: expected a well-formed http or https link of at most {WebLink.MaxLength} characters, got '{LogText.Cut(value)}'", $"keeping '{fallback}'");
        return fallback;
    }

    private static float Number(JsonElement root, string field, float fallback, float max, string path, Action<string, string> refuse,
        bool wholeNumber = false)
    {
        if (!root.TryGetProperty(field, out var element))
            return fallback;
        if (element.ValueKind == JsonValueKind.Number && element.TryGetDouble(out var value) && value >= 0 && value <= max
            && (!wholeNumber || value == Math.Floor(value)))
            return (float)value;
        var kind = wholeNumber ? "a whole number" : "a number";
        refuse(string.Create(CultureInfo.InvariantCulture, $"{path}: {field}: expected {kind} from 0 to {max}, got {LogText.Cut(element.GetRawText())}"),
            string.Create(CultureInfo.InvariantCulture, $"keeping {fallback}"));
        return fallback;
    }

    private static string Text(JsonElement root, string field, string fallback, string path, Action<string, string> refuse)
    {
        if (!root.TryGetProperty(field, out var element))
            return fallback;
        if (element.ValueKind == JsonValueKind.String && element.GetString() is { Length: > 0 } value)
            return value;
        refuse($"{path}: {field}: expected a non-empty string", $"keeping '{fallback}'");
        return fallback;
    }
}
