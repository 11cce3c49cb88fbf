/*
 * Builds two HeadlessHost instances in each test, changes the world of one and reads the other, so
 * that a setting shared through a static field would leak across and fail the test.
 */
namespace Brisko.Platform.Tests;

public class WorldServicesTests
{
    [Fact]
    public void Each_world_has_its_own_saves_web_client_text_metrics_and_look()
    {
        var first = new HeadlessHost().World;
        first.Storage.UseMemory("first-device").SetString("SaveCoin", "40");
        first.Http.Timeout = TimeSpan.FromSeconds(1);
        first.TextMeasurer = new FixedWidthTextMeasurer { CharacterWidth = 1f };
        first.RenderSettings.FogEnabled = true;

        var second = new HeadlessHost().World;

        Assert.False(second.Storage.Store.HasKey("SaveCoin"));
        Assert.Equal(Storage.HeadlessDeviceId, second.Storage.DeviceId);
        Assert.NotSame(first.Http, second.Http);
        Assert.Equal(TimeSpan.FromSeconds(30), second.Http.Timeout);
        Assert.False(second.RenderSettings.FogEnabled);
        Assert.Equal("40", first.Storage.Store.GetString("SaveCoin"));
        // Reading twice must give one client; a getter that made a new one each time would pass
        // the NotSame check above too.
        Assert.Same(first.Http, first.Http);
    }

    [Fact]
    public void A_label_lays_out_with_the_metrics_of_its_own_world()
    {
        var wide = new HeadlessHost();
        wide.World.TextMeasurer = new FixedWidthTextMeasurer { CharacterWidth = 1f };
        var wideLabel = new GameObject("wide", wide.World).AddComponent<Label>();
        var narrow = new HeadlessHost();
        var narrowLabel = new GameObject("narrow", narrow.World).AddComponent<Label>();
        foreach (var label in new[] { wideLabel, narrowLabel }) (label.Text, label.FontSize) = ("abcd", 10);

        // Four characters × size 10 × width 1 = 40. The other world's measurer was not replaced
        // and gives half that, 5 a character.
        Assert.Equal(40f, wideLabel.PreferredWidth);
        Assert.Equal(20f, narrowLabel.PreferredWidth);
    }
}
