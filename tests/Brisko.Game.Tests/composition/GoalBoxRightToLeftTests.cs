using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>In Arabic the mission box reads from the right, as the settings box does, and from the left again in English.</summary>
public class GoalBoxRightToLeftTests : MainScreenSceneFixture
{
    [Fact]
    public void The_mission_box_reads_from_the_right_in_Arabic()
    {
        LoadScene();
        foreach (var (language, fromRight) in new[] { (6, true), (0, false) })
        {
            Modules.indexLanguage = language;
            page.ButtonMissionsClick();
            host.Seconds(1);
            var box = host.World.Objects.Single(o => o.Name == "MissionsBox");
            float X(string name) => UiPlacement.Of(Modules.GetChildGameObject(box, name)!.Transform).ScreenRect.Center.X;
            // What is asked, then the arrow, then the gift, in the way of reading; the close button where the reading starts.
            Assert.Equal(fromRight, X("IconRequire") > X("IconResult"));
            Assert.Equal(fromRight, Modules.GetChildGameObject(box, "IconArrow")!.GetComponent<UiImage>()!.FlipHorizontally);
            Assert.Equal(fromRight, X("ButtonClose") < X("TextTitle"));
            box.SetActive(false);
        }
    }
}
