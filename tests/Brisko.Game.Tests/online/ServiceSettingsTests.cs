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
        File.WriteAllText(file, """{ "service": "http://files.example:5080/", "linkGetMissions": "http://m.example/x" }""");
        ServiceSettings.Load(new[] { "--settings", file, "--linkPost=http://cli.example/post" });
        Assert.Equal("http://cli.example/post", Modules.linkPost);
        Assert.Equal("http://files.example:5080/score/world", Modules.linkGet);
        Assert.Equal("http://m.example/x", Modules.linkGetMissions);
        Assert.True(ServiceSettings.AnyConfigured);

        File.WriteAllText(file, "{ not json");
        ServiceSettings.SetBase("");
        ServiceSettings.Load(new[] { "--settings", file });
        Assert.False(ServiceSettings.AnyConfigured);
    }
}
