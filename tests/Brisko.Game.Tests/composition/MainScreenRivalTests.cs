/*
 * Checks which score the marker in a run sets as the next to beat: the player's own best when no
 * rivals arrive, or the last rival listed. Both tests start a run, advance simulated time and read
 * the marker through the lookup properties, which search its children again on each read. The
 * rival's picture comes from a local HTTP server, so that part waits in real time.
 */
using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Tests;

public class MainScreenRivalTests : MainScreenSceneFixture
{
    GameObject Marker => Modules.panelHighScoreNow!;

    string MarkerName => Modules.GetChildGameObject(Marker, "TextHighScore")!.GetComponent<Label>()!.Text;

    Sprite? MarkerPicture => Modules.GetChildGameObject(Marker, "Avatar")!.GetComponent<UiImage>()!.Sprite;

    [Fact]
    public void Without_rivals_the_marker_waits_five_retries_and_then_shows_the_players_own_best()
    {
        Modules.gameGuide = "NO";
        Modules.totalScore = 1234;
        LoadScene();
        TapAndStartRun();
        // The two waits add up to 6.2 seconds, so the marker has to appear between 5.8 and 6.2
        // seconds after play begins.
        host.Seconds(5.8f);
        Assert.False(Marker.ActiveSelf);
        host.Seconds(0.4f);
        Assert.True(Marker.ActiveSelf);
        Assert.Equal(AllLanguages.Text(AllLanguages.playHighScore), MarkerName);
        Assert.Equal(1234f, Modules.totalScoreNow);
        Assert.NotNull(MarkerPicture);
    }

    [Fact]
    public void With_rivals_the_marker_shows_the_last_one_with_a_corner_of_its_downloaded_picture()
    {
        // At 200 x 150 the picture is larger than 128 both ways, so the 128 x 128 corner checked
        // at the end differs from the whole image.
        var picture = new byte[200 * 150 * 3];
        Array.Fill(picture, (byte)200);
        var jpeg = PictureCodec.EncodeJpeg(picture, 200, 150, 3, 80);
        using var server = new LocalHttpServer((request, _) =>
            request.Url!.AbsolutePath == "/bob.jpg" ? (200, jpeg) : (404, Array.Empty<byte>()));
        // Pictures come from the game's own service only.
        Brisko.Game.Online.ServiceSettings.SetBase(server.Url.TrimEnd('/'));
        Modules.gameGuide = "NO";
        LoadScene();
        TapAndStartRun();
        // The rival list arrives during the first second of play.
        Modules.fbNameEnemy = ["anna", "bob"];
        // The three lists are matched by index: bob, at index 1, has the second address and the
        // score 300.
        Modules.fbAvatarEnemy = ["Null", server.Url + "bob.jpg"];
        Modules.fbHighScore = [900, 300];
        var placeholder = MarkerPicture;
        host.Seconds(1.1f);
        Assert.True(Marker.ActiveSelf);
        Assert.Equal(("BOB", 300f), (MarkerName, Modules.totalScoreNow));
        // Beside the name, the points still to make before the rival is passed.
        host.Frames(2);
        var gap = Modules.GetChildGameObject(Marker, "TextGap")!.GetComponent<Label>()!;
        Assert.Same(Modules.textHighScore, gap);
        // One point of slack each way: with a player score of 12, any gap from 287 to 289 passes.
        Assert.InRange(int.Parse(gap.Text, System.Globalization.CultureInfo.InvariantCulture),
            300 - Modules.scorePlayer - 1, 300 - Modules.scorePlayer + 1);

        host.RunInRealTimeUntil(() => !ReferenceEquals(MarkerPicture, placeholder), 10f);
        Assert.NotSame(placeholder, MarkerPicture);
        Assert.Equal(new Rect(0, 0, 128, 128), MarkerPicture!.Rect);
    }
}
