using System.Numerics;
using Brisko.Platform;

namespace Brisko.Game.WorldItems;

/// <summary>
/// A sinking platform of the bonus road: the hero's touch makes it dip, rise back, wait a moment and drop away. While
/// it drops it no longer counts as ground, so a hero still on it falls with it.
/// </summary>
public sealed class BonusRoadDown : Component
{
    public GameObject? parentTran;
    public Vector2 timeFall = Vector2.Zero;
    public float timeDownStart = 0.2f, timeDownEnd = 0.4f, timeDownTrap = 2f;
    public float speedDownStart = 16f, speedDownEnd = 8f, speedDownTrap = 70f;
    public int percentPlay = 100;

    public bool statusRun;
    public float runStart, runEnd, runTrap;
    public bool startRunStart, startRunEnd, startRunTrap;

    Action? startTrap;
    Vector3 restPoint;
    bool restKnown;

    /// <summary>True while the final drop runs.</summary>
    public bool GetStatusTrap() => startRunTrap;

    protected override void OnEnable()
    {
        // A segment laid again brings its platform back to where it was built, ready to sink once more.
        var t = (parentTran ?? GameObject).Transform;
        if (!restKnown) (restPoint, restKnown) = (t.LocalPosition, true);
        else t.LocalPosition = restPoint;
        statusRun = false;
        CancelInvoke(nameof(StartTrap));
        runStart = runEnd = runTrap = 0;
        startRunStart = startRunEnd = startRunTrap = false;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (statusRun) return;
        // A failed draw leaves the platform armed for the next touch.
        if (World.Random.Range(0, 100) >= percentPlay) return;
        if (!IsHero(collision)) return;
        statusRun = true;
        runStart = 0;
        startRunStart = true;
    }

    static bool IsHero(Collision collision) =>
        collision.GameObject.Layer == Layers.Hero || collision.Rigidbody?.GameObject.Layer == Layers.Hero;

    protected override void Update()
    {
        float dt = World.Time.DeltaTime;
        if (startRunStart)
        {
            if (runStart >= timeDownStart)
            {
                startRunStart = false;
                startRunEnd = true;
                runEnd = 0;
            }
            else
            {
                Move(-speedDownStart * dt);
                runStart += dt;
            }
        }
        else if (startRunEnd)
        {
            if (runEnd >= timeDownEnd)
            {
                startRunEnd = false;
                Invoke(nameof(StartTrap), startTrap ??= StartTrap, World.Random.Range(timeFall.X, timeFall.Y));
            }
            else
            {
                Move(speedDownEnd * dt);
                runEnd += dt;
            }
        }
        if (startRunTrap)
        {
            if (runTrap < timeDownTrap)
            {
                Move(-speedDownTrap * dt);
                runTrap += dt;
            }
            else
            {
                startRunTrap = false;
            }
        }
    }

    public void StartTrap()
    {
        runTrap = 0;
        startRunTrap = true;
    }

    void Move(float dy)
    {
        var t = (parentTran ?? GameObject).Transform;
        var p = t.LocalPosition;
        p.Y += dy;
        t.LocalPosition = p;
    }
}
