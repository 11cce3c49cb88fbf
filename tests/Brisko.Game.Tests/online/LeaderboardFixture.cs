using System.IO.Compression;
using System.Net;
using System.Text;
using Brisko.Game.Composition;
using Brisko.Game.Content;
using Brisko.Game.Core;
using Brisko.Game.Online;
using Brisko.Game.Progression;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>
/// The three result pages as the game builds them, in a headless world, with the store's page containers set and an
/// in-memory save. <see cref="Serve"/> points the game's service addresses at a real local HTTP server whose answers
/// the test chooses per path.
/// </summary>
public abstract class LeaderboardFixture : StaticStateFixture
{
    protected readonly HeadlessHost host = new(frameSeconds: 0.05f);
    protected readonly GameObject mainScreen;
    private LocalHttpServer? server;
    /// <summary>Form bodies the server received, by path.</summary>
    protected readonly Dictionary<string, List<string>> received = new();

    protected LeaderboardFixture()
    {
        mainScreen = new GameObject("ContainMainGame", host.World);
        Modules.containMainGame = mainScreen;
        Modules.containHighScore = HighScorePageContent.Build(host.World);
        Modules.containOpenBox = MysteryBoxPageContent.Build(host.World);
        Modules.containAchievement = LeaderboardPageContent.Build(host.World);
    }

    protected PageAchievement Leaderboard => ResultPages.PageOn<PageAchievement>(Modules.containAchievement)!;
    protected PageHighScore HighScore => ResultPages.PageOn<PageHighScore>(Modules.containHighScore)!;
    protected PageOpenMysteryBox MysteryBox => ResultPages.PageOn<PageOpenMysteryBox>(Modules.containOpenBox)!;

    /// <summary>The keys the test server issues at the first contact (unless the test answers that path itself).</summary>
    protected const string playerId = "player0000000000id", playerSecret = "secret00000000000000key";

    /// <summary>
    /// Answers each path with what <paramref name="answer"/> gives; null leaves the request unanswered. The first
    /// contact always gets <see cref="playerId"/> and <see cref="playerSecret"/>.
    /// </summary>
    protected void Serve(Func<string, string?> answer) => ServeBytes(path => answer(path) is { } text
        ? Encoding.UTF8.GetBytes(text)
        : null);

    protected void ServeBytes(Func<string, byte[]?> answer)
    {
        server = new LocalHttpServer((request, body) =>
        {
            string path = request.Url!.AbsolutePath;
            lock (received)
            {
                if (!received.TryGetValue(path, out var list)) received[path] = list = new List<string>();
                list.Add(body);
            }
            var bytes = path == Protocol.ServiceRequests.NewPlayer.Path
                ? Encoding.UTF8.GetBytes(Protocol.PlayerKeys.Write(playerId, playerSecret))
                : answer(path);
            return bytes is { } some ? (200, some) : null;
        });
        ServiceSettings.SetBase(server.Url.TrimEnd('/'));
    }

    protected int Requests(string path)
    {
        lock (received) return received.TryGetValue(path, out var list) ? list.Count : 0;
    }

    protected string Received(string path, int index = 0)
    {
        lock (received) return received[path][index];
    }

    /// <summary>Runs frames, giving the network real time between them, until the condition holds.</summary>
    protected bool RunUntil(Func<bool> condition, float realSeconds = 10f) => host.RunInRealTimeUntil(condition, realSeconds);

    /// <summary>Runs this much game time.</summary>
    protected void Run(float gameSeconds) => host.Seconds(gameSeconds);

    protected static string TextOf(GameObject row, string child) =>
        Modules.GetChildGameObject(row, child)!.GetComponent<Label>()!.Text;

    protected static List<GameObject> Rows(GameObject panel) =>
        Modules.GetChildGameObject(panel, "Content")!.Transform.Children.Select(t => t.GameObject).ToList();

    protected override void Cleanup() => server?.Dispose();

    /// <summary>An RGB PNG; <paramref name="pixel"/> gives the colour of (x, row from the top).</summary>
    protected static byte[] Png(int width, int height, Func<int, int, (byte r, byte g, byte b)> pixel)
    {
        var raw = new MemoryStream();
        for (int y = 0; y < height; y++)
        {
            raw.WriteByte(0);
            for (int x = 0; x < width; x++)
            {
                var (r, g, b) = pixel(x, y);
                raw.WriteByte(r);
                raw.WriteByte(g);
                raw.WriteByte(b);
            }
        }
        var packed = new MemoryStream();
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true)) raw.WriteTo(z);

        var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        WriteBigEndian(header, 0, width);
        WriteBigEndian(header, 4, height);
        header[8] = 8;
        header[9] = 2;
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", packed.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    static void Chunk(Stream png, string type, byte[] data)
    {
        var length = new byte[4];
        WriteBigEndian(length, 0, data.Length);
        png.Write(length);
        var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        png.Write(typed);
        var crc = new byte[4];
        WriteBigEndian(crc, 0, (int)Crc32(typed));
        png.Write(crc);
    }

    static void WriteBigEndian(byte[] to, int at, int value)
    {
        to[at] = (byte)(value >> 24);
        to[at + 1] = (byte)(value >> 16);
        to[at + 2] = (byte)(value >> 8);
        to[at + 3] = (byte)value;
    }

    static uint Crc32(byte[] data)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in data)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }

    protected static string Form(string body) => WebUtility.UrlDecode(body);
}
