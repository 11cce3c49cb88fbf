/*
 * Lays out three linked dialogs and hands their labels, buttons and slider to the components that
 * react to them. Build makes the settings box first, since the language list needs it, then the
 * controls box, and last fills in the links from the settings to the other two. The pause box is
 * linked only if the page already has one, so it has to be built earlier. AddMenuButton stands
 * apart and needs just the menu. The settings and controls components share one SavedSettings
 * instance, and presses reach them by method name or, for the key slots, by a numbered callback.
 */
using System.Numerics;
using Brisko.Game.Content;
using Brisko.Game.Core;
using Brisko.Game.Hero;
using Brisko.Game.Online;
using Brisko.Game.Presentation;
using Brisko.Game.Progression;
using Brisko.Platform;

namespace Brisko.Game.Composition;

/// <summary>
/// Builds the settings box, the language list and the controls box on the main screen's canvas, above the run's
/// dialogs (the settings open from the pause box too), and the menu's gear button that opens them.
/// </summary>
public static class SettingsDialogs
{
    const float rowHeight = 100f;
    /// <summary>
    /// The step from one row's top to the next, not the gap: with rows of 100 it leaves 4 between
    /// them.
    /// </summary>
    const float rowSpacing = 104f;
    /// <summary>
    /// A caption takes 24 + 460 and a value 380 + 12, together 876 of the row's 900; widening one
    /// means narrowing the other.
    /// </summary>
    const float valueWidth = 380f;
    static readonly Color valueColor = new(0.13f, 0.55f, 0.95f, 0.95f);
    static readonly Color rowColor = new(1f, 1f, 1f, 0.06f);

    /// <summary>
    /// The order matters: LanguageList is given page.mesSetting, and the links to the list and the
    /// controls box can be set only once both exist.
    /// </summary>
    public static void Build(PageMainGame page, GameObject root)
    {
        page.mesSetting = SettingsBox(page, root, out var settings);
        page.listLanguageBox = LanguageList(root, page.mesSetting, page.mesPauseGame);
        page.mesControls = ControlsBox(root);
        settings.listLanguages = page.listLanguageBox;
        settings.controlsBox = page.mesControls;
        // If the page has no pause box, or the box has no MessagePauseGame, the whole assignment
        // is skipped without an error.
        page.mesPauseGame?.GetComponent<MessagePauseGame>()?.settingBox = page.mesSetting;
    }

