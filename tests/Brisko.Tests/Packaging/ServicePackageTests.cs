/*
 * Checks the service package in two independent ways, each in its own scratch folder that is
 * deleted at the end. One test runs the server binary straight from the unpacked archive, talks to
 * it over HTTP and then ends it with a signal. The other never starts the service: it runs
 * install.sh with DESTDIR pointing at a scratch root, then reads the installed unit files and
 * checks their variables and paths against what was laid out. Both take the archive from
 * ReleasePackages, so they skip when no package folder is set.
 */
using System.Runtime.Versioning;
using System.Text.RegularExpressions;

namespace Brisko.Tests.Packaging;

/// <summary>
/// The operator's package: started from its unpacked folder with its own settings file and no .NET installed, it takes
/// signed scores and stops on SIGTERM; its install.sh puts in place everything its systemd units name.
/// </summary>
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
            // PATH names an empty folder, so a dotnet command cannot be found through it.
            var bare = ChildProcess.Environment(("HOME", scratch),
                ("PATH", Directory.CreateDirectory(Path.Combine(scratch, "empty-path")).FullName));
            // Port 0 lets the system pick a free port, so the real address has to be read from the
            // output below. The database's "data" folder is not created here; the service has to
            // make it.
            using var service = ChildProcess.Start(Path.Combine(unpacked, "brisko-service", "Brisko.Server"),
                ["--urls", "http://127.0.0.1:0", "--db", Path.Combine(scratch, "data", "service.db"),
                    "--settings", Path.Combine(unpacked, "settings.json")], bare);
            var address = service.WaitForLine(new Regex(@"Brisko service on (http://127\.0\.0\.1:\d+)"), Timeout).Groups[1].Value;

            using (var http = new HttpClient())
            {
                Assert.Equal("ok", await http.GetStringAsync(address + "/health"));
                Assert.Equal("Done", await FormPost.SignedScore(http, address, "Operator", 4321));
                // The database is new, so the whole answer must equal the one posted score, with
                // no other rows.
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
    public void Install_lays_out_everything_the_units_name_and_a_second_install_keeps_the_operators_settings()
    {
        var archive = ReleasePackages.Find("service-linux-x64");
        var scratch = Directory.CreateTempSubdirectory("brisko-service-install-").FullName;
        try
        {
            var unpacked = ReleasePackages.Unpack(archive, Path.Combine(scratch, "unpacked"));
            var root = Path.Combine(scratch, "root");
            // DESTDIR puts a prefix before the install paths, so /etc/brisko becomes
            // root/etc/brisko and the machine's own folders stay out of the test.
            var shell = ChildProcess.Environment(("PATH", "/usr/bin:/bin"), ("DESTDIR", root));
            var install = ChildProcess.Run(Path.Combine(unpacked, "install.sh"), [], shell, Timeout);
            Assert.True(install.ExitCode == 0, $"install.sh failed: {install.Output}");

            var conf = Path.Combine(root, "etc", "brisko", "service.conf");
            // Only names at the very start of a line count: "BRISKO_OPTIONS=" is collected, a
            // commented "#BRISKO_OPTIONS=" is not.
            var settings = File.ReadAllLines(conf)
                .Select(line => Regex.Match(line, @"^([A-Z_]+)=")).Where(m => m.Success).Select(m => m.Groups[1].Value).ToHashSet();
            // The mode must be exactly 0600, since any extra bit for group or others breaks the
            // equality.
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(conf));
            foreach (var unit in new[] { "brisko-service.service", "brisko-service@.service" })
            {
                var text = File.ReadAllText(Path.Combine(root, "etc", "systemd", "system", unit));
                // Every setting the unit reads is in the settings file, and every file it names is in place.
                Assert.Contains("EnvironmentFile=/etc/brisko/service.conf", text);
                // Both spellings are recognised: $NAME and ${NAME} each yield NAME.
                Assert.All(Regex.Matches(text, @"\$\{?([A-Z_]+)\}?").Select(m => m.Groups[1].Value), name => Assert.Contains(name, settings));
                var start = Regex.Match(text, @"^ExecStart=(.*)$", RegexOptions.Multiline).Groups[1].Value;
                // Words that begin with a slash are taken as files, which covers the program and
                // any absolute path among its arguments. The root is joined by plain concatenation
                // because Path.Combine would drop it in front of an absolute path.
                Assert.All(start.Split(' ').Where(word => word.StartsWith('/')),
                    path => Assert.True(File.Exists(root + path), $"{unit} starts with {path}, which install.sh did not put in place"));
            }

            File.AppendAllText(conf, "BRISKO_OPTIONS=--redis 127.0.0.1:6379\n");
            var again = ChildProcess.Run(Path.Combine(unpacked, "install.sh"), [], shell, Timeout);
            Assert.True(again.ExitCode == 0, $"the second install.sh failed: {again.Output}");
            // The operator's line must still end the file, so the second install may neither
            // replace the file nor append to it.
            Assert.EndsWith("BRISKO_OPTIONS=--redis 127.0.0.1:6379\n", File.ReadAllText(conf));
            Assert.True(File.Exists(Path.Combine(root, "opt", "brisko-service", "licenses", "THIRD-PARTY.md")));
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }
}
