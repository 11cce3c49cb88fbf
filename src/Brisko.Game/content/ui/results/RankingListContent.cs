using System.Numerics;
using Brisko.Platform;

namespace Brisko.Game.Content;

/// <summary>
/// A ranking template: a list the finger scrolls, whose "Content" holds one row "Item" with its rank ("Index"), its
/// player's picture ("Avatar"), "Name" and "Score". The page copies the template for every answer and the row for
/// every player after the first. The row's design-time texts are empty, so a row the answer does not fill shows
/// nothing.
/// </summary>
public static class RankingListContent
{
    public const float rowHeight = 104f;
    static readonly Color rowColor = new(1f, 1f, 1f, 0.04f);

    public static GameObject Template(GameObject parent, string name)
    {
        var list = UiBuild.Fill(parent, name);
        list.AddComponent<RectMask>();
        // The rows and their texts let touches through, so the list itself must catch the finger that scrolls it.
        list.AddComponent<UiImage>().Color = Color.Clear;
        var scroll = list.AddComponent<ScrollView>();
        // The keyboard's focus rests on the list itself and scrolls it with the arrows.
        list.AddComponent<ScrollFocus>().NormalColor = Color.White;

        var content = new GameObject("Content", list.Transform);
        var contentRect = content.AddComponent<UiRect>();
        contentRect.AnchorMin = new Vector2(0, 1);
        contentRect.AnchorMax = new Vector2(1, 1);
        contentRect.Pivot = new Vector2(0.5f, 1);
        contentRect.SizeDelta = new Vector2(0, rowHeight);
        contentRect.AnchoredPosition = Vector2.Zero;
        var layout = content.AddComponent<LayoutGroup>();
        layout.FitContent = true;
        layout.ControlChildCrossSize = true;
        layout.Spacing = 4f;
        scroll.Content = contentRect;

        Row(content);
        list.SetActive(false);
        return list;
    }

    static void Row(GameObject content)
    {
        var item = new GameObject("Item", content.Transform);
        var rect = item.AddComponent<UiRect>();
        rect.SizeDelta = new Vector2(0, rowHeight);
        var background = item.AddComponent<UiImage>();
        background.Color = rowColor;
        background.CornerRadius = 18f;
        background.BlocksTouches = false;

        UiBuild.Text(item, "Index", UiBuild.Left, new Vector2(10, 0), new Vector2(90, rowHeight), "", 44,
            InterfaceColors.Title, TextAlignment.MiddleCenter);
        var avatar = UiBuild.Picture(item, "Avatar", UiBuild.Left, new Vector2(110, 0), new Vector2(84, 84),
            InterfaceIcons.Avatar);
        avatar.PreserveAspect = true;
        var name = UiBuild.Text(item, "Name", UiBuild.Left, new Vector2(214, 0), new Vector2(480, rowHeight), "", 44,
            InterfaceColors.Text, TextAlignment.MiddleLeft);
        name.RichText = false;
        UiBuild.Text(item, "Score", UiBuild.Right, new Vector2(-24, 0), new Vector2(260, rowHeight), "", 48,
            InterfaceColors.Coin, TextAlignment.MiddleRight);
        // The verified mark, left of the score: shown for a score whose run the service replayed.
        var mark = UiBuild.Picture(item, "Verified", UiBuild.Right, new Vector2(-300, 0), new Vector2(52, 52), InterfaceIcons.Tick,
            InterfaceColors.Score);
        mark.GameObject.SetActive(false);
    }
}
