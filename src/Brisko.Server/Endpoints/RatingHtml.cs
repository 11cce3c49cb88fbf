using System.Globalization;
using System.Net;
using System.Text;
using Brisko.Protocol;

namespace Brisko.Server;

/// <summary>
/// The rating page's HTML: a form of five stars (plain radio buttons, drawn as stars by the style sheet, so it works
/// without scripts and with the keyboard), the thanks after a rating, and the refusal of a link that is no good.
/// Every value written into the page is HTML-encoded.
/// </summary>
static class RatingHtml
{
    /// <summary>What the signed link said, carried in the form so the post is signed as the link was.</summary>
    public sealed record Link(string Player, string Time, string Signature);

    public static string Form(Link link, int? given, string? problem)
    {
        var form = new StringBuilder();
        form.Append("<form method=\"post\" action=\"").Append(RatingPage.Path).Append("\">\n");
        Hidden(form, RatingPage.Player, link.Player);
        Hidden(form, RatingPage.Time, link.Time);
        Hidden(form, RatingPage.Signature, link.Signature);
        form.Append("<fieldset><legend>How many stars do you give Brisko?</legend>\n<div class=\"stars\">\n");
        // Written from five down to one: the style sheet lights a checked star and every star after it in the
        // source, which the row-reverse layout shows to its left.
        for (int stars = RatingPage.MostStars; stars >= RatingPage.FewestStars; stars--)
        {
            string n = stars.ToString(CultureInfo.InvariantCulture);
            form.Append("<input type=\"radio\" name=\"").Append(RatingPage.Stars).Append("\" id=\"s").Append(n)
                .Append("\" value=\"").Append(n).Append('"').Append(given == stars ? " checked" : "").Append('>')
                .Append("<label for=\"s").Append(n).Append("\" title=\"").Append(n).Append(stars == 1 ? " star" : " stars")
                .Append("\">&#9733;</label>\n");
        }
        form.Append("</div></fieldset>\n");
        if (problem != null) form.Append("<p class=\"problem\">").Append(WebUtility.HtmlEncode(problem)).Append("</p>\n");
        if (given is { } before)
            form.Append("<p>You gave ").Append(StarsText(before)).Append(" before; a new rating replaces it.</p>\n");
        form.Append("<button type=\"submit\">Rate</button>\n</form>\n");
        return Document("Rate Brisko", form.ToString());
    }

    public static string Thanks(Link link, int stars)
    {
        // The same signed link again, so the player can change his mind while it is good.
        string again = RatingPage.Path + "?" + RatingPage.Player + "=" + Uri.EscapeDataString(link.Player) + "&" +
                       RatingPage.Time + "=" + Uri.EscapeDataString(link.Time) + "&" + RatingPage.Signature + "=" +
                       Uri.EscapeDataString(link.Signature);
        return Document("Thank you", $"<p class=\"given\">{new string('\u2605', stars)}</p>\n" +
                                     $"<p>Thank you! You gave Brisko {StarsText(stars)}.</p>\n" +
                                     $"<p><a href=\"{Encode(again)}\">Change your rating</a></p>\n");
    }

    public static string Refused(string why) => Document("Rate Brisko", $"<p class=\"problem\">{Encode(why)}</p>\n");

    static string StarsText(int stars) => stars == 1 ? "1 star" : stars.ToString(CultureInfo.InvariantCulture) + " stars";

    static void Hidden(StringBuilder form, string name, string value) =>
        form.Append("<input type=\"hidden\" name=\"").Append(name).Append("\" value=\"").Append(Encode(value)).Append("\">\n");

    static string Encode(string text) => WebUtility.HtmlEncode(text);

    static string Document(string title, string body) => $$"""
        <!DOCTYPE html>
        <html lang="en">
        <head>
        <meta charset="utf-8">
        <meta name="viewport" content="width=device-width, initial-scale=1">
        <title>{{Encode(title)}}</title>
        <style>
        body { font-family: sans-serif; background: #121a2e; color: #f2f4f8; display: flex; justify-content: center; margin: 0; }
        main { max-width: 28rem; margin: 3rem 1rem; padding: 2rem; background: #1d2847; border-radius: 1.2rem; text-align: center; }
        h1 { color: #ffc933; margin-top: 0; }
        fieldset { border: 0; padding: 0; margin: 0; }
        legend { margin: 0 auto 1rem; }
        .stars { display: flex; flex-direction: row-reverse; justify-content: center; gap: .3rem; }
        .stars input { position: absolute; opacity: 0; }
        .stars label { font-size: 3rem; color: #4a5578; cursor: pointer; }
        .stars input:checked ~ label, .stars label:hover, .stars label:hover ~ label { color: #ffc933; }
        .stars input:focus-visible + label { outline: 2px solid #6fb3ff; border-radius: .3rem; }
        button { margin-top: 1.5rem; font-size: 1.2rem; padding: .6rem 2.4rem; border: 0; border-radius: .8rem; background: #2189f2; color: #fff; cursor: pointer; }
        .given { font-size: 3rem; color: #ffc933; margin: 0; }
        .problem { color: #ff8a7a; }
        a { color: #6fb3ff; }
        </style>
        </head>
        <body>
        <main>
        <h1>{{Encode(title)}}</h1>
        {{body}}</main>
        </body>
        </html>
        """;
}
