using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Tests;

public class MainScreenCounterTests : MainScreenSceneFixture
{
    /// <summary>The "+N" texts rising over the menu's counters right now.</summary>
    List<string> Rising() => host.World.Objects
        .Where(o => o.Name == "TextXPoint" && o.ActiveInHierarchy && o.Transform.Parent?.Parent?.Parent?.GameObject.Name == "EffectAnchor" && o.GetComponent<Label>() is { Text.Length: > 0 })
        .Select(o => o.GetComponent<Label>()!.Text).ToList();

    [Fact]
    public void The_counters_show_what_arrived_and_quietly_follow_what_was_spent()
    {
        (Modules.totalSkis, Modules.totalKey) = (5, 10);
        LoadScene();
        // Both remembered totals start at 0: the first look, 2 s in, shows the whole totals arriving.
        host.Seconds(2.05f);
        Assert.Equal(["+10", "+5"], Rising().Order());
        host.Seconds(0.5f);
        Assert.Equal(("5", "10"), (page.textSkis!.Text, page.textKey!.Text));

        // A hoverboard used and two keys spent on a revive: the counters drop, with no "+-1" rising.
        // Looks come every 2 s; each check below is just after one, while a "+N" would still be rising.
        (Modules.totalSkis, Modules.totalKey) = (4, 8);
        host.Seconds(1.5f);
        Assert.Empty(Rising());
        host.Seconds(0.5f);
        Assert.Equal(("4", "8"), (page.textSkis.Text, page.textKey.Text));

        // Keys bought later rise again from what is shown now.
        Modules.totalKey = 11;
        host.Seconds(1.5f);
        Assert.Equal(["+3"], Rising());
    }
}
