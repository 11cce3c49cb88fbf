using System.Numerics;
using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.WorldItems;

/// <summary>
/// The blob shadow under a character: a copy of <see cref="fakeShadow"/> laid on whatever ground is under
/// <see cref="pointRaycast"/> (train roofs included), following the character every frame on the main screen and on
/// the new-best page. It goes while the bonus road's effect plays and where there is no ground within reach.
/// </summary>
public sealed class ShadowFixed : Component
{
    /// <summary>How far down the ground is looked for.</summary>
    public const float Reach = 50f;

    /// <summary>The shadow lies this much above the ground, so the ground does not show through it.</summary>
    public const float Lift = 0.1f;

    public GameObject? fakeShadow;
    public GameObject? pointRaycast;
    /// <summary>Layers that can carry the shadow.</summary>
    public int colliderAllow = (1 << Layers.Terrain) | (1 << Layers.Barrier) | (1 << Layers.Default);
    public GameObject? shadowShow;

    protected override void Update()
    {
        bool mainShown = Modules.containMainGame is { ActiveInHierarchy: true };
        bool pageShown = Modules.containHighScore is { ActiveInHierarchy: true };
        if (!mainShown && !pageShown) return;
        if (Modules.statusGame == StatusGame.bonusEffect)
        {
            SetActiveShadow(false);
            return;
        }
        var origin = (pointRaycast ?? GameObject).Transform.Position;
        if (!World.Physics.Raycast(origin, -Vector3.UnitY, out var hit, Reach, colliderAllow))
        {
            SetActiveShadow(false);
            return;
        }
        if (shadowShow == null || shadowShow.IsDestroyed)
        {
            if (fakeShadow == null) return;
            var page = pageShown ? Modules.containHighScore : Modules.containMainGame;
            shadowShow = GameObject.Instantiate(fakeShadow, hit.Point, Vector3.Zero, page!.Transform);
        }
        if (!shadowShow.ActiveSelf) shadowShow.SetActive(true);
        shadowShow.Transform.Position = hit.Point + new Vector3(0, Lift, 0);
    }

    public void SetActiveShadow(bool value)
    {
        if (shadowShow != null && !shadowShow.IsDestroyed && shadowShow.ActiveSelf != value) shadowShow.SetActive(value);
    }

    public void RemoveShadow()
    {
        if (shadowShow != null) GameObject.Destroy(shadowShow);
        shadowShow = null;
    }

    protected override void OnDestroy() => RemoveShadow();
}
