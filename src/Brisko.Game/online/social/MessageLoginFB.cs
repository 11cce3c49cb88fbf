using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Online;

/// <summary>
/// The social network's login box: a name and a password typed with the keyboard (the password shown as dots), to
/// log in or to start a new player; the network's own words when it refuses; an optional picture file that becomes
/// the profile picture once logged in.
/// </summary>
public sealed class MessageLoginFB : Component
{
    public Label? textTitle;
    public Label? textNote;
    public Label? textLogIn;
    public Label? textSignUp;
    public Label? textError;
    public InputField? inputName;
    public InputField? inputPassword;
    public InputField? inputPicture;

    FacebookController? controller;
    bool waiting;

    public void Show(FacebookController from)
    {
        controller = from;
        waiting = false;
        PageTexts.Caption(textTitle, AllLanguages.socialLogInTitle);
        PageTexts.Caption(textNote, AllLanguages.socialLogInNote, bodyFont: true);
        PageTexts.Caption(textLogIn, AllLanguages.socialLogIn);
        PageTexts.Caption(textSignUp, AllLanguages.socialSignUp);
        if (inputName != null) inputName.PlaceholderText = AllLanguages.Text(AllLanguages.socialName);
        if (inputPassword != null)
        {
            inputPassword.PlaceholderText = AllLanguages.Text(AllLanguages.socialPassword);
            inputPassword.Text = "";
        }
        if (inputPicture != null) inputPicture.PlaceholderText = AllLanguages.Text(AllLanguages.socialPictureFile);
        ShowError("");
        GameObject.SetActive(true);
        UiHelpers.FireTrigger(GameObject, DialogAnimation.OpenTrigger);
        inputName?.Activate();
    }

    public void ButtonLogInClick() => Submit(signUp: false);

    public void ButtonSignUpClick() => Submit(signUp: true);

    void Submit(bool signUp)
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        if (waiting || controller == null) return;
        string name = inputName?.Text.Trim() ?? "", password = inputPassword?.Text ?? "";
        if (name.Length == 0 || password.Length == 0)
        {
            ShowError(AllLanguages.Text(name.Length == 0 ? AllLanguages.socialName : AllLanguages.socialPassword) + "?");
            return;
        }
        waiting = true;
        ShowError("");
        controller.LogInWith(name, password, signUp);
    }

    /// <summary>The network refused: its reason, and the box stays for another try.</summary>
    public void ShowError(string text)
    {
        waiting = false;
        if (textError == null) return;
        textError.RichText = false;
        PageTexts.Set(textError, text, bodyFont: true);
    }

    /// <summary>Logged in: the picture chosen (if any) goes up as the profile picture, and the box closes.</summary>
    public void LoggedIn()
    {
        waiting = false;
        if (inputPassword != null) inputPassword.Text = "";
        if (inputPicture is { Text.Length: > 0 } picture) ProfilePictureUpload.Send(World.Social, picture.Text.Trim());
        ButtonCloseClick();
    }

    public void ButtonCloseClick()
    {
        UiHelpers.FireTrigger(GameObject, DialogAnimation.CloseTrigger);
        Modules.PlayAudioClipFree(Modules.audioButton, false);
    }

    protected override void Update()
    {
        if (GetComponent<Animator>()?.CurrentStateName == DialogAnimation.ClosingState) return;
        // Escape while typing leaves the field first; Tab goes on to the next field.
        if (World.Input.GetKeyDown(Key.Tab) && inputName is { IsFocused: true })
        {
            inputName.Deactivate();
            inputPassword?.Activate();
            return;
        }
        if (ResultPages.TakeBack(World.Input)) ButtonCloseClick();
    }
}
