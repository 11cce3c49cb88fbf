/*
 * Builds the new-best page as one object tree: camera, backdrop and 3D stage first, then the
 * canvas with its texts. The PageHighScore component sits on the camera's object and receives the
 * hero's path and the labels here, so it must exist before the canvas parts that are wired to it.
 * No reference to the tree is kept, and it is handed back switched off, so the caller has to
 * activate it.
 */
using System.Numerics;
using Brisko.Game.Online;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Content;

/// <summary>
/// The new-best page: the title and the new best counting up at the top, the player's character running in towards
/// the camera onto a gold podium in a burst of light, and the prompt to tap at the bottom.
/// </summary>
public static class HighScorePageContent
{
    static readonly Color top = new(0.98f, 0.62f, 0.2f);
    static readonly Color bottom = new(0.45f, 0.12f, 0.35f);
    static readonly Color podium = new(0.95f, 0.6f, 0.12f);

    public static GameObject Build(World world)
    {
        var container = ResultPageParts.Container(world, "ContainHighScore", ResultPageParts.highScorePlace);
        var cameraObject = ResultPageParts.Camera(container, new Vector3(0, 2.85f, -10.1f), 4f);
        var page = cameraObject.AddComponent<PageHighScore>();
        // The hero goes from z 16 to z 0 while the camera sits at z -10.1, so the half turn about
        // y makes him face it as he comes.
        page.pointBeginHero = new Vector3(0, 0, 16f);
        page.pointShowHero = new Vector3(0, 0, 0);
        page.angleBeginHero = new Vector3(0, 180f, 0);
        ResultPageParts.Backdrop(container, top, bottom);

        var stage = new GameObject("Podium", container.Transform);
        stage.Transform.LocalPosition = new Vector3(0, -0.15f, 0);
        stage.Transform.LocalScale = new Vector3(1.8f, 0.3f, 1.8f);
        var renderer = stage.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshBuilder.Cylinder(32);
        renderer.Material = PrizeModels.ModelMaterial("Podium", 0f);
        renderer.Tint = podium;

        // At z 3 the burst lies behind the hero's final place, as seen from the camera.
        var burst = MysteryBoxModels.Aura(container);
        burst.Transform.LocalPosition = new Vector3(0, 1.2f, 3f);
        burst.Transform.LocalScale = new Vector3(1.8f);
        burst.SetActive(true);

        var canvas = ResultPageParts.Canvas(container);
        ResultPageParts.TapAnywhere(canvas, page, nameof(PageHighScore.TapToContinue));
        page.textTitleHighScore = UiBuild.ShadowedText(canvas, "TextTitleHighScore", UiBuild.Top,
            new Vector2(0, -200), new Vector2(1040, 160), AllLanguages.Text(AllLanguages.otherNewHighScore), 104,
            InterfaceColors.Title);
        // Top-anchored rectangles hang down from their y: the title covers -200 to -360, so this
        // panel starts 20 units below it and ends at -550.
        var scorePanel = UiBuild.Panel(canvas, "ScorePanel", UiBuild.Top, new Vector2(0, -380), new Vector2(700, 170),
            InterfaceColors.Panel, 50f);
        page.textHighScore = ResultPageParts.CountingNumber(scorePanel.GameObject, "TextHighScore", UiBuild.Center,
            Vector2.Zero, new Vector2(680, 160), 120, InterfaceColors.Score);

        page.textTapToContinue = ResultPageParts.Prompt(canvas, "TextTapToContinue", 150f, AllLanguages.otherTapContinue);

        container.SetActive(false);
        return container;
    }
}
