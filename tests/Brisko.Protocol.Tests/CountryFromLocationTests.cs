/*
 * Follows GetCountryPlayer from its first frame to the stored country code. StartFinder saves the
 * consent setting and a starting code, creates the finder and turns one frame, in which it may
 * start the scripted location. The test then sets a state and reading with Answer, and RunUntil
 * turns frames until IsLocating is false. Answer has to come after StartFinder, because the
 * location's Start puts the state back to Initializing. A WireRecorder inside the game's HTTP
 * client shows which query went out, or that none did.
 */
using System.Globalization;
using Brisko.Game.Core;
using Brisko.Game.Online;
using Brisko.Game.Progression;
using Brisko.Platform;
using Brisko.Server;

namespace Brisko.Protocol.Tests;

/// <summary>
/// The player's country from the machine's position: the game's country finder with a location service that
/// reports a chosen point, asking the real service's geocoder on loopback (or a hostile host) and saving the answer.
/// </summary>
public sealed class CountryFromLocationTests : StaticStateFixture, IAsyncLifetime
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "brisko-geocoder-" + Guid.NewGuid().ToString("N"));
    readonly WireRecorder wire = new();
    readonly HttpService gameHttp;
    readonly HeadlessHost game = new(frameSeconds: 0.05f);
    readonly ScriptedLocation location = new();
    ServiceHost service = null!;

    public CountryFromLocationTests()
    {
        gameHttp = new HttpService(TimeSpan.FromSeconds(15), wire);
        // Client and location go into the world before any finder exists, since the frame turned
        // by StartFinder can already use the location.
        game.World.Http = gameHttp;
        game.World.Location = location;
    }

    public async Task InitializeAsync()
    {
        service = await ServiceHost.StartAsync(ServiceOptions.Embedded(Path.Combine(folder, "service.db"), _ => { }));
        ServiceSettings.SetBase(service.Address, localName: "local service");
    }

    public async Task DisposeAsync()
    {
        gameHttp.Dispose();
        await service.DisposeAsync();
        // Pooled connections would keep the database file open, and on Windows the folder could
        // then not be deleted.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The two North Sea rows share a latitude and bracket how far from a coast a point still
    /// counts: 10 km out gives NL, 40 km out gives no country.
    /// </summary>
    public static TheoryData<string, double, double, string, string> Points => new()
    {
        // place, latitude, longitude, the culture the game runs in, the code saved (the language's "FR" kept: none found)
        { "Berlin", 52.52, 13.405, "en-US", "DE" },
        { "Berlin, comma decimals", 52.52, 13.405, "de-DE", "DE" },
        { "Munich, comma decimals", 48.137, 11.575, "fr-FR", "DE" },
        { "Maseru, inside South Africa's borders", -29.31, 27.48, "en-US", "LS" },
        { "Manhattan, on a coast the borders simplify", 40.71, -74.0, "en-US", "US" },
        { "North Sea, 10 km off the Dutch coast", 52.45, 4.35, "en-US", "NL" },
        { "Chukotka, west of the date line", 65.5, -179.5, "en-US", "RU" },
        { "North Sea, 40 km off the coast", 52.45, 3.9, "en-US", "FR" },
        { "Atlantic Ocean", 30.0, -40.0, "de-DE", "FR" },
        { "Pacific Ocean, near the date line", -10.0, -179.9, "en-US", "FR" },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void The_geocoder_s_country_for_the_position_is_saved_and_a_point_at_sea_keeps_the_code(string place,
        double latitude, double longitude, string culture, string saved)
    {
        // The name only labels the case in the test results.
        _ = place;
        var before = CultureInfo.CurrentCulture;
        // Set before the finder starts and kept until it has finished, because the query is put
        // together during those frames. The finally block restores it, so the next case does not
        // inherit it.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            var finder = StartFinder(useLocation: 1, storedCode: "FR");
            location.Answer(LocationState.Running, new LocationReading(latitude, longitude));
            Assert.True(RunUntil(() => !finder.IsLocating), "the location step never ended");
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
        // The numbers go out with decimal points whatever the culture; a comma would split them into four.
        string expected = "?latlng=" + latitude.ToString("R", CultureInfo.InvariantCulture) + "," +
                          longitude.ToString("R", CultureInfo.InvariantCulture) + "&sensor=true";
        // For Manhattan this is ?latlng=40.71,-74&sensor=true, as the R format drops the empty
        // decimals of -74.0.
        Assert.Equal(expected, wire.LastQueryTo(ReverseGeocoding.Path));
        Assert.Equal(saved, GetCountryPlayer.StoredCode());
        // One start and one stop are expected for points at sea too, so the location is released
        // whether or not a country was found.
        Assert.Equal(["start", "stop"], location.Calls);
    }

    /// <summary>
    /// No answer here contains FR, so any value wrongly taken would show as a changed code. The
    /// first and the oversized one would read as a plain DE without their document type or padding,
    /// which makes those the only grounds for refusal.
    /// </summary>
    public static TheoryData<string, string> HostileAnswers => new()
    {
        {
            "a document type that expands entities",
            "<?xml version=\"1.0\"?><!DOCTYPE r [<!ENTITY a \"DE\"><!ENTITY b \"&a;&a;&a;&a;&a;&a;&a;&a;\">]>" +
            "<GeocodeResponse><status>OK</status><result><address_component><short_name>&a;</short_name>" +
            "<type>country</type></address_component></result></GeocodeResponse>"
        },
        {
            "a document type that reads a file",
            "<?xml version=\"1.0\"?><!DOCTYPE r [<!ENTITY x SYSTEM \"file:///etc/hostname\">]>" +
            "<GeocodeResponse><status>OK</status><result><address_component><short_name>&x;</short_name>" +
            "<type>country</type></address_component></result></GeocodeResponse>"
        },
        { "a three-letter code", Answer("DEU") },
        { "a code that is no letters", Answer("<b>&lt;</b>") },
        { "an answer past the size cap", Answer("DE").Replace("<status>", "<!--" + new string('x', 20_000) + "--><status>", StringComparison.Ordinal) },
        { "no XML at all", "DE" },
        {
            // A town's code before the country component, which lacks one of its own: the town's is not the country's.
            "a country without its own code",
            "<GeocodeResponse><status>OK</status><result><address_component><short_name>DE</short_name>" +
            "<type>locality</type></address_component><address_component><long_name>Somewhere</long_name>" +
            "<type>country</type></address_component></result></GeocodeResponse>"
        },
    };

    [Theory]
    [MemberData(nameof(HostileAnswers))]
    public void A_hostile_geocoder_answer_is_refused_and_the_code_stays(string kind, string answer)
    {
        _ = kind;
        // Gives the same text to whatever is requested, so the path and query play no part in the
        // outcome.
        using var hostile = new LocalHttpServer((_, _) => LocalHttpServer.Text(answer));
        // Set before the finder is created, so its request goes to this host. The trailing slash
        // is trimmed because the path brings its own.
        Modules.linkGeocoder = hostile.Url.TrimEnd('/') + ReverseGeocoding.Path;
        using var log = new LogCapture();
        var finder = StartFinder(useLocation: 1, storedCode: "FR");
        location.Answer(LocationState.Running, new LocationReading(52.52, 13.405));
        Assert.True(RunUntil(() => !finder.IsLocating), "the location step never ended");
        Assert.Equal("FR", GetCountryPlayer.StoredCode());
        // Shows that the request was made, and only once. Without it, an unchanged code could just
        // mean that nobody asked.
        Assert.Single(log.Lines, l => l.StartsWith("location: asking", StringComparison.Ordinal));
        // An answer may be refused with a warning or read and found to hold no country; either
        // line will do, since the cases differ.
        Assert.Contains(log.Lines, l => l.StartsWith("warning: location: ", StringComparison.Ordinal) ||
                                        l.Contains("no country", StringComparison.Ordinal));
    }

    /// <summary>
    /// The code is inserted unescaped, so a case can put markup inside short_name as well as plain
    /// letters.
    /// </summary>
    static string Answer(string code) =>
        "<GeocodeResponse><status>OK</status><result><address_component><short_name>" + code +
        "</short_name><type>country</type></address_component></result></GeocodeResponse>";

    [Fact]
    public void Without_consent_or_a_position_no_request_goes_out_and_the_service_is_stopped_again()
    {
        // Not allowed in the settings: the location service is never started.
        var finder = StartFinder(useLocation: 0, storedCode: "FR");
        game.Frames(10);
        Assert.Empty(location.Calls);
        Assert.False(finder.IsLocating);

        // The service breaks down while looking.
        finder = StartFinder(useLocation: 1, storedCode: "FR");
        location.Answer(LocationState.Initializing, null);
        // Thirty frames are 1.5 seconds of game time, so the finder is already waiting when the
        // failure arrives.
        game.Frames(30);
        location.Answer(LocationState.Failed, null);
        Assert.True(RunUntil(() => !finder.IsLocating));
        Assert.Equal(["start", "stop"], location.Calls);

        // The service keeps looking: the game gives up after its twenty seconds, not before.
        location.Calls.Clear();
        finder = StartFinder(useLocation: 1, storedCode: "FR");
        location.Answer(LocationState.Initializing, null);
        // About 390 frames of 0.05 seconds, just short of the limit. The 40 frames that follow add
        // 2 seconds and carry it past twenty. No real waiting is needed, as the limit runs on game
        // time.
        game.Frames((int)(19.5f / 0.05f));
        Assert.True(finder.IsLocating);
        game.Frames(40);
        Assert.False(finder.IsLocating);
        Assert.Equal(["start", "stop"], location.Calls);

        // The recorder has been running since the constructor, so this covers all three situations
        // above.
        Assert.Null(wire.LastQueryTo(ReverseGeocoding.Path));
        Assert.Equal("FR", GetCountryPlayer.StoredCode());
    }

    [Fact]
    public async Task The_service_refuses_a_point_it_cannot_read()
    {
        using var http = new HttpClient();
        // The first is 52.5 and 13.4 written with decimal commas, which splits into four parts; 91
        // lies beyond the highest latitude of 90; abc is no number.
        foreach (var latlng in new[] { "52,5,13,4", "91,0", "abc", "" })
        {
            using var answer = await http.GetAsync(service.Address + ReverseGeocoding.Path + "?latlng=" + latlng);
            Assert.Equal(System.Net.HttpStatusCode.BadRequest, answer.StatusCode);
            Assert.Contains("<status>INVALID_REQUEST</status>", await answer.Content.ReadAsStringAsync(), StringComparison.Ordinal);
        }
    }

    /// <summary>A fresh finder on a new object, as the game's start makes it, with the setting and the stored code given.</summary>
    GetCountryPlayer StartFinder(int useLocation, string storedCode)
    {
        // Setting and code are saved before the component exists, so the finder meets them from
        // its first frame. Clearing the calls leaves only those made for this finder.
        Modules.useLocation = useLocation;
        SaveLoadData.SaveData(GetCountryPlayer.codeCountryKey, storedCode, true);
        location.Calls.Clear();
        var finder = new GameObject("country", game.World).AddComponent<GetCountryPlayer>();
        // Lets the finder begin, so that a Start it makes comes before the test's Answer and does
        // not overwrite it.
        game.Frame();
        return finder;
    }

    /// <summary>Game frames, with real time between them for the network.</summary>
    bool RunUntil(Func<bool> condition)
    {
        // The limit is twenty real seconds. Each frame adds 0.05 seconds of game time for a sleep
        // of only about a millisecond, so game time can run well ahead of the network.
        var until = DateTime.UtcNow.AddSeconds(20);
        while (!condition() && DateTime.UtcNow < until)
        {
            game.Frame();
            Thread.Sleep(1);
        }
        return condition();
    }

    /// <summary>The machine's location service as the test makes it answer; it keeps the calls made of it.</summary>
    sealed class ScriptedLocation : IDeviceLocation
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// Constantly true, so when no start is recorded, the consent setting is the reason.
        /// </summary>
        public bool IsAvailable => true;

        public LocationState State { get; private set; }

        public LocationReading? LastReading { get; private set; }

        /// <summary>
        /// Sets state and reading together and raises no event; the finder sees them when it next
        /// looks, during a later frame.
        /// </summary>
        public void Answer(LocationState state, LocationReading? reading) => (State, LastReading) = (state, reading);

        public void Start()
        {
            Calls.Add("start");
            State = LocationState.Initializing;
        }

        public void Stop()
        {
            Calls.Add("stop");
            State = LocationState.Stopped;
        }
    }
}
