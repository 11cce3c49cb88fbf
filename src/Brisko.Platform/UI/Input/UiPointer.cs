using System.Numerics;

namespace Brisko.Platform;

/// <summary>One touch as the interface sees it, from the frame it began to the frame it ended. Pixels, y up.</summary>
public sealed class UiPointer
{
    internal UiPointer(int id) => Id = id;

    public int Id { get; }

    public TouchPhase Phase { get; internal set; }

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The topmost element that stopped the touch when it began; null when it began over no interface.</summary>
    public GameObject? PressTarget { get; internal set; }

    /// <summary>The touch began over interface (a button, a panel, a dialog background): the game must not read it.</summary>
    public bool BeganOverUi => PressTarget != null;

    /// <summary>The touch is now over the object that would be clicked (pressed looks use it).</summary>
    public bool IsOverPressTarget { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>Ended this frame.</summary>
    public bool IsEnded => Phase == TouchPhase.Ended;

    internal IPointerDownHandler? DownHandler;
    internal IPointerUpHandler? UpHandler;
    internal IPointerHeldHandler? HeldHandler;
    internal IPointerClickHandler? ClickHandler;
    internal IDragHandler? DragHandler;
    internal bool EligibleForClick;
    internal int LastFrame;

    public override string ToString() => $"touch {Id} {Phase} at {Position}";
}
