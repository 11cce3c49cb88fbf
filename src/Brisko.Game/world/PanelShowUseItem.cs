using System.Numerics;
using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.WorldItems;

/// <summary>
/// The timer panel of a running power-up: it counts physics steps, shows the time left on its bar, closes when the
/// time is up and then ends its power-up. Even slots stack in the left column, odd slots in the right one.
/// </summary>
public sealed class PanelShowUseItem : Component
{
    /// <summary>Seconds between the close trigger and the end of the power-up (the panel's close animation).</summary>
    public const float CloseSeconds = 0.3f;

    /// <summary>The push that sends a panel down its column onto the one below.</summary>
    public static readonly Vector2 PushDown = new(1, -7000);

    public int numberSlot;
    public TypeItems codeItemNow;
    /// <summary>The (minimum, maximum) seconds last set.</summary>
    public Vector2 timeUseItem;
    /// <summary>Length of the current timer in physics steps.</summary>
    public int totalTime;
    /// <summary>Physics steps counted so far.</summary>
    public int runTimeCool;
    /// <summary>The child "RunTime": a filled bar of the time left.</summary>
    public UiImage? imgProgressBar;
    /// <summary>When the panel goes, it also ends its power-up.</summary>
    public bool handleContent = true;

    /// <summary>The close has been triggered and the end of the power-up is pending.</summary>
    public bool IsClosing { get; private set; }

    /// <summary>The panel has just been put up: it drops into its column and starts its timer.</summary>
    public void Open()
    {
        IsClosing = false;
        handleContent = true;
        var body = GetComponent<UiBody2D>();
        if (body != null)
        {
            body.Velocity = Vector2.Zero;
            body.AddImpulse(PushDown);
        }
        ResetTime(timeUseItem);
        imgProgressBar = Modules.GetChildGameObject(GameObject, "RunTime")?.GetComponent<UiImage>();
        if (imgProgressBar != null) imgProgressBar.FillAmount = 1f;
    }

    /// <summary>Draws a new duration between the two values, in whole seconds, and counts again from zero.</summary>
    public void ResetTime(Vector2 newTime)
    {
        timeUseItem = newTime;
        float seconds = MathF.Round(World.Random.Range(newTime.X, newTime.Y), MidpointRounding.ToEven);
        totalTime = Modules.SecondsToTimePerFrame((int)seconds);
        runTimeCool = 0;
        // Taken again while the panel closes: the power-up goes on, so its pending end is called off.
        if (IsClosing)
        {
            IsClosing = false;
            CancelInvoke(nameof(DestroyPanel));
        }
    }

    /// <summary>Ends the timer now: the panel closes in the next physics step.</summary>
    public void RemovePanel(bool handleContentInput)
    {
        handleContent = handleContentInput;
        runTimeCool = totalTime;
    }

    protected override void FixedUpdate()
    {
        if (Modules.statusGame == StatusGame.over)
        {
            // The run's end resets the power-ups itself; the panel just goes.
            TimerPanels.Discard(this);
            return;
        }
        if (runTimeCool >= totalTime)
        {
            if (imgProgressBar != null) imgProgressBar.FillAmount = 0f;
            if (IsClosing) return;
            IsClosing = true;
            UiHelpers.FireTrigger(GameObject, DialogAnimation.CloseTrigger);
            Invoke(nameof(DestroyPanel), CloseSeconds);
            return;
        }
        if (CountsNow(codeItemNow)) runTimeCool += 1;
        if (imgProgressBar != null)
            imgProgressBar.FillAmount = Math.Clamp((totalTime - runTimeCool) / (float)Math.Max(totalTime, 1), 0f, 1f);
    }

    /// <summary>
    /// A flight's timer runs always; the others wait while a flight lasts and outside play (the bonus road's entry
    /// and exit, the balloon flight).
    /// </summary>
    static bool CountsNow(TypeItems code) =>
        code is TypeItems.jetpack or TypeItems.hoverbike ||
        !Modules.useRocket && !Modules.useJumper && !Modules.useCable && Modules.statusGame == StatusGame.play;

    /// <summary>The close animation is over: the power-up ends, the column closes up and the panel goes.</summary>
    public void DestroyPanel()
    {
        if (handleContent) EndPowerUp(codeItemNow);
        TimerPanels.CloseUpAbove(this);
        TimerPanels.Discard(this);
    }

    /// <summary>A flight is not ended here: it ends at the top of its climb once its panel is gone.</summary>
    static void EndPowerUp(TypeItems code)
    {
        var hero = Modules.mainCharacter?.GetComponent<IPowerUpHero>();
        if (hero == null) return;
        switch (code)
        {
            case TypeItems.sneaker: hero.RemovePowerItem(); break;
            case TypeItems.magnet: hero.RemoveMagnetItem(true); break;
            case TypeItems.xpoint: hero.RemoveXPointItem(); break;
            case TypeItems.hoverboard: hero.RemoveSkisItem(true); break;
        }
    }
}
