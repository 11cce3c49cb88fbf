using System.Numerics;
using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.WorldItems;

/// <summary>
/// The slowly wandering bend of the curved world. Each of its four values (sideways and downward bend, and the
/// distance each bend starts at) drifts at a random speed to one of its limits, then sets off at another speed; the
/// drift goes with the run's speed and only while the hero runs. With the setting off the bend stays off.
/// Only the look changes: its draws come from the world's stream of looks, so the bend never shifts a run's draws.
/// </summary>
public sealed class CurvedController : Component
{
    public float maxXBend, minXBend, maxYBend, minYBend, maxXBias, minXBias, maxYBias, minYBias;
    /// <summary>Range of the per-step change of each value, times the run's speed.</summary>
    public Vector2 speedXBend = new(-0.01f, 0.01f), speedYBend = new(-0.01f, 0.01f), speedXBias = new(-0.01f, 0.01f),
        speedYBias = new(-0.01f, 0.01f);
    public bool mesRunXBend, mesRunYBend, mesRunXBias, mesRunYBias;
    /// <summary>The per-step change under way of each value.</summary>
    public float valueXBend, valueYBend, valueXBias, valueYBias;

    CurvedWorldController? controller;

    protected override void Start()
    {
        if (Modules.curvedWorld == 0)
        {
            GameObject.SetActive(false);
            return;
        }
        controller = GetComponent<CurvedWorldController>();
    }

    protected override void FixedUpdate()
    {
        if (controller == null || Modules.statusGame != StatusGame.play) return;
        controller.XBend = Drift(controller.XBend, ref mesRunXBend, ref valueXBend, speedXBend, minXBend, maxXBend);
        controller.YBend = Drift(controller.YBend, ref mesRunYBend, ref valueYBend, speedYBend, minYBend, maxYBend);
        controller.XBias = Drift(controller.XBias, ref mesRunXBias, ref valueXBias, speedXBias, minXBias, maxXBias);
        controller.YBias = Drift(controller.YBias, ref mesRunYBias, ref valueYBias, speedYBias, minYBias, maxYBias);
    }

    /// <summary>
    /// One step of one value: without a change under way a new one is drawn (the value waits this step); otherwise the
    /// value moves on, and at a limit it stops there and the change ends.
    /// </summary>
    float Drift(float value, ref bool running, ref float change, Vector2 speed, float min, float max)
    {
        if (!running)
        {
            change = World.LooksRandom.Range(speed.X, speed.Y) * Modules.speedGame;
            running = true;
            return value;
        }
        value += change;
        if (value > max)
        {
            value = max;
            running = false;
        }
        else if (value < min)
        {
            value = min;
            running = false;
        }
        return value;
    }
}