    /// <summary>
    /// The component is handed out as well as the box, because its links to the language list and
    /// the controls box are set later, in Build.
    /// </summary>
    static GameObject SettingsBox(PageMainGame page, GameObject root, out MessageSetting settings)
    {
        var box = HeroDialogs.Dialog(root, "MesSetting", new Vector2(960, 1500), out var panel);
        settings = box.AddComponent<MessageSetting>();
        box.AddComponent<MirrorForRightToLeft>();
        settings.savedSettings = SavedSettings.Instance;
        settings.textTitle = UiBuild.ShadowedText(panel, "TextTitle", UiBuild.Top, new Vector2(0, -36), new Vector2(700, 110),
            "SETTINGS", 76, InterfaceColors.Title);
        CloseButton(panel, settings, nameof(MessageSetting.ButtonCloseMessage));

        // Counts up with each row, so the order of the calls below is the order on screen. The
        // eleventh row, index 10, starts at 160 + 1040 = 1200 and ends at 1300, while the two
        // bottom buttons begin at 1500 - 144 = 1356. One more row would end at 1404 and run into
        // them.
        int row = 0;
        var language = Row(panel, row++, "RowLanguage", out settings.textLanguage);
        var languageButton = ValueButton(language, settings, nameof(MessageSetting.ButtonLanguageClick), out settings.valueLanguage);
        // The language row is the topmost, so its button is the one given as the first focus.
        settings.firstFocus = languageButton.GetComponent<Button>();
        // Created without a sprite, since the flag depends on the language.
        settings.iconFlag = UiBuild.Picture(languageButton, "IconFlag", UiBuild.Left, new Vector2(18, 0), new Vector2(84, 56), null);
        UiBuild.Picture(languageButton, "IconArrow", UiBuild.Right, new Vector2(-10, 0), new Vector2(48, 48), InterfaceIcons.Arrow);
        // In this row the value shares its button with two pictures, so the label is pulled in
        // from both sides: the flag ends at 18 + 84 = 102 and the text starts at 110, and the
        // right inset makes room for the arrow.
        var languageRect = settings.valueLanguage!.GetComponent<UiRect>()!;
        languageRect.Stretch(left: 110, right: 56);

        ValueButton(Row(panel, row++, "RowMusic", out settings.textBGMusic), settings,
            nameof(MessageSetting.ButtonVolumeBGClick), out settings.valueVolumeBG);
        ValueButton(Row(panel, row++, "RowSounds", out settings.textAGMusic), settings,
            nameof(MessageSetting.ButtonVolumeATClick), out settings.valueVolumeAT);
        ValueButton(Row(panel, row++, "RowEffects", out settings.textLevelEffect), settings,
            nameof(MessageSetting.ButtonReducedEffects), out settings.valueReducedEffect);
        // Shown as it is set, not changed here: a plain value without a button.
        var sky = Row(panel, row++, "RowSky", out settings.textSkyEffect);
        settings.valueSkyEffect = UiBuild.Text(sky, "ValueSkyEffect", UiBuild.Right, new Vector2(-20, 0),
            new Vector2(valueWidth, rowHeight - 12), "Off", 40, InterfaceColors.TextSoft);
        // The one row whose value is dragged and not clicked; the slider is stored so that the
        // component can reach it.
        settings.sliderSensitivity = SensitivitySlider(Row(panel, row++, "RowSensitivity", out settings.textSensitivity), settings);
        ValueButton(Row(panel, row++, "RowCompetitor", out settings.textCompetitor), settings,
            nameof(MessageSetting.ButtonCountryEnemy), out settings.valueCountryEnemy);
        ValueButton(Row(panel, row++, "RowCurvedWorld", out settings.textCurvedWorld), settings,
            nameof(MessageSetting.ButtonCurvedWorld), out settings.valueCurvedWorld);
        ValueButton(Row(panel, row++, "RowFullScreen", out settings.textFullScreen), settings,
            nameof(MessageSetting.ButtonFullScreen), out settings.valueFullScreen);
        ValueButton(Row(panel, row++, "RowLocation", out settings.textLocation), settings,
            nameof(MessageSetting.ButtonLocation), out settings.valueLocation);
        // The finder is looked up when this is called, not while the box is built, so one that
        // appears later is still found. With none in the world the call does nothing.
        settings.locationAllowed = () => CountryFinder(page.World)?.Locate();
        // This row opens another box and has no value to show, so its label stays local and empty
        // and an arrow takes its place in the middle.
        var controls = ValueButton(Row(panel, row++, "RowControls", out settings.textControls), settings,
            nameof(MessageSetting.ButtonControlsClick), out var controlsValue);
        controlsValue.Text = "";
        UiBuild.Picture(controls, "IconArrow", UiBuild.Center, Vector2.Zero, new Vector2(56, 56), InterfaceIcons.Arrow);

        // The two bottom buttons are centred 230 to either side; at a width of 420 that leaves 40
        // between them, 20 on each side of the middle.
        var privacy = UiBuild.Button(panel, "ButtonPrivacyPolicy", UiBuild.Bottom, new Vector2(-230, 40), new Vector2(420, 104),
            InterfaceColors.ButtonDisabled, settings, nameof(MessageSetting.ButtonPrivacyPolicy), 30f);
        settings.textButtonPrivacyPolicy = UiBuild.FillText(privacy.GameObject, "Text", "PRIVACY POLICY", 38, InterfaceColors.Text);
        var quit = UiBuild.Button(panel, "ButtonQuitGame", UiBuild.Bottom, new Vector2(230, 40), new Vector2(420, 104),
            new Color(0.85f, 0.25f, 0.2f, 0.95f), settings, nameof(MessageSetting.ButtonQuitGame), 30f);
        settings.textButtonQuitGame = UiBuild.FillText(quit.GameObject, "Text", "QUIT GAME", 38, InterfaceColors.Text);
        return HeroDialogs.Finish(box);
    }

