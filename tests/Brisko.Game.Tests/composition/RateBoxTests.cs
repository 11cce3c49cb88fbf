using Brisko.Game.Composition;
using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Game.Progression;
using Brisko.Platform;
using Brisko.Testing;

namespace Brisko.Game.Tests;

/// <summary>
/// The rating box in the game scene: its texts in the player's language, Rate opening the rating page through the
/// desktop's opener (a real child process standing in for xdg-open) and saving the answer so the menu stops asking,
/// Close changing nothing.
/// </summary>
public class RateBoxTests : MainScreenSceneFixture, IDisposable
{
    readonly TempFolder folder = new("rate-box");

    MessageRate Rate => page.rateBox!.GetComponent<MessageRate>()!;

    /// <summary>A start of the game as its loader makes it: counted, loaded, then the scene.</summary>
    void StartGame()
    {
        Modules.CountStart();
        Modules.LoadDataSave();
        LoadScene();
    }

    /// <summary>The menu asks by itself from the third start while the player has not rated.</summary>
    bool AskedAtStart()
    {
        StaticState.Reset();
        StartGame();
        host.Seconds(1.5f);
        return page.rateBox!.ActiveSelf;
    }

    public new void Dispose()
    {
        folder.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Rate_opens_the_rating_page_with_the_desktop_opener_and_the_saved_answer_stops_the_asking()
    {
        if (OperatingSystem.IsWindows()) return;
        string opener = folder.File("xdg-open");
        string record = folder.File("arguments");
        File.WriteAllText(opener, $"#!/bin/sh\nfor a in \"$@\"; do printf '%s\\n' \"$a\" >> '{record}'; done\n");
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        Assert.False(AskedAtStart());
        Assert.False(AskedAtStart());
        Assert.True(AskedAtStart());
        Assert.Equal(AllLanguages.TextAt(AllLanguages.menuRate, Modules.indexLanguage), Rate.textTitle!.Text);
        Modules.indexLanguage = 3;
        Rate.StartShowMessage();
        Assert.Equal(AllLanguages.TextAt(AllLanguages.menuRate, 3), Rate.textTitle!.Text);
        Assert.Equal(AllLanguages.TextAt(AllLanguages.menuButtonRate, 3), Rate.textButton!.Text);

        // Closing is no answer: the box comes back at the next start.
        host.Seconds(1);
        Rate.ButtonCloseClick();
        Assert.True(host.RunUntil(() => !page.rateBox!.ActiveSelf, 120));
        Assert.Equal(0, Modules.clickRate);
        Assert.True(AskedAtStart());

        host.World.Links.Opener = new SystemLinkOpener { Program = opener };
        Modules.linkRate = "https://brisko.example/rate?stars=5&from=game";
        host.Seconds(1);
        Rate.ButtonRateClick();
        Assert.Equal(1, Modules.clickRate);
        Assert.True(host.RunUntil(() => !page.rateBox!.ActiveSelf, 120));
        Assert.True(RealTime.WaitUntil(() => File.Exists(record), 10f));
        Assert.Equal(["https://brisko.example/rate?stars=5&from=game"], File.ReadAllLines(record));

        Assert.False(AskedAtStart());
        Assert.Equal(1, Modules.clickRate);
    }
}
