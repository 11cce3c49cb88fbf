/*
 * Checks how service addresses are gathered from a JSON settings file and from command-line
 * options, and what is logged when either is wrong. ServiceSettings.Load writes the addresses to
 * static fields on Modules, and AnyConfigured tells whether any was set. A bad entry costs one log
 * line that names its source and does not stop the load, so LogCapture has to be in place before
 * Load is called.
 */
using Brisko.Game.Core;
using Brisko.Game.Online;

namespace Brisko.Game.Tests;

public class ServiceSettingsTests : StaticStateFixture
{
    [Fact]
    public void File_then_command_line_set_the_addresses_and_the_command_line_wins()
    {
        using var folder = new TempFolder("settings");
        var file = folder.File("settings.json");
        // One base address for the whole service, plus one single address that replaces what the
        // base would give for missions.
        File.WriteAllText(file, """{ "service": "http://files.example:5080/", "linkGetMissions": "http://m.example/x" }""");
        // Options come both as two arguments and as --name=value; linkPost is given here to
        // compete with the one derived from the file's base.
        ServiceSettings.Load(new[] { "--settings", file, "--linkPost=http://cli.example/post" });
        Assert.Equal("http://cli.example/post", Modules.linkPost);
        // Built from the base and the path; the base's trailing slash must not be doubled.
        Assert.Equal("http://files.example:5080/score/world", Modules.linkGet);
        Assert.Equal("http://m.example/x", Modules.linkGetMissions);
        Assert.True(ServiceSettings.AnyConfigured);

        File.WriteAllText(file, "{ not json");
        ServiceSettings.SetBase("");
        ServiceSettings.Load(new[] { "--settings", file });
        // Text that is not JSON sets no address, and Load returns normally instead of throwing.
        Assert.False(ServiceSettings.AnyConfigured);
    }

    /// <summary>Settings files a player might write by mistake, and what the one line about each names.</summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { "[1,2,3]", "it holds a list, not settings" },
        { "\"http://scores.example:5080\"", "it holds a text, not settings" },
        { """{ "service": 42 }""", "\"service\" must be an address in quotes, not a number" },
        { """{ "servce": "http://scores.example:5080" }""", "unknown setting \"servce\"" },
        { """{ "service": "ftp://scores.example" }""", "\"ftp://scores.example\" is not an http or https address" },
        { """{ "linkPost": "scores.example/post" }""", "\"scores.example/post\" is not an http or https address" },
        { "{ not json", "ignored" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_settings_file_of_the_wrong_shape_is_named_in_one_line_and_sets_nothing(string content, string said)
    {
        using var folder = new TempFolder("bad-settings");
        var file = folder.File("settings.json");
        File.WriteAllText(file, content);
        using var log = new LogCapture();

        ServiceSettings.Load(["--settings", file]);

        Assert.False(ServiceSettings.AnyConfigured);
        // Exactly one line per bad file, naming both the file and the fault, so a player can find
        // the mistake.
        var line = Assert.Single(log.Lines);
        Assert.Contains(file, line);
        Assert.Contains(said, line);
    }

    [Fact]
    public void A_command_line_address_that_is_not_http_is_named_and_the_good_ones_still_count()
    {
        using var log = new LogCapture();
        // Three cases in one call: a settings file that does not exist, an address with a scheme
        // other than http or https, and a valid address that must still be applied.
        ServiceSettings.Load(["--settings", "/nonexistent/settings.json", "--service", "javascript:alert(1)",
            "--linkGet", "https://scores.example/top"]);
        Assert.Equal("", Modules.linkPost);
        Assert.Equal("https://scores.example/top", Modules.linkGet);
        // One line for each of the two faults and none for the good address; the checks below do
        // not depend on their order.
        Assert.Equal(2, log.Lines.Count);
        Assert.Contains(log.Lines, l => l.Contains("--settings /nonexistent/settings.json: no such file"));
        Assert.Contains(log.Lines, l => l.Contains("--service \"javascript:alert(1)\" is not an http or https address"));
    }
}