    /// <summary>The country finder on the loading scene's holder, which outlives the scene.</summary>
    static GetCountryPlayer? CountryFinder(World world)
    {
        // Walks through the world's objects and stops at the first that carries the component;
        // null means there is none, which the caller has to allow for.
        foreach (var o in world.Objects)
            if (o.GetComponent<GetCountryPlayer>() is { } finder) return finder;
        return null;
    }

    /// <summary>A row of the box: its caption on the left, room for its value on the right.</summary>
    static GameObject Row(GameObject panel, int index, string name, out Label? caption)
    {
        // The index sets the height: row 0 starts 160 below the panel's top, under the title, and
        // row 3 at 160 + 3 * 104 = 472.
        var row = UiBuild.Panel(panel, name, UiBuild.Top, new Vector2(0, -160 - index * rowSpacing),
            new Vector2(900, rowHeight), rowColor, 24f).GameObject;
        caption = UiBuild.Text(row, "Caption", UiBuild.Left, new Vector2(24, 0), new Vector2(460, rowHeight - 8), "", 36,
            InterfaceColors.Text, TextAlignment.MiddleLeft);
        // Long captions go onto a second line within their 460 and so do not run into the value.
        caption.Wrap = true;
        return row;
    }

    /// <summary>The row's value as a button that changes it.</summary>
    static GameObject ValueButton(GameObject row, Component target, string method, out Label value)
    {
        // The method is looked up by name on the target, so callers pass nameof to keep it in step
        // with renames. The button is returned so that a caller can add pictures to it or make it
        // the first focus, while the label comes back separately for the component to fill.
        var button = UiBuild.Button(row, "ButtonValue", UiBuild.Right, new Vector2(-12, 0),
            new Vector2(valueWidth, rowHeight - 16), valueColor, target, method, 24f);
        value = UiBuild.FillText(button.GameObject, "Value", "", 38, InterfaceColors.Text);
        return button.GameObject;
    }

    static Slider SensitivitySlider(GameObject row, MessageSetting settings)
    {
        // The track is 56 shorter than a value button, which is the handle's width, leaving 28 at
        // each end for half of it. With the offset of 40, track and overhang run from 12 to 392
        // off the row's right edge, exactly the span of the value buttons in the other rows.
        var track = UiBuild.Panel(row, "SliderSensitivity", UiBuild.Right, new Vector2(-40, 0), new Vector2(valueWidth - 56, 22),
            new Color(1f, 1f, 1f, 0.25f), 11f);
        track.BlocksTouches = true;
        var fill = UiBuild.Fill(track.GameObject, "Fill").AddComponent<UiImage>();
        fill.Color = InterfaceColors.Title;
        fill.CornerRadius = 11f;
        // The fill lies over the track, which holds the slider; it lets touches through so that
        // they reach the track.
        fill.BlocksTouches = false;
        var handle = UiBuild.Panel(track.GameObject, "Handle", UiBuild.Left, Vector2.Zero, new Vector2(56, 56), Color.White, 28f);
        var slider = track.GameObject.AddComponent<Slider>();
        slider.FillImage = fill;
        slider.Handle = handle.GetComponent<UiRect>();
        // The track keeps its colour when pressed; only the value moves.
        slider.NormalColor = slider.PressedColor = Color.White;
        slider.AddListener(settings, nameof(MessageSetting.SliderSensitivity));
        return slider;
    }

    /// <summary>
    /// Shared by the three dialogs here; the corner radius of 48 is half of the 96 size, which
    /// makes the button round.
    /// </summary>
    static void CloseButton(GameObject panel, Component target, string method)
    {
        var close = UiBuild.Button(panel, "ButtonClose", UiBuild.TopRight, new Vector2(-24, -24), new Vector2(96, 96),
            InterfaceColors.ButtonDisabled, target, method, 48f);
        UiBuild.Picture(close.GameObject, "Icon", UiBuild.Center, Vector2.Zero, new Vector2(52, 52), InterfaceIcons.Close);
    }

