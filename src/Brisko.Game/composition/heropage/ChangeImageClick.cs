using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Composition;

/// <summary>
/// An entry of the hero page's lists: pressing it shows its character or board on the page, and it lights up while it
/// is the one shown: its frame takes the highlighted look, its model is lit and, for a board, spins; the others stand
/// dimmed and still.
/// </summary>
public sealed class ChangeImageClick : Component
{
    /// <summary>Dimmed models of the entries not chosen.</summary>
    static readonly Color dimmed = new(0.45f, 0.45f, 0.55f);

    /// <summary>The code of the character or board of the entry.</summary>
    public string codeObject = "";
    /// <summary>"ButtonHeroClick" or "ButtonSkisClick": what the page is told.</summary>
    public string nameFunction = "";
    public PageConstructHero? page;
    public Sprite? spriteFrontButton;
    public Color colorFontButton = new(1f, 0.84f, 0.2f);
    public Sprite? spriteOriginButton;
    public Color colorOriginButton = new(1f, 1f, 1f, 0.35f);
    /// <summary>The frame drawn round the entry.</summary>
    public UiImage? frame;

    public bool IsLit { get; private set; }

    protected override void Awake() => frame ??= GetComponent<UiImage>();

    GameObject? Model => GetComponent<ModelOnScreen>()?.model;

    public void ButtonClick()
    {
        if (page == null) return;
        if (nameFunction == nameof(PageConstructHero.ButtonHeroClick)) page.ButtonHeroClick(codeObject);
        else if (nameFunction == nameof(PageConstructHero.ButtonSkisClick)) page.ButtonSkisClick(codeObject);
        OpenImageFront();
    }

    public void OpenImageFront()
    {
        IsLit = true;
        Look(spriteFrontButton, colorFontButton, width: 9f);
        if (Model is not { } model) return;
        Modules.SetLayer(model, "Default", true);
        Tint(model, Color.White);
        model.GetComponent<RotateZModels>()?.StartRotate();
    }

    public void CloseImageFront()
    {
        IsLit = false;
        Look(spriteOriginButton, colorOriginButton, width: 4f);
        if (Model is not { } model) return;
        Modules.SetLayer(model, "VRX-Night", true);
        Tint(model, dimmed);
        model.GetComponent<RotateZModels>()?.StopRotate();
    }

    void Look(Sprite? sprite, Color color, float width)
    {
        if (frame == null) return;
        if (sprite != null) frame.Sprite = sprite;
        frame.Color = color;
        frame.OutlineWidth = width;
    }

    static void Tint(GameObject model, Color color)
    {
        var renderers = new List<MeshRenderer>();
        model.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var r in renderers) r.Tint = color;
    }
}
