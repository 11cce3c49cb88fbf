/*
 * Feeds small quads to a UiBatcher and reads back the textures of its pending batches, in drawing
 * order. Items may join an earlier batch only if texture and clip match and the picture stays the
 * same, and each test exercises one of these conditions.
 */
using Brisko.Desktop.Ui;
using Brisko.Platform;

namespace Brisko.Tests.Ui;

public class UiBatcherTests
{
    private static readonly Rect Screen = new(0, 0, 400, 400);

    /// <summary>
    /// Queues one square as its own item, corners running top-left, bottom-left, bottom-right,
    /// top-right; without a clip it may draw on the whole screen.
    /// </summary>
    private static void Item(UiBatcher b, uint texture, float x, float y, float size = 10, Rect? clip = null)
    {
        var c = new Raylib_cs.Color(255, 255, 255, 255);
        b.BeginItem(clip ?? Screen);
        b.Quad(texture, new(x, y, 0, 0, c), new(x, y + size, 0, 1, c), new(x + size, y + size, 1, 1, c), new(x + size, y, 1, 0, c));
        b.EndItem();
    }

    [Fact]
    public void Separate_icons_and_labels_collapse_into_one_batch_per_texture()
    {
        var b = new UiBatcher();
        for (var i = 0; i < 5; i++)
        {
            Item(b, texture: 1, x: i * 50, y: 0);   // icon
            Item(b, texture: 2, x: i * 50, y: 20);  // its label, below it
        }
        // The ten items alternate between textures but none overlap, so they can be regrouped into
        // two batches.
        Assert.Equal([1u, 2u], b.PendingBatchTextures);
    }

    [Fact]
    public void Something_drawn_over_an_element_keeps_the_drawing_order()
    {
        var b = new UiBatcher();
        Item(b, texture: 1, x: 0, y: 0);      // panel
        Item(b, texture: 2, x: 2, y: 2);      // text on the panel
        Item(b, texture: 1, x: 5, y: 5);      // a badge over the text: may not move under it
        // The badge starts at 5 and the text reaches to 12, so joining the first batch would hide
        // the badge's overlap beneath the text.
        Assert.Equal([1u, 2u, 1u], b.PendingBatchTextures);
    }

    [Fact]
    public void Elements_under_different_masks_do_not_share_a_batch()
    {
        var b = new UiBatcher();
        Item(b, texture: 1, x: 0, y: 0);
        Item(b, texture: 1, x: 50, y: 0, clip: new Rect(40, 0, 100, 100));
        // Texture matches and nothing overlaps; the clip alone keeps them apart.
        Assert.Equal([1u, 1u], b.PendingBatchTextures);
    }
}
