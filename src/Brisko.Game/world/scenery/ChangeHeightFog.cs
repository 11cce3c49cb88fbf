using System.Numerics;
using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.WorldItems;

/// <summary>
/// Thins the fog and fades the distant city as the hero climbs on the balloon, so the view opens up with height.
/// Switched on by the balloon flight and off again after the landing.
/// </summary>
public sealed class ChangeHeightFog : Component
{
    /// <summary>The height at which the fog is thinnest.</summary>
    public float maxHeight = 50;
    /// <summary>Fog start and end on the ground: the scene's own.</summary>
    public Vector2 fogOrigin = new(70, 130);
    /// <summary>The least the fog start and end come down to.</summary>
    public Vector2 fogMinValue = new(0, 30);
    /// <summary>The distant city backdrop.</summary>
    public Material? matBGFakeCity;
    public Color colorOrigin = Color.White;

    protected override void FixedUpdate()
    {
        var hero = Modules.mainCharacter;
        if (hero == null || hero.IsDestroyed || Modules.statusGame != StatusGame.flyScene) return;
        float h = hero.Transform.Position.Y / maxHeight;
        var look = World.RenderSettings;
        look.FogStart = MathF.Max(fogOrigin.X * (1 - h), fogMinValue.X);
        look.FogEnd = MathF.Max(fogOrigin.Y * (1 - h), fogMinValue.Y);
        // Below the ground the fade would pass fully opaque; it stays within a colour's range.
        SetBackdropAlpha(Math.Clamp(1 - h, 0f, 1f));
    }

    /// <summary>The fog and the backdrop of the ground again.</summary>
    public void ResetValue()
    {
        var look = World.RenderSettings;
        look.FogStart = fogOrigin.X;
        look.FogEnd = fogOrigin.Y;
        SetBackdropAlpha(colorOrigin.A);
    }

    void SetBackdropAlpha(float alpha)
    {
        if (matBGFakeCity == null) return;
        // A fading backdrop is drawn blended over the sky; at full alpha it is solid again.
        matBGFakeCity.Color = new Color(colorOrigin.R, colorOrigin.G, colorOrigin.B, alpha);
    }
}
