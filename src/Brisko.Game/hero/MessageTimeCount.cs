using System.Numerics;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Hero;

/// <summary>The count-down box shown after the pause: "Resume in" and the digits 3, 2, 1.</summary>
public sealed class MessageTimeCount : Component
{
    /// <summary>Template of the digits; its own unscaled animation counts.</summary>
    public GameObject? effectTimeShow;
    public Vector3 pointShow = new(0, -35, 0);
    public int numberBegin = 3;
    public Label? textStartIn;

    public void StartCount()
    {
        HeroTexts.Set(textStartIn, AllLanguages.playStartIn);
        if (effectTimeShow == null) return;
        var digits = GameObject.Instantiate(effectTimeShow, Transform);
        digits.Transform.LocalPosition = pointShow;
        digits.Transform.LocalEulerAngles = Vector3.Zero;
        digits.SetActive(true);
        var count = digits.GetComponent<UpdateCountTime>();
        if (count == null) return;
        count.parentMe = GameObject;
        count.timeBegin = numberBegin;
        count.ShowValue();
    }
}
