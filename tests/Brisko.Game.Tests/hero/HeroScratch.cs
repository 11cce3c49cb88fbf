/*
 * Steps the hero for sixty frames towards two neverFall obstacles in lane 0 and writes its
 * position, lane, status and body state to the test output; with no assertions, the test fails
 * only on an exception.
 */
using System.Numerics;
using Brisko.Platform;
using Xunit.Abstractions;

namespace Brisko.Game.Tests;

public sealed class HeroScratch : HeroFixture
{
    readonly ITestOutputHelper output;
    public HeroScratch(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void Explore()
    {
        SpawnHero();
        var t = Obstacle(0, 4f, new Vector3(4.4f, 0.5f, 10f), TypeBarrier.neverFall); var t2 = Obstacle(0, 5f, new Vector3(4.4f, 1f, 9f), TypeBarrier.neverFall);
        for (int i = 0; i < 60; i++)
        {
            host.Frame();
            output.WriteLine($"{i} pos {HeroPosition} lane {hero.LaneNow}->{hero.LaneTarget} status {Modules.statusGame} hero {hero.statusHero} contact {hero.LastContact} v {hero.Body!.Velocity} sleep {hero.Body!.IsSleeping} fall {hero.IsFalling}");
        }
    }
}
