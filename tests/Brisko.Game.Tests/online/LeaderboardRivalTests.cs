/*
 * Runs the loader of country rivals against a scripted service and checks which rows end up in the
 * rival lists on Modules. The constructor hangs the loader on an object and registers that object
 * as Modules.listResources; the tests then start it through Modules.ResetGame or directly with
 * CallStart. A start posts the player's score and asks for the country list only once the post is
 * confirmed. Serve scripts the answer for a path and Requests counts the calls to it.
 */
using Brisko.Game.Composition;
using Brisko.Game.Core;
using Brisko.Game.Online;
using Brisko.Platform;

namespace Brisko.Game.Tests;

public class LeaderboardRivalTests : LeaderboardFixture
{
    readonly LoadListEnemy loader;

    public LeaderboardRivalTests()
    {
        var resources = new GameObject("ListResources", host.World);
        loader = resources.AddComponent<LoadListEnemy>();
        Modules.listResources = resources;
    }

    [Fact]
    public void With_country_rivals_a_row_equal_to_the_best_is_a_target_and_one_point_lower_is_not()
    {
        // Against a total of 500, Ann's 700 and Bob's equal 500 stay and Cid's 499 drops out; the
        // blank line and "bad" yield no row.
        Serve(path => path == "/score/post" ? "Done" : "Ann;Null;700\n\nBob;http://a/b.png;500\nCid;Null;499\nbad\n");
        Modules.totalScore = 500;
        Modules.countryEnemy = LoadListEnemy.countryRivals;

        Modules.ResetGame();

        Assert.True(RunUntil(() => Requests("/score/country") == 1 && Modules.fbHighScore.Count > 0));
        // The condition never holds, so this only spends time, in which a duplicate or late row
        // would show up.
        RunUntil(() => false, 0.3f);
        Assert.Equal(["Ann", "Bob"], Modules.fbNameEnemy);
        Assert.Equal([700f, 500f], Modules.fbHighScore);
        Assert.Equal(["Null", "http://a/b.png"], Modules.fbAvatarEnemy);
        Assert.True(loader.statusPost);
    }

    [Fact]
    public void An_unconfirmed_post_is_awaited_and_the_rivals_stay_empty()
    {
        Serve(path => path == "/score/post" ? "Error" : "Ann;Null;900");
        Modules.countryEnemy = LoadListEnemy.countryRivals;
        // A leftover name makes the check straight after CallStart prove that the start itself
        // empties the list.
        Modules.fbNameEnemy = ["left over"];

        loader.CallStart();
        Assert.Empty(Modules.fbNameEnemy);
        Assert.True(RunUntil(() => Requests("/score/post") == 1));
        Run(3f);
        Assert.Equal(0, Requests("/score/country"));
        Assert.Empty(Modules.fbHighScore);
    }

    [Fact]
    public void Friends_as_rivals_ask_the_service_nothing()
    {
        Serve(_ => "Done");
        Modules.countryEnemy = 0;
        loader.CallStart();
        RunUntil(() => false, 0.5f);
        Assert.Equal(0, Requests("/score/post"));
        Assert.Empty(Modules.fbNameEnemy);
    }

    [Fact]
    public void A_late_answer_of_an_earlier_reset_does_not_fill_the_lists_of_the_next()
    {
        var release = new ManualResetEventSlim();
        Serve(path =>
        {
            // Holds the country answer back until the second start has run; the time limit keeps a
            // failed test from hanging.
            if (path == "/score/country") release.Wait(TimeSpan.FromSeconds(5));
            return path == "/score/post" ? "Done" : "Ann;Null;900";
        });
        Modules.countryEnemy = LoadListEnemy.countryRivals;
        loader.CallStart();
        Assert.True(RunUntil(() => Requests("/score/country") == 1));

        Modules.countryEnemy = 0;
        loader.CallStart();
        release.Set();
        RunUntil(() => false, 0.5f);
        Assert.Empty(Modules.fbNameEnemy);
    }
}
