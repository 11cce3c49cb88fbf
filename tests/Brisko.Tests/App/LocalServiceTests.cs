/*
 * Starts the in-process score service against a temporary data folder and checks which database
 * file it uses. The folder is passed through an environment variable, and the service publishes
 * its addresses in static fields of Modules, so the tests depend on process-wide state that has to
 * be put back. One test compares a preview run with a normal one; the other starts on a damaged
 * database and posts a signed score over HTTP to show that the new one works.
 */
using Brisko.Desktop.App;
using Brisko.Game.Core;
using Brisko.Game.Online;
using Brisko.LocalData;
using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Tests.App;

public class LocalServiceTests : StaticStateFixture
{
    // Not made beforehand: the service makes the data folder it needs.
    readonly string dataFolder = Path.Combine(Path.GetTempPath(), "brisko-localservice-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initializers run before the constructor body, so this reads the value from before the
    /// override.
    /// </summary>
    readonly string? previousData = Environment.GetEnvironmentVariable(DataFolder.OverrideVariable);

    public LocalServiceTests() => Environment.SetEnvironmentVariable(DataFolder.OverrideVariable, dataFolder);

    protected override void Cleanup()
    {
        // A null previous value removes the variable again, which is right when it was not set
        // before the test.
        Environment.SetEnvironmentVariable(DataFolder.OverrideVariable, previousData);
        if (Directory.Exists(dataFolder)) Directory.Delete(dataFolder, recursive: true);
    }

    [Fact]
    public async Task A_preview_keeps_its_made_up_score_out_of_the_player_s_table()
    {
        var preview = LocalService.StartIfUnconfigured(["--result-page", "leaderboard"]);
        Assert.NotNull(preview);
        Assert.NotEqual("", Modules.linkPost);
        Assert.True(ResultPagePreview.serviceIsThrowaway);
        // The preview's folder carries the process id and must be gone once the service is
        // disposed.
        string throwaway = Path.Combine(Path.GetTempPath(), $"brisko-preview-{Environment.ProcessId}");
        Assert.True(File.Exists(Path.Combine(throwaway, "service.db")));
        Assert.False(File.Exists(Path.Combine(dataFolder, "service.db")));
        await preview.DisposeAsync();
        Assert.False(Directory.Exists(throwaway));

        // The first start left the service addresses set, so they are cleared here to let the
        // second start count as unconfigured.
        ServiceSettings.SetBase("");
        var played = LocalService.StartIfUnconfigured([]);
        Assert.NotNull(played);
        await played.DisposeAsync();
        Assert.True(File.Exists(Path.Combine(dataFolder, "service.db")));
    }

    [Fact]
    public async Task A_damaged_score_file_is_moved_aside_and_the_service_starts_on_a_new_one()
    {
        Directory.CreateDirectory(dataFolder);
        string database = Path.Combine(dataFolder, "service.db");
        // Fills the file with a repeating byte pattern, 0, 37, 74 and so on, wrapping at 256 (7 *
        // 37 = 259 becomes 3), which is no usable database.
        File.WriteAllBytes(database, Enumerable.Range(0, 4096).Select(i => (byte)(i * 37)).ToArray());

        var service = LocalService.StartIfUnconfigured([]);
        Assert.NotNull(service);
        using (var http = new HttpClient())
        {
            // This first contact sends no id; the reply carries the id and secret that the score
            // post below needs.
            var contact = await http.PostAsync(Modules.linkPlayer,
                new FormUrlEncodedContent([KeyValuePair.Create("table", "useVardemink")]));
            Assert.True(PlayerKeys.TryRead(await contact.Content.ReadAsStringAsync(), out var id, out var secret));
            var fields = new List<KeyValuePair<string, string>>
            {
                new("table", "useVardemink"), new("idUser", id), new("name", "Ann"), new("avatar", "Null"), new("score", "120"),
                new("country", "Null"), new("win", "0"), new("lose", "0"), new("fail", "0"), new("runSeconds", "10"),
                new("time", DateTimeOffset.UtcNow.ToUnixTimeSeconds().ToString(System.Globalization.CultureInfo.InvariantCulture)),
                new("nonce", PostSignature.NewNonce()),
            };
            // The signature is computed before Add runs, so it covers every field except itself.
            // Adding or changing a field after this point would leave it out of step with the
            // post.
            fields.Add(new("sign", PostSignature.Compute(secret, fields)));
            var answer = await http.PostAsync(Modules.linkPost, new FormUrlEncodedContent(fields));
            Assert.Equal("Done", await answer.Content.ReadAsStringAsync());
        }
        await service.DisposeAsync();
        // Exactly one renamed copy must remain, so the damaged data is kept rather than deleted.
        Assert.Single(Directory.GetFiles(dataFolder, "service.db.corrupt-*"));
    }
}
