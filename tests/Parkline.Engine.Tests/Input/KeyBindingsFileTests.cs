/*
 * Checks how key bindings are read from JSON text and from disk, and what happens when that goes
 * wrong. Parse either returns bindings and no fault, or null and a message; Load turns such a
 * failure into the default bindings plus a problem text to show. The expected results lean on the
 * default keys, such as R for undo and F for screenshot, so changing a default can break cases
 * here. The disk tests work in a temporary folder that they delete again.
 */
using Parkline.Engine.Input;

namespace Parkline.Engine.Tests.Input;

public sealed class KeyBindingsFileTests
{
    [Fact]
    public void Parse_GivesTheFilesKeys_AndTheDefaultsForActionsLeftOut()
    {
        var bindings = KeyBindingsFile.Parse("""{"undo": ["U", "PadX"], "pause": ["K"]}""", out var fault);

        Assert.Null(fault);
        Assert.Equal([Key.U, Key.PadX], bindings!.KeysOf(KeyAction.Undo));
        Assert.Equal(KeyAction.Pause, bindings.ActionOf(Key.K));
        // R is undo's default key. Naming an action replaces its keys and does not add to them, so
        // R is now free.
        Assert.Equal(KeyAction.None, bindings.ActionOf(Key.R));
        Assert.Equal(KeyBindings.Defaults.KeysOf(KeyAction.Back), bindings.KeysOf(KeyAction.Back));
    }

    /// <summary>
    /// One bad entry rejects the file as a whole, so the player does not end up with half of the
    /// bindings. The "97" case matters because plain enum parsing in .NET accepts numbers as well
    /// as names.
    /// </summary>
    [Theory]
    [InlineData("""{"undo": ["R"], "pause": ["R"]}""", "R is bound to both undo and pause")]
    // P stays pause's by default, so giving it to undo takes it from an action the file never names.
    [InlineData("""{"undo": ["P"]}""", "P is bound to both undo and pause")]
    [InlineData("""{"jump": ["J"]}""", "\"jump\" is not an action")]
    [InlineData("""{"undo": ["Q1"]}""", "\"undo\": Q1 is not a key")]
    [InlineData("""{"undo": ["97"]}""", "\"undo\": 97 is not a key")]
    [InlineData("""{"undo": "R"}""", "\"undo\": expected a list of key names")]
    [InlineData("""{"confirm": ["PadA"]}""", "PadA presses where the pointer or the focus is")]
    [InlineData("""["R"]""", "expected an object of actions")]
    [InlineData("""{"undo": ["R"],""", "not readable JSON (line 1)")]
    public void Parse_RefusesTheWholeFile_SayingWhatIsWrong(string text, string says)
    {
        var bindings = KeyBindingsFile.Parse(text, out var fault);

        Assert.Null(bindings);
        Assert.Contains(says, fault);
    }

    [Fact]
    public void Defaults_GiveNoKeyTwoActions_AndReadBackFromTheirOwnFile()
    {
        // Parse refuses a key with two actions, so a null fault also proves that the defaults have
        // no such clash.
        var bindings = KeyBindingsFile.Parse(KeyBindingsFile.DefaultsText(), out var fault);

        Assert.Null(fault);
        foreach (var (action, _, _) in KeyBindings.Actions)
            Assert.Equal(KeyBindings.Defaults.KeysOf(action), bindings!.KeysOf(action));
    }

    [Fact]
    public void Load_AMissingFile_UsesTheDefaults_WritesThemThere_AndSaysSo()
    {
        var folder = Directory.CreateTempSubdirectory("parkline-keys-");
        try
        {
            var path = Path.Combine(folder.FullName, KeyBindingsFile.FileName);

            var bindings = KeyBindingsFile.Load(path, out var problem);

            // The very same default object is returned, not an equal copy.
            Assert.Same(KeyBindings.Defaults, bindings);
            Assert.Contains("not found", problem);
            Assert.Contains(path, problem);
            Assert.NotNull(KeyBindingsFile.Parse(File.ReadAllText(path), out _));
            // The first call left a readable file behind, so the second finds it and has nothing
            // to report.
            KeyBindingsFile.Load(path, out var second);
            Assert.Null(second);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void Load_ABrokenFile_UsesTheDefaults_NamesTheFileAndTheFault_AndLeavesTheFile()
    {
        var folder = Directory.CreateTempSubdirectory("parkline-keys-");
        try
        {
            var path = Path.Combine(folder.FullName, KeyBindingsFile.FileName);
            // F belongs to screenshot by default, so this clashes with an action the text does not
            // name.
            const string text = """{"undo": ["F"]}""";
            File.WriteAllText(path, text);

            var bindings = KeyBindingsFile.Load(path, out var problem);

            Assert.Same(KeyBindings.Defaults, bindings);
            Assert.Equal($"{path}: F is bound to both undo and screenshot; the default keys are in use", problem);
            // The faulty file is not overwritten with defaults, which keeps the player's text
            // there to be corrected.
            Assert.Equal(text, File.ReadAllText(path));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData(false, "R")]
    [InlineData(true, "Y")]
    public void CapOf_NamesTheKeyboardsOrTheControllersKeys(bool pad, string cap) =>
        Assert.Equal(cap, KeyBindings.Defaults.CapOf(KeyAction.Undo, pad));
}
