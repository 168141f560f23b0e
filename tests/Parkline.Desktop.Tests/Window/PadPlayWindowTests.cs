using System.Text.Json;
using Parkline.Desktop.Tests.Support;

namespace Parkline.Desktop.Tests.Window;

/// <summary>The real program played with a controller alone: the script's pad lines go through the same pointer and focus as a pad's.</summary>
public sealed class PadPlayWindowTests
{
    // The first vehicle costs 50: the 30 the player starts with buy it only with level 1's coins added.
    private const int CoinsBefore = 30;

    [WindowFact]
    public void PadAlone_PlaysLevelOne_AndBuysAVehicleWithItsCoins()
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, "settings.json"), $$"""{"Coins": {{CoinsBefore}}, "AlreadyRated": 1}""");
        var script = folder.File("pad.txt");
        File.WriteAllText(script, PadScript(folder));

        var run = ProgramRun.InWindow(ProgramRun.ParklineDll, "--fixed-step", "--ads", "off", "--data-dir", folder.Path, "--input", script);

        Assert.True(run.ExitCode == 0, run.ToString());
        using var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder.Path, "settings.json")));
        var stored = settings.RootElement;
        Assert.Equal(1, stored.GetProperty("Levels").GetInt32());
        Assert.Equal(1, stored.GetProperty("Bus1Status").GetInt32());
        var earned = stored.GetProperty("Coins").GetInt32() + GaragePrice(1) - CoinsBefore;
        Assert.True(earned > 0, $"the level's coins did not count: {earned}");
    }

    [WindowFact]
    public void KeysFile_ThatGivesOneKeyTwoActions_IsRefusedWithOneLine_AndTheDefaultsPlay()
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, "keys.json"), """{"undo": ["P"]}""");
        var script = folder.File("keys.txt");
        // P is pause's still: the pause dialog opens, and its Resume button is there to tap.
        File.WriteAllText(script, "wait 10\nkey P\nwait 10\ntap-button ResumeBtn\nwait 5\n");

        var run = ProgramRun.InWindow(ProgramRun.ParklineDll, "--fixed-step", "--level", "1", "--ads", "off", "--data-dir", folder.Path,
            "--input", script);

        Assert.True(run.ExitCode == 0, run.ToString());
        var line = Assert.Single(run.Output.Split('\n'), l => l.StartsWith("keys: ", StringComparison.Ordinal));
        Assert.Contains("P is bound to both undo and pause; the default keys are in use", line);
    }

    [WindowFact]
    public void KeysFile_ThatMovesPause_PausesWithTheNewKey_AndNoLongerWithTheOld()
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, "keys.json"), """{"pause": ["K", "PadStart"]}""");
        var moved = folder.File("moved.txt");
        File.WriteAllText(moved, "wait 10\nkey K\nwait 10\ntap-button ResumeBtn\nwait 5\n");
        var old = folder.File("old.txt");
        File.WriteAllText(old, "wait 10\nkey P\nwait 10\ntap-button ResumeBtn\nwait 5\n");

        var withNew = ProgramRun.InWindow(ProgramRun.ParklineDll, "--fixed-step", "--level", "1", "--ads", "off", "--data-dir", folder.Path,
            "--input", moved);
        var withOld = ProgramRun.InWindow(ProgramRun.ParklineDll, "--fixed-step", "--level", "1", "--ads", "off", "--data-dir", folder.Path,
            "--input", old);

        Assert.True(withNew.ExitCode == 0, withNew.ToString());
        Assert.DoesNotContain("keys: ", withNew.Output);
        Assert.Equal(2, withOld.ExitCode);
        Assert.Contains("no active object of that name", withOld.Error + withOld.Output);
    }

    private static int GaragePrice(int vehicle)
    {
        using var vehicles = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "vehicles.json")));
        return vehicles.RootElement.GetProperty("vehicles")[vehicle].GetProperty("price").GetInt32();
    }

    // Menu: a d-pad press shows the focus on Play, A presses it. The level: the stick aims at the car, A held
    // while the stick draws through the stored solution. The completion dialog: the pointer to Menu, A.
    // The menu's focus to Garage, then Next, Buy, and the dialog's Buy, each with A.
    private static string PadScript(TempFolder folder)
    {
        using var level = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "levels", "level01.json")));
        var path = level.RootElement.GetProperty("solution")[0].EnumerateArray().Select(p => (X: p[0].GetSingle(), Z: p[1].GetSingle())).ToList();
        var lines = new List<string> { "wait 40", "pad-press Down", "wait 2", "pad-press A", "wait 270" };
        lines.Add(FormattableString.Invariant($"pad-aim-world {path[0].X} {path[0].Z}"));
        lines.Add("pad-hold A");
        lines.AddRange(path.Skip(1).Select(p => FormattableString.Invariant($"pad-aim-world {p.X} {p.Z}")));
        lines.Add($"shot {folder.File("drawing.png")}");
        lines.Add("pad-release A");
        lines.AddRange(["wait 600", $"shot {folder.File("complete.png")}", "pad-aim-button MenuBtn", "pad-press A", "wait 90"]);
        lines.AddRange(["pad-press Down", "wait 2", "pad-press Left", "wait 2", $"shot {folder.File("menu.png")}", "pad-press A", "wait 60"]);
        lines.AddRange(["pad-press Right", "wait 2", "pad-press Right", "wait 2", "pad-press A", "wait 30"]);
        lines.AddRange(["pad-press Left", "wait 2", $"shot {folder.File("garage.png")}", "pad-press A", "wait 30"]);
        lines.AddRange(["pad-press Down", "wait 2", $"shot {folder.File("buy.png")}", "pad-press A", "wait 30"]);
        return string.Join('\n', lines) + "\n";
    }
}
