using System.Numerics;
using Brisko.Game.Core;
using Brisko.Game.Hero;
using Brisko.Game.Presentation;
using Brisko.Game.Progression;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Composition;

// The two lists, filled one entry of each per physics step, and the preview of the character or board chosen.
public sealed partial class PageConstructHero
{
    /// <summary>The thumbnails of the characters face the camera; the boards lie tilted to show their tops.</summary>
    static readonly Vector3 heroThumbAngles = new(0, 180, 0), skisThumbAngles = new(50, -215, -10);
    static readonly Vector3 heroPreviewAngles = new(0, 180, 0), skisPreviewAngles = new(20, 180, 0);

    /// <summary>Empties a list; the physics steps fill it again from the catalogue.</summary>
    void RebuildList(GameObject? content, bool hero)
    {
        if (content != null)
            foreach (var child in content.Transform.Children.ToArray()) GameObject.Destroy(child.GameObject);
        if (hero)
        {
            mesLoadListHero = true;
            runLoadListHero = 0;
        }
        else
        {
            mesLoadListSkis = true;
            runLoadListSkis = 0;
        }
    }

    protected override void FixedUpdate()
    {
        if (mesLoadListHero) AddHeroEntry();
        if (mesLoadListSkis) AddSkisEntry();
    }

    void AddHeroEntry()
    {
        int i = runLoadListHero;
        if (i >= Modules.listHeroUse.Count || contentHero == null || itemTempHero == null)
        {
            mesLoadListHero = false;
            ScrollTo(contentHero, valueScrollHero, indexChooseHero);
            return;
        }
        var template = Modules.listHeroUse[i];
        var hero = template.GetComponent<HeroController>();
        var entry = NewEntry(itemTempHero, contentHero, hero?.idHero ?? "", nameof(ButtonHeroClick), SpriteOf(hero?.iconSale));
        var thumb = GameObject.Instantiate(template, Page?.Transform);
        thumb.Transform.LocalEulerAngles = heroThumbAngles;
        thumb.SetActive(true);
        var shown = thumb.GetComponent<HeroController>();
        shown?.SetupShowMenu(2);
        shown?.CallAniMenu(shown.aniIdleMenu, 1);
        Hold(entry, thumb, pointShowThumHero, scaleShowThumHero, HeroHeight, standing: true);
        Highlight(entry, hero?.idHero == codeHeroChoose, ref indexChooseHero, i);
        runLoadListHero++;
    }

    void AddSkisEntry()
    {
        int i = runLoadListSkis;
        if (i >= Modules.listSkisUse.Count || contentSkis == null || itemTempSkis == null)
        {
            mesLoadListSkis = false;
            ScrollTo(contentSkis, valueScrollSkis, indexChooseSkis);
            return;
        }
        var template = Modules.listSkisUse[i];
        var skis = template.GetComponent<SkisController>();
        var entry = NewEntry(itemTempSkis, contentSkis, skis?.idSkis ?? "", nameof(ButtonSkisClick), skis?.iconSale);
        var thumb = GameObject.Instantiate(template, Page?.Transform);
        thumb.Transform.LocalEulerAngles = skisThumbAngles;
        thumb.SetActive(true);
        var spin = thumb.AddComponent<RotateZModels>();
        spin.originAngle = skisThumbAngles;
        Hold(entry, thumb, pointShowThumSkis, scaleShowThumSkis, BoardLength, standing: false);
        Highlight(entry, skis?.idSkis == codeSkisChoose, ref indexChooseSkis, i);
        runLoadListSkis++;
    }

    /// <summary>A copy of an entry template under the list, with its code and its badge (fully clear without one).</summary>
    GameObject NewEntry(GameObject template, GameObject content, string code, string message, Sprite? badge)
    {
        var entry = GameObject.Instantiate(template, content.Transform);
        entry.SetActive(true);
        var click = entry.GetComponent<ChangeImageClick>();
        if (click != null)
        {
            click.codeObject = code;
            click.nameFunction = message;
            click.page = this;
        }
        var picture = entry.Transform.ChildCount > 0 ? entry.Transform.GetChild(0).GameObject.GetComponent<UiImage>() : null;
        if (picture != null)
        {
            picture.Sprite = badge;
            picture.Color = picture.Color.WithAlpha(badge != null ? 1f : 0f);
        }
        return entry;
    }

