using System.Runtime.Versioning;
using System.Text.RegularExpressions;

namespace Brisko.Tests.Packaging;

/// <summary>The operator's package: started from its unpacked folder with no .NET installed, it takes scores and stops on SIGTERM.</summary>
[SupportedOSPlatform("linux")]
public class ServicePackageTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    [SkippableFact]
    public async Task The_service_runs_from_its_unpacked_folder_answers_health_and_keeps_a_posted_score()
    {
        var archive = ReleasePackages.Find("service-linux-x64");
        var scratch = Directory.CreateTempSubdirectory("brisko-service-package-").FullName;
        try
        {
            var unpacked = ReleasePackages.Unpack(archive, Path.Combine(scratch, "unpacked"));
            var bare = ChildProcess.Environment(("HOME", scratch),
                ("PATH", Directory.CreateDirectory(Path.Combine(scratch, "empty-path")).FullName));
            using var service = ChildProcess.Start(Path.Combine(unpacked, "brisko-service", "Brisko.Server"),
                ["--urls", "http://127.0.0.1:0", "--db", Path.Combine(scratch, "data", "service.db")], bare);
            var address = service.WaitForLine(new Regex(@"Brisko service on (http://127\.0\.0\.1:\d+)"), Timeout).Groups[1].Value;

            using (var http = new HttpClient())
            {
                Assert.Equal("ok", await http.GetStringAsync(address + "/health"));
                Assert.Equal("Done", await FormPost.SignedScore(http, address, "Operator", 4321));
                Assert.Equal("Operator;Null;4321", await FormPost.Send(http, address + "/score/world", ("table", "useVardemink"), ("limit", "30")));
            }

            // systemd stops a service with SIGTERM; a clean stop is exit 0, so Restart=on-failure leaves it stopped.
            service.Terminate();
            Assert.Equal(0, service.WaitForExit(Timeout));
            Assert.True(File.Exists(Path.Combine(scratch, "data", "service.db")));
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    [SkippableFact]
    public void Every_setting_the_units_read_is_in_the_settings_file_and_the_scripts_can_run()
    {
        var archive = ReleasePackages.Find("service-linux-x64");
        var scratch = Directory.CreateTempSubdirectory("brisko-service-files-").FullName;
        try
        {
            var unpacked = ReleasePackages.Unpack(archive, Path.Combine(scratch, "unpacked"));
            var settings = File.ReadAllLines(Path.Combine(unpacked, "service.conf"))
                .Select(line => Regex.Match(line, @"^([A-Z_]+)=\S")).Where(m => m.Success).Select(m => m.Groups[1].Value).ToHashSet();
            foreach (var unit in new[] { "brisko-service.service", "brisko-service@.service" })
            {
                var text = File.ReadAllText(Path.Combine(unpacked, unit));
                Assert.Contains("EnvironmentFile=/etc/brisko/service.conf", text);
                var used = Regex.Matches(text, @"\$\{([A-Z_]+)\}").Select(m => m.Groups[1].Value).ToList();
                Assert.NotEmpty(used);
                Assert.All(used, name => Assert.Contains(name, settings));
                Assert.Contains("ExecStart=/opt/brisko-service/Brisko.Server ", text);
            }
            Assert.True(File.Exists(Path.Combine(unpacked, "brisko-service", "Brisko.Server")));
            Assert.True(File.GetUnixFileMode(Path.Combine(unpacked, "install.sh")).HasFlag(UnixFileMode.UserExecute));
            Assert.True(File.Exists(Path.Combine(unpacked, "brisko-service", "licenses", "THIRD-PARTY.md")));
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }
}