    /// <summary>
    /// Takes both boxes the list may have to deal with; pauseBox is null when the page has no pause
    /// box, so the component has to cope with that.
    /// </summary>
    static GameObject LanguageList(GameObject root, GameObject settingBox, GameObject? pauseBox)
    {
        var box = HeroDialogs.Dialog(root, "ListLanguageBox", new Vector2(760, 1380), out var panel);
        var list = box.AddComponent<MessageListLanguage>();
        box.AddComponent<MirrorForRightToLeft>();
        list.settingBox = settingBox;
        list.pauseBox = pauseBox;
        list.textTitle = UiBuild.ShadowedText(panel, "TextTitle", UiBuild.Top, new Vector2(0, -36), new Vector2(560, 110),
            "LANGUAGE", 72, InterfaceColors.Title);
        CloseButton(panel, list, nameof(MessageListLanguage.CloseListLanguage));

        // Nothing here makes the list scroll, so the rows must fit the height: eleven rows of 96
        // with ten gaps of 10 take 1156 of the 1180, and a twelfth would run past the end.
        var content = UiBuild.Rect(panel, "ContentList", UiBuild.Top, new Vector2(0, -160), new Vector2(680, 1180));
        var stack = content.AddComponent<LayoutGroup>();
        stack.Axis = LayoutAxis.Vertical;
        stack.Spacing = 10f;
        stack.CrossAlignment = LayoutCrossAlignment.Center;
        list.contentList = content;
        // Makes one row for each language column of the texts. The rows are alike, with an empty
        // flag and name, and share the name that MessageListLanguage declares; their place in the
        // list is what tells them apart here.
        for (int i = 0; i < AllLanguages.columnCount; i++)
        {
            var item = UiBuild.Panel(content, MessageListLanguage.rowName, UiBuild.Top, Vector2.Zero, new Vector2(680, 96),
                rowColor.WithAlpha(0.12f), 24f);
            item.BlocksTouches = true;
            // The picker sits on the row itself and the row's button calls it, so a press is
            // handled by the row that was touched.
            var picker = item.GameObject.AddComponent<ButtonLanguage>();
            item.GameObject.AddComponent<Button>().AddListener(picker, nameof(ButtonLanguage.ClickButton));
            UiBuild.Picture(item.GameObject, "Avatar", UiBuild.Left, new Vector2(24, 0), new Vector2(96, 64), null);
            UiBuild.Text(item.GameObject, "Name", UiBuild.Left, new Vector2(150, 0), new Vector2(500, 86), "", 44,
                InterfaceColors.Text, TextAlignment.MiddleLeft);
        }
        return HeroDialogs.Finish(box);
    }