    void Hold(GameObject entry, GameObject model, Vector3 offset, float scale, float height, bool standing)
    {
        var holder = entry.GetComponent<ModelOnScreen>();
        if (holder == null) return;
        holder.standing = standing;
        holder.model = model;
        holder.view = pageCamera;
        holder.offset = offset;
        holder.scale = scale;
        holder.fitHeight = height;
        holder.Place();
    }

    static void Highlight(GameObject entry, bool chosen, ref int chosenIndex, int index)
    {
        var click = entry.GetComponent<ChangeImageClick>();
        if (chosen)
        {
            click?.OpenImageFront();
            chosenIndex = index;
        }
        else click?.CloseImageFront();
    }

    /// <summary>
    /// The list's horizontal place that brings the chosen entry into view; an index past the places given (a list longer
    /// than its table) takes the last place there is.
    /// </summary>
    static void ScrollTo(GameObject? content, List<float> places, int index)
    {
        var rect = content?.GetComponent<UiRect>();
        if (rect == null || places.Count == 0) return;
        float x = places[Math.Clamp(index, 0, places.Count - 1)];
        rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);
        content!.Transform.Parent?.GameObject.GetComponent<ScrollView>()?.Refresh();
    }

    /// <summary>An entry pressed in the character list: that character on show.</summary>
    public void ButtonHeroClick(string codeHero)
    {
        Click();
        codeHeroChoose = codeHero;
        LoadHeroChoose();
        Unlight(contentHero, codeHero);
    }

    public void ButtonSkisClick(string codeSkis)
    {
        Click();
        codeSkisChoose = codeSkis;
        LoadSkisChoose();
        Unlight(contentSkis, codeSkis);
    }

    static void Unlight(GameObject? content, string chosen)
    {
        if (content == null) return;
        foreach (var child in content.Transform.Children)
        {
            var click = child.GameObject.GetComponent<ChangeImageClick>();
            if (click != null && click.codeObject != chosen) click.CloseImageFront();
        }
    }

    /// <summary>The chosen character large, with its description, its state or price, its badge and its call.</summary>
    void LoadHeroChoose()
    {
        RemovePreview();
        int index = Modules.listHeroUse.FindIndex(t => t.GetComponent<HeroController>()?.idHero == codeHeroChoose);
        if (index < 0) return;
        var template = Modules.listHeroUse[index];
        var hero = template.GetComponent<HeroController>()!;
        heroChooseShow = GameObject.Instantiate(template, Page?.Transform);
        Modules.SetLayer(heroChooseShow, "VRX-Hero", true);
        heroChooseShow.Transform.LocalEulerAngles = heroPreviewAngles;
        heroChooseShow.SetActive(true);
        var shown = heroChooseShow.GetComponent<HeroController>()!;
        shown.SetupShowMenu(2);
        shown.CallAniMenu(shown.aniIdleMenu, 1);
        Stand(pointShowHero, pointShowSkis, scaleShowHero, HeroHeight);

        Badge(iconHeroSale, SpriteOf(hero.iconSale));
        PageTexts.Set(textNoteHero, AllLanguages.NestedText(AllLanguages.heroInfoHero, hero.noteHero), bodyFont: true);
        priceShownHero = ShowState(textValueHero, iconCoinHero, hero.costHero, codeHeroChoose, Modules.codeHeroUse,
            Modules.listHeroUnlock);
        valueOriginButBuyHero = textValueHero?.Text ?? "";
        // The call of the character: one per place in the list, none for a list longer than the calls.
        if (Modules.volumeBackground != 0 && index < audioHero.Count) PlayCall(audioHero[index]);
    }

    /// <summary>The board chosen under the previewed character, which rides it.</summary>
    void LoadSkisChoose()
    {
        var template = Modules.listSkisUse.Find(t => t.GetComponent<SkisController>()?.idSkis == codeSkisChoose);
        if (template == null) return;
        var skis = template.GetComponent<SkisController>()!;
        if (heroChooseShow != null && !heroChooseShow.IsDestroyed)
        {
            heroChooseShow.Transform.LocalEulerAngles = skisPreviewAngles;
            var shown = heroChooseShow.GetComponent<HeroController>()!;
            shown.mySkis = template;
            shown.SetupShowMenu(2);
            shown.CallAniMenu(shown.aniRunSkis, 1);
            var body = heroChooseShow.Transform;
            ReturnBoard(heroChooseShow);
            Modules.SetModelUseItem(body, shown.codeBody, shown.mySkis, WornModelNames.Skis, true);
            Modules.SetLayer(heroChooseShow, "VRX-Hero", true);
            foreach (var prop in shown.listObjectHide) prop.SetActive(false);
            Stand(pointShowSkis, pointShowHero, scaleShowSkis, RiderHeight);
        }
        Badge(iconSkisSale, skis.iconSale);
        PageTexts.Set(textNoteSkis, AllLanguages.NestedText(AllLanguages.heroInfoHoverboard, skis.noteSkis), bodyFont: true);
        priceShownSkis = ShowState(textValueSkis, iconCoinSkis, skis.costSkis, codeSkisChoose, Modules.codeSkisUse,
            Modules.listSkisUnlock);
        valueOriginButBuySkis = textValueSkis?.Text ?? "";
    }

    /// <summary>The preview stands in one tab's rectangle and leaves the other's.</summary>
    void Stand(ModelOnScreen? place, ModelOnScreen? other, float scale, float height)
    {
        if (other != null && other.model == heroChooseShow) other.model = null;
        if (place == null) return;
        place.model = heroChooseShow;
        place.view = pageCamera;
        place.standing = true;
        place.scale = scale;
        place.fitHeight = height;
        place.Place();
    }

    /// <summary>The price with its coin for one not owned; "SELECTED" for the one in use; "UNLOCKED" for one owned.</summary>
    static bool ShowState(Label? label, UiImage? coin, float cost, string code, string inUse, List<string> owned)
    {
        bool price = code != inUse && !owned.Contains(code);
        string text = code == inUse ? AllLanguages.Text(AllLanguages.heroSelected)
            : owned.Contains(code) ? AllLanguages.Text(AllLanguages.heroUnlocked)
            : PageTexts.Number(cost);
        PageTexts.Set(label, text, bodyFont: true);
        if (coin != null) coin.Enabled = price;
        return price;
    }

    void RemovePreview()
    {
        if (heroChooseShow == null || heroChooseShow.IsDestroyed) return;
        ReturnBoard(heroChooseShow);
        if (pointShowHero?.model == heroChooseShow) pointShowHero.model = null;
        if (pointShowSkis?.model == heroChooseShow) pointShowSkis.model = null;
        GameObject.Destroy(heroChooseShow);
        heroChooseShow = null;
    }

    /// <summary>A board worn by the preview goes back to the model pool, so the run's board is never one short.</summary>
    static void ReturnBoard(GameObject preview)
    {
        Modules.RemoveModelUseItem(preview.Transform, WornModelNames.Skis);
        PickupModelPool.ReturnAllUnder(preview.Transform);
    }

    static void Badge(UiImage? image, Sprite? badge)
    {
        if (image == null) return;
        image.Sprite = badge;
        image.Color = image.Color.WithAlpha(badge != null ? 1f : 0f);
    }

    static Sprite? SpriteOf(Texture2D? texture) => texture == null ? null : Sprite.FromTexture(texture);

    void PlayCall(AudioClip clip)
    {
        var voice = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        voice.Clip = clip;
        voice.Volume = 1f;
        voice.Loop = false;
        voice.Play();
    }

    /// <summary>The characters are this tall at scale 1, world units (riding, a little more); the boards this long.</summary>
    const float HeroHeight = 3.5f, RiderHeight = 4f, BoardLength = 2.6f;
}
