/*
 * Tints two lamps in opposition: Update accumulates frame time and flips one flag per interval,
 * and Show derives both tints from that flag.
 */
using Brisko.Platform;

namespace Brisko.Game.Hero;

/// <summary>The police car's roof lamps, flashing in turn.</summary>
public sealed class SirenLights : Component
{
    public MeshRenderer? lampA;
    public MeshRenderer? lampB;
    /// <summary>Seconds each lamp stays lit.</summary>
    public float interval = 0.22f;

    static readonly Color Lit = new(1.6f, 1.6f, 1.6f);
    static readonly Color Dim = new(0.25f, 0.25f, 0.25f);
    float elapsed;
    bool firstLit = true;

    public bool FirstLit => firstLit;

    protected override void Start() => Show();

    protected override void Update()
    {
        elapsed += World.Time.DeltaTime;
        if (elapsed < interval) return;
        // Carries the overshoot so the rhythm does not drift: 0.23 s leaves 0.01 s. A 0.5 s frame
        // swaps once, and its 0.28 s remainder swaps again next frame.
        elapsed -= interval;
        firstLit = !firstLit;
        Show();
    }

    void Show()
    {
        if (lampA != null) lampA.Tint = firstLit ? Lit : Dim;
        if (lampB != null) lampB.Tint = firstLit ? Dim : Lit;
    }
}