    static GameObject ControlsBox(GameObject root)
    {
        var box = HeroDialogs.Dialog(root, "MesControls", new Vector2(1000, 1320), out var panel);
        var controls = box.AddComponent<MessageControls>();
        box.AddComponent<MirrorForRightToLeft>();
        controls.savedSettings = SavedSettings.Instance;
        controls.textTitle = UiBuild.ShadowedText(panel, "TextTitle", UiBuild.Top, new Vector2(0, -36), new Vector2(700, 110),
            "CONTROLS", 72, InterfaceColors.Title);
        CloseButton(panel, controls, nameof(MessageControls.ButtonCloseMessage));

        // The headings and the slots are both placed from these numbers, so a change here moves
        // them together and keeps the columns in line.
        const float slotWidth = 180f, slotGap = 14f, rowInset = 16f, rowMargin = 30f;
        // Its right edge is 30 + 16 + 180 + 14 = 240 from the panel's edge, just left of the
        // gamepad column, and its width of 374 covers two slots and their gap. This matches the
        // slots below as long as there are two key slots before the gamepad slot.
        controls.textKeys = UiBuild.Text(panel, "TextKeys", UiBuild.TopRight,
            new Vector2(-(rowMargin + rowInset + slotWidth + slotGap), -160), new Vector2(2 * slotWidth + slotGap, 60), "KEYS",
            34, InterfaceColors.TextSoft);
        controls.textGamepad = UiBuild.Text(panel, "TextGamepad", UiBuild.TopRight, new Vector2(-(rowMargin + rowInset), -160),
            new Vector2(slotWidth, 60), "GAMEPAD", 34, InterfaceColors.TextSoft);
        for (int a = 0; a < RunControls.actions.Length; a++)
        {
            var row = UiBuild.Panel(panel, "Row" + RunControls.actions[a], UiBuild.Top, new Vector2(0, -230 - a * 104f),
                new Vector2(1000 - 2 * rowMargin, 96), rowColor, 24f).GameObject;
            // Captions are added in the order of RunControls.actions, so an action and its caption
            // have the same index.
            controls.textActions.Add(UiBuild.Text(row, "Caption", UiBuild.Left, new Vector2(24, 0), new Vector2(330, 88), "",
                38, InterfaceColors.Text, TextAlignment.MiddleLeft));
            for (int s = 0; s < RunControls.slotCount; s++)
            {
                // Numbers the slots row by row: with three slots to a row, slot 1 of action 2 is 2
                // * 3 + 1 = 7. The local is also needed for the click below, since a lambda that
                // captured the loop variables would see the values they have after the loops end.
                int slot = a * RunControls.slotCount + s;
                var color = s == RunControls.gamepadSlot ? new Color(0.35f, 0.3f, 0.75f, 0.95f) : valueColor;
                // Counts leftwards from the gamepad slot, which sits 16 from the row's right edge;
                // the slot before it is 194 further in, at 210. Adding the row's margin of 30
                // gives the 240 used for the keys heading.
                var button = UiBuild.Panel(row, "Slot" + s, UiBuild.Right,
                    new Vector2(-rowInset - (RunControls.gamepadSlot - s) * (slotWidth + slotGap), 0), new Vector2(slotWidth, 80),
                    color, 20f);
                button.BlocksTouches = true;
                var widget = button.GameObject.AddComponent<Button>();
                widget.Clicked += () => controls.ButtonSlotClick(slot);
                // Slot 0, the first slot of the first action, is the one given as the first focus.
                if (slot == 0) controls.firstFocus = widget;
                // Added in step with the slot number, so textSlots and ButtonSlotClick use the
                // same index; a slot skipped here would shift the labels after it.
                controls.textSlots.Add(UiBuild.FillText(button.GameObject, "Key", "", 36, InterfaceColors.Text));
            }
        }
        // Starts empty and stands from 170 to 250 above the bottom edge, clear of the reset
        // button, which ends at 144.
        controls.textNote = UiBuild.Text(panel, "TextNote", UiBuild.Bottom, new Vector2(0, 170), new Vector2(920, 80), "", 34,
            InterfaceColors.Title);
        var reset = UiBuild.Button(panel, "ButtonReset", UiBuild.Bottom, new Vector2(0, 40), new Vector2(420, 104),
            InterfaceColors.ButtonDisabled, controls, nameof(MessageControls.ButtonResetClick), 30f);
        controls.textReset = UiBuild.FillText(reset.GameObject, "Text", "RESET", 40, InterfaceColors.Text);
        return HeroDialogs.Finish(box);
    }

    /// <summary>The gear at the top of the menu, between the counters.</summary>
    public static void AddMenuButton(PageMainGame page)
    {
        // Without a menu there is nowhere to put the gear, so nothing is built. The press goes to
        // the page and not to a box, so this does not depend on Build having run.
        if (page.containUIMenu is not { } menu) return;
        var gear = UiBuild.Button(menu, "ButtonSetting", UiBuild.Top, new Vector2(0, -36), new Vector2(110, 110),
            InterfaceColors.Panel, page, nameof(PageMainGame.ButtonSettingClick), 55f);
        UiBuild.Picture(gear.GameObject, "Icon", UiBuild.Center, Vector2.Zero, new Vector2(72, 72), InterfaceIcons.Gear);
    }
}
