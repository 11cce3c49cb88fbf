using System.Numerics;
using Brisko.Platform;

namespace Brisko.Game.WorldItems;

/// <summary>A signal lamp beside the track that cycles red, green and (when it has one) yellow. Decoration only.</summary>
public sealed class ChangeLightFence : Component
{
    public Material? lightRed;
    public Material? lightGreen;
    public Material? lightYellow;
    /// <summary>Lower and upper bound of a phase's length in seconds.</summary>
    public Vector2 timeChange = new(5, 10);
    public bool lightRedNow = true;
    public bool lightYellowNow = false;
    public MeshRenderer? lamp;

    Action? change;

    protected override void Start()
    {
        lamp ??= GetComponent<MeshRenderer>();
        change = Change;
        lightRedNow = true;
        lightYellowNow = false;
        Show(lightRed);
        ScheduleNext();
    }

    // A pooled lamp switched on again goes on cycling; its timer stopped with it.
    protected override void OnEnable()
    {
        if (change != null && !IsInvoking(nameof(Change))) ScheduleNext();
    }

    void ScheduleNext() => Invoke(nameof(Change), change!, World.LooksRandom.Range(timeChange.X, timeChange.Y));

    public void Change()
    {
        if (lightRedNow)
        {
            lightRedNow = false;
            lightYellowNow = false;
            Show(lightGreen);
        }
        else if (!lightYellowNow && lightYellow != null)
        {
            lightYellowNow = true;
            Show(lightYellow);
        }
        else
        {
            lightRedNow = true;
            Show(lightRed);
        }
        ScheduleNext();
    }

    void Show(Material? material)
    {
        if (lamp != null && material != null) lamp.Material = material;
    }
}
