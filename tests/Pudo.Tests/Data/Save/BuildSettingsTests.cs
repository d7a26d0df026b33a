/*
 * Tests how BuildSettings.Load gets the data key and support address from a JSON file, with an
 * optional override for the key. Most tests write their own file into a temporary folder through
 * Write; one reads the file that the build puts beside the tests. The failure cases check the
 * message of BuildSettingsException as well as its type.
 */
using Pudo.Game.Data;

namespace Pudo.Tests.Data.Save;

public sealed class BuildSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case gets a folder of
    /// its own and Dispose removes it afterwards.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("pudo-settings-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>
    /// The file name is fixed, so a second call in the same test replaces the first file.
    /// </summary>
    private string Write(string text)
    {
        var path = Path.Combine(dir, BuildSettings.FileName);
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void The_file_beside_the_game_gives_a_valid_key()
    {
        // The build copies the repository's settings file next to the game (and these tests).
        var s = BuildSettings.Load(Path.Combine(AppContext.BaseDirectory, BuildSettings.FileName));
        Assert.True(BuildSettings.IsValidKey(s.DataKey));
        Assert.Contains('@', s.SupportMail);
    }

    [Fact]
    public void The_environment_variable_overrides_the_file_even_when_the_file_is_broken()
    {
        var path = Write("{\"dataKey\":\"Ab3dEf6hIj9lMn2p\",\"supportMail\":\"a@b.c\"}");
        Assert.Equal("Zz9yXx8wWv7uUt6s", BuildSettings.Load(path, "Zz9yXx8wWv7uUt6s").DataKey);
        Assert.Equal("a@b.c", BuildSettings.Load(path, "Zz9yXx8wWv7uUt6s").SupportMail);
        // This overwrites the file behind path, so the checks on the good file have to come first.
        // With a valid override, neither broken JSON nor a missing file stops the key from being
        // returned.
        var broken = Write("not json");
        Assert.Equal("Zz9yXx8wWv7uUt6s", BuildSettings.Load(broken, "Zz9yXx8wWv7uUt6s").DataKey);
        Assert.Equal("Zz9yXx8wWv7uUt6s", BuildSettings.Load(Path.Combine(dir, "none.json"), "Zz9yXx8wWv7uUt6s").DataKey);
    }

    [Theory]
    [InlineData("not json", "not valid JSON")]
    [InlineData("[1,2]", "does not hold a JSON object")]
    [InlineData("{\"dataKey\":\"short\"}", "exactly 16 letters and digits")]
    [InlineData("{\"dataKey\":\"Ab3dEf6hIj9lMn2!\"}", "exactly 16 letters and digits")]
    [InlineData("{}", "exactly 16 letters and digits")]
    public void A_broken_file_gives_a_clear_message_that_never_shows_the_key(string text, string message)
    {
        // The last key in the data with a value has the right length but ends in "!", so it fails
        // on its characters. The check below looks for its first 15 characters, which would catch
        // a message that quotes the rejected value.
        var ex = Assert.Throws<BuildSettingsException>(() => BuildSettings.Load(Write(text)));
        Assert.Contains(message, ex.Message);
        Assert.DoesNotContain("Ab3dEf6hIj9lMn2", ex.Message);
    }

    [Fact]
    public void A_bad_override_or_a_missing_file_is_reported()
    {
        // An override that is not a valid key is an error and not ignored, and the message names
        // the variable so the user knows where to look.
        Assert.Contains(BuildSettings.DataKeyVariable, Assert.Throws<BuildSettingsException>(() => BuildSettings.Load(Write("{}"), "tooshort")).Message);
        Assert.Contains("missing", Assert.Throws<BuildSettingsException>(() => BuildSettings.Load(Path.Combine(dir, "none.json"))).Message);
    }
}
