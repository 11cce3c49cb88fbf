using System.Diagnostics;
using Brisko.Game.Core;
using Brisko.Game.Online;
using Brisko.Platform;
using Ranking = Brisko.Game.Online.PageAchievement.Ranking;

namespace Brisko.Game.Tests;

/// <summary>
/// A full ranking whose rows point at hostile pictures, served by a real local picture server: picture bombs (a
/// few kilobytes of PNG each that unpack to 4096 x 4096), a picture larger than any avatar needs, and a picture on a
/// server that is not the game's. They all show the default avatar, nothing is fetched from the other server, and
/// the game's memory stays within a bound while a whole list of them arrives.
/// </summary>
public class AvatarBoundsTests : LeaderboardFixture
{
    // A full ranking: the three other rows and bombs for the rest.
    const int bombs = PageAchievement.maxRows - 3;

    [Fact]
    public void Hostile_pictures_show_the_default_avatar_and_memory_stays_bounded()
    {
        var bomb = Png(4096, 4096, (_, _) => (0, 0, 0));
        Assert.True(bomb.Length < 512 * 1024, $"the bomb is {bomb.Length} bytes");
        var big = Png(600, 600, (_, _) => (10, 200, 10));
        var good = Png(200, 150, (_, _) => (255, 0, 0));
        int foreignRequests = 0;
        using var foreign = new LocalHttpServer((_, _) =>
        {
            Interlocked.Increment(ref foreignRequests);
            return (200, good);
        });
        ServeBytes(path => path switch
        {
            "/good.png" => good,
            "/big.png" => big,
            _ when path.StartsWith("/bomb", StringComparison.Ordinal) => bomb,
            _ => null,
        });
        Modules.containAchievement!.SetActive(true);
        string service = Modules.linkPost.Replace("/score/post", "");
        var list = new List<string>
        {
            $"Good;{service}/good.png;99", $"Big;{service}/big.png;98", $"Far;{foreign.Url}good.png;97",
        };
        for (int i = 0; i < bombs; i++) list.Add($"Bomb{i};{service}/bomb{i}.png;{90 - i}");

        using var self = Process.GetCurrentProcess();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        self.Refresh();
        long before = self.WorkingSet64, peak = before;

        Leaderboard.BuildList(Ranking.country, string.Join("\n", list));
        var rows = Rows(Leaderboard.PanelOf(Ranking.country)!);
        UiImage Avatar(int i) => Modules.GetChildGameObject(rows[i], "Avatar")!.GetComponent<UiImage>()!;
        var templatePicture = Avatar(1).Sprite;
        bool AllServed()
        {
            self.Refresh();
            peak = Math.Max(peak, self.WorkingSet64);
            return Enumerable.Range(0, bombs).All(i => Requests($"/bomb{i}.png") == 1) && Requests("/big.png") == 1 &&
                   Avatar(0).Sprite != templatePicture;
        }
        Assert.True(RunUntil(AllServed, 30f), "the pictures were not all fetched");
        // Decoding runs on worker threads: give the last ones time to finish, still watching the memory.
        RunUntil(() => !AllServed(), 2f);

        long grew = peak - before;
        Console.WriteLine($"avatar bombs: working set {before >> 20} MiB before, peak {peak >> 20} MiB (+{grew >> 20} MiB)");
        // One 4096 x 4096 picture decoded is 64 MiB; thirty of them at once would be gigabytes.
        Assert.True(grew < 128L << 20, $"the working set grew by {grew >> 20} MiB");
        Assert.Equal((128, 128), (Avatar(0).Sprite!.Texture!.Width, Avatar(0).Sprite!.Texture!.Height));
        for (int i = 1; i < rows.Count; i++) Assert.Same(templatePicture, Avatar(i).Sprite);
        Assert.Equal(0, foreignRequests);
    }

    [Theory]
    [InlineData("http://127.0.0.1:5080/avatar/1.png", true)]
    [InlineData("http://127.0.0.1:5081/avatar/1.png", false)]
    [InlineData("https://127.0.0.1:5080/avatar/1.png", false)]
    [InlineData("http://evil.example:5080/avatar/1.png", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("Null", false)]
    public void Only_the_configured_services_own_address_is_fetched(string url, bool fetched)
    {
        ServiceSettings.SetBase("http://127.0.0.1:5080");
        Assert.Equal(fetched, ServiceAddresses.IsOnService(url));
        ServiceSettings.SetBase("");
        Assert.False(ServiceAddresses.IsOnService(url));
    }
}
