using Brisko.Platform;

namespace Brisko.Game.Online;

/// <summary>
/// A strip that tells where a shared video went, or that it could not be saved. It goes by itself after a few real
/// seconds, so it also goes while a box has frozen the game.
/// </summary>
public sealed class RecordNotice : Component
{
    public Label? text;
    public float seconds = 6f;

    float left;

    public void Show(string message)
    {
        if (text != null) text.Text = message;
        left = seconds;
        GameObject.SetActive(true);
    }

    protected override void Update()
    {
        left -= World.Time.UnscaledDeltaTime;
        if (left <= 0) GameObject.SetActive(false);
    }
}
