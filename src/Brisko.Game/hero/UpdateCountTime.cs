using Brisko.Platform;

namespace Brisko.Game.Hero;

/// <summary>
/// The count-down digits. Their animation runs on real time (game time is frozen while they count) and calls
/// <see cref="UpdateValueCount"/> once per digit; at zero the game runs again.
/// </summary>
public sealed class UpdateCountTime : Component
{
    /// <summary>The box to close when the count ends.</summary>
    public GameObject? parentMe;
    public int timeBegin = 3;
    public Label? myText;

    public int Value => timeBegin;

    protected override void Start() => ShowValue();

    internal void ShowValue()
    {
        if (myText != null) myText.Text = timeBegin.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void UpdateValueCount()
    {
        timeBegin -= 1;
        ShowValue();
        if (timeBegin > 0) return;
        World.Time.TimeScale = 1f;
        parentMe?.SetActive(false);
        GameObject.Destroy(GameObject);
    }
}
