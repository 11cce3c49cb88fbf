using System.Numerics;
using Brisko.Game.Presentation;
using Brisko.Game.Progression;
using Brisko.Platform;

namespace Brisko.Game.Content;

/// <summary>
/// The mystery box page: the glowing box in the middle of a night-blue backdrop, the prize rising where the box was,
/// the prize's title and description above it, the counts of boxes, coins and keys along the top, and the prompt at
/// the bottom. The whole screen is the tap that opens the box and goes on.
/// </summary>
public static class MysteryBoxPageContent
{
    static readonly Color top = new(0.16f, 0.2f, 0.45f);
    static readonly Color bottom = new(0.04f, 0.05f, 0.14f);

    public static GameObject Build(World world)
    {
        var container = ResultPageParts.Container(world, "ContainOpenBox", ResultPageParts.mysteryBoxPlace);
        var cameraObject = ResultPageParts.Camera(container, new Vector3(0, 1.3f, -6.2f), 6f);
        var page = cameraObject.AddComponent<PageOpenMysteryBox>();
        ResultPageParts.Backdrop(container, top, bottom);

        // Templates stay switched off in their own holder; the page makes copies of them.
        var templates = new GameObject("Templates", container.Transform);
        templates.SetActive(false);
        page.mysteryBox = MysteryBoxModels.Box(templates);
        page.effectAura = MysteryBoxModels.Aura(templates);
        page.effectExplosion = MysteryBoxModels.Explosion(templates);
        page.listItemBonus = PrizeModels.Build(templates);
        foreach (var template in (GameObject[])[page.mysteryBox, page.effectAura, page.effectExplosion])
            template.SetActive(true);

        var prizeHolder = new GameObject("ContainItemBonus", container.Transform);
        prizeHolder.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
        prizeHolder.Transform.LocalScale = Vector3.Zero;
        prizeHolder.AddComponent<Animator>().Controller = PrizeRise();
        page.containItemBonus = prizeHolder;

        var canvas = ResultPageParts.Canvas(container);
        ResultPageParts.TapAnywhere(canvas, page, nameof(PageOpenMysteryBox.TapScene));
        page.textBox = ResultPageParts.Counter(canvas, "CounterBoxes", UiBuild.TopLeft, new Vector2(36, -36),
            InterfaceIcons.MysteryBox);
        page.textCoin = ResultPageParts.Counter(canvas, "CounterCoins", UiBuild.Top, new Vector2(0, -36),
            InterfaceIcons.Coin);
        page.textKey = ResultPageParts.Counter(canvas, "CounterKeys", UiBuild.TopRight, new Vector2(-36, -36),
            InterfaceIcons.Key);

        page.textTitleItem = UiBuild.ShadowedText(canvas, "TextTitleItem", UiBuild.Top, new Vector2(0, -260),
            new Vector2(1000, 130), "", 84, InterfaceColors.Title);
        var note = UiBuild.Panel(canvas, "NotePanel", UiBuild.Top, new Vector2(0, -400), new Vector2(900, 140),
            InterfaceColors.Panel, 36f);
        page.textNoteItem = UiBuild.FillText(note.GameObject, "TextNoteItem", "", 40, InterfaceColors.TextSoft);
        page.textNoteItem.Wrap = true;
        note.GameObject.AddComponent<ShowWithLabel>().label = page.textNoteItem;

        page.textStatus = ResultPageParts.Prompt(canvas, "TextStatus", 260f, AllLanguages.otherTapOpen);
        page.mirror = canvas.AddComponent<MirrorForRightToLeft>();

        container.SetActive(false);
        return container;
    }

    /// <summary>Hidden until "TriOpen", then the prize pops up past its size and settles; again for every box.</summary>
    static AnimatorController PrizeRise()
    {
        var hidden = new AnimationClip("PrizeHidden", WrapMode.Once)
            .AnimateScale("", Interpolation.Step, (0f, Vector3.Zero));
        var rise = new AnimationClip("PrizeRise", WrapMode.Once)
            .AnimateScale("", Interpolation.Smooth, (0f, new Vector3(0.1f)), (0.3f, new Vector3(1.05f)), (0.5f, new Vector3(0.85f)))
            .AnimatePosition("", Interpolation.Smooth, (0f, new Vector3(0, -0.2f, 0)), (0.5f, new Vector3(0, 0.6f, 0)));
        var controller = new AnimatorController("PrizeRise");
        controller.AddState("Hidden", hidden).OnTrigger(DialogAnimation.OpenTrigger, "Rise");
        controller.AddState("Rise", rise).OnTrigger(DialogAnimation.OpenTrigger, "Rise");
        return controller;
    }
}
