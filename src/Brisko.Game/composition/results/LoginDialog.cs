/*
 * Lays out the login box and wires it to a MessageLoginFB component on the same object. Build
 * takes the box and its inner panel from HeroDialogs, adds the texts, fields and buttons from top
 * to bottom, stores them in the component and returns that component, not the box. Field is the
 * shared piece: it makes one input row, and the caller then sets a length limit or masking on what
 * it returns.
 */
using System.Numerics;
using Brisko.Game.Content;
using Brisko.Game.Online;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Composition;

/// <summary>
/// The social network's login box over the leaderboard: a title and a line on what logging in gives, the name and
/// password fields, an optional picture file, the network's refusal in words, and the log-in and new-player buttons.
/// </summary>
public static class LoginDialog
{
    public static MessageLoginFB Build(GameObject canvas)
    {
        var box = HeroDialogs.Dialog(canvas, "MesLoginFB", new Vector2(900, 1060), out var panel);
        var login = box.AddComponent<MessageLoginFB>();
        // Rows are measured down the 1060-unit panel: the error line ends at 660 + 90 = 750 and
        // the buttons begin at 1060 - 170 - 120 = 770, so only 20 units are free there. A row made
        // taller has to take its space from another.
        login.textTitle = UiBuild.ShadowedText(panel, "TextTitle", UiBuild.Top, new Vector2(0, -40), new Vector2(760, 110),
            AllLanguages.Text(AllLanguages.socialLogInTitle), 72, InterfaceColors.Title);
        login.textNote = UiBuild.Text(panel, "TextNote", UiBuild.Top, new Vector2(0, -160), new Vector2(800, 120),
            AllLanguages.Text(AllLanguages.socialLogInNote), 36, InterfaceColors.Text);
        login.textNote.Wrap = true;
        login.inputName = Field(panel, "InputName", UiBuild.Top, new Vector2(0, -300), new Vector2(800, 100), AllLanguages.socialName);
        login.inputName.MaxLength = 24;
        login.inputPassword = Field(panel, "InputPassword", UiBuild.Top, new Vector2(0, -420), new Vector2(800, 100),
            AllLanguages.socialPassword);
        login.inputPassword.Masked = true;
        login.inputPassword.MaxLength = 128;
        login.inputPicture = Field(panel, "InputPicture", UiBuild.Top, new Vector2(0, -540), new Vector2(800, 100),
            AllLanguages.socialPictureFile);
        login.textError = UiBuild.Text(panel, "TextError", UiBuild.Top, new Vector2(0, -660), new Vector2(800, 90), "", 36,
            new Color(1f, 0.55f, 0.5f));
        login.textError.Wrap = true;

        var logIn = UiBuild.Button(panel, "ButtonLogIn", UiBuild.Bottom, new Vector2(-210, 170), new Vector2(380, 120),
            InterfaceColors.Button, login, nameof(MessageLoginFB.ButtonLogInClick));
        // Of the two buttons only this one is the default, so Enter logs in and doesn't create a
        // new player.
        logIn.IsDefault = true;
        login.textLogIn = UiBuild.FillText(logIn.GameObject, "Text", AllLanguages.Text(AllLanguages.socialLogIn), 44, InterfaceColors.Text);
        var signUp = UiBuild.Button(panel, "ButtonSignUp", UiBuild.Bottom, new Vector2(210, 170), new Vector2(380, 120),
            new Color(0.2f, 0.7f, 0.35f, 0.97f), login, nameof(MessageLoginFB.ButtonSignUpClick));
        login.textSignUp = UiBuild.FillText(signUp.GameObject, "Text", AllLanguages.Text(AllLanguages.socialSignUp), 40, InterfaceColors.Text);
        SocialDialogs.CloseButton(panel, login, nameof(MessageLoginFB.ButtonCloseClick));
        HeroDialogs.Finish(box);
        return login;
    }

    /// <summary>A one-line text field with its placeholder; a click on it starts typing there.</summary>
    internal static InputField Field(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string[] placeholder)
    {
        var back = UiBuild.Panel(parent, name, anchor, position, size, new Color(1, 1, 1, 0.12f), 24f);
        back.BlocksTouches = true;
        var field = back.GameObject.AddComponent<InputField>();
        // Leaves 30 units free on both sides: an 800-wide field starts its text at 30 and gives it
        // 740.
        var inner = new Vector2(size.X - 60, size.Y);
        field.TextLabel = UiBuild.Text(back.GameObject, "Text", UiBuild.Left, new Vector2(30, 0), inner, "", 44,
            InterfaceColors.Text, TextAlignment.MiddleLeft);
        // Shares the typed text's position and size, so what is typed appears exactly where the
        // placeholder stood.
        field.Placeholder = UiBuild.Text(back.GameObject, "Placeholder", UiBuild.Left, new Vector2(30, 0), inner,
            AllLanguages.Text(placeholder), 44, InterfaceColors.TextSoft, TextAlignment.MiddleLeft);
        return field;
    }
}
