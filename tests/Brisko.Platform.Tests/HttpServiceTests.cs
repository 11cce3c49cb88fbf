/*
 * Sends real requests from HttpService to a LocalHttpServer in the same process and checks what
 * each finished WebRequest reports. A request runs in the background once made, so the tests call
 * WaitDone before they read its result. Failures show up in Succeeded, Error and StatusCode, not
 * as exceptions.
 */
namespace Brisko.Platform.Tests;

public class HttpServiceTests
{
    static void WaitDone(WebRequest r) => Assert.True(RealTime.WaitUntil(() => r.IsDone), "request did not finish");

    [Fact]
    public void A_form_post_sends_fields_in_order_and_reads_the_answer()
    {
        using var server = new LocalHttpServer((_, _) => LocalHttpServer.Text("Done"));
        using var http = new HttpService();
        // "b" comes before "a" to show that fields are not sorted. The space turns into "+" and
        // the "&" into "%26", so the value cannot be taken for a further field.
        var r = http.PostForm(server.Url, new KeyValuePair<string, string>[] { new("b", "2"), new("a", "x y&z") });
        WaitDone(r);
        Assert.True(r.Succeeded, r.Error);
        Assert.Equal("Done", r.Text);
        Assert.Equal("b=2&a=x+y%26z", server.Bodies.Single());
    }

    [Theory]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    public void Requests_without_a_usable_address_fail_at_once(string url)
    {
        using var http = new HttpService();
        var r = http.PostForm(url, Array.Empty<KeyValuePair<string, string>>());
        // There is no wait here: the request must already be finished when PostForm returns.
        Assert.True(r.IsDone);
        Assert.False(r.Succeeded);
        Assert.Equal("", r.Text);
    }

    [Fact]
    public void A_service_that_never_answers_fails_after_the_timeout()
    {
        using var server = new LocalHttpServer((_, _) => null);
        using var http = new HttpService(TimeSpan.FromMilliseconds(300));
        var r = http.Get(server.Url);
        WaitDone(r);
        Assert.False(r.Succeeded);
        Assert.Equal("timed out", r.Error);
    }

    [Fact]
    public void Oversized_answers_and_error_statuses_are_failures()
    {
        // The large body is 2 << 20 bytes, which is 2 MiB.
        using var server = new LocalHttpServer((req, _) => req.Url!.AbsolutePath == "/big"
            ? (200, new byte[2 << 20])
            : LocalHttpServer.Text("Done", 500));
        using var http = new HttpService();
        var big = http.Get(server.Url + "big");
        var error = http.Get(server.Url + "error");
        WaitDone(big);
        WaitDone(error);
        Assert.False(big.Succeeded);
        Assert.Equal("answer too large", big.Error);
        Assert.False(error.Succeeded);
        Assert.Equal(500, error.StatusCode);
        // The server did send "Done" with the 500, but the text of a failed answer is not passed
        // on.
        Assert.Equal("", error.Text);
    }
}
