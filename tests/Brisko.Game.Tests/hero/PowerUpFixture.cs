using System.Numerics;
using Brisko.Game.Composition;
using Brisko.Game.Content;
using Brisko.Game.Core;
using Brisko.Game.Hero;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>
/// The hero on its stretch of ground with what the power-ups need from the run's interface, built by the game's own
/// builders: the two columns of timer panels standing on their floor, the "+N" effect, the multiplier label, the
/// power-up icons and models, and a hoverboard to ride. Pickups are taken through the hero's trigger.
/// </summary>
public abstract class PowerUpFixture : HeroFixture
{
    protected readonly Label multiplierLabel;

    protected PowerUpFixture()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UiRect>();
        var play = UiBuild.Fill(canvas, "UIPlay");
        UiBuild.Rect(play, "Floor", UiBuild.Bottom, new Vector2(0, 40), new Vector2(1080, 20)).AddComponent<UiCollider2D>();
        Modules.containMesItems = UiBuild.Rect(play, "ItemTimers", UiBuild.Bottom, new Vector2(0, 60), new Vector2(1080, 760));
        Modules.containEffectAddPoint = UiBuild.Rect(play, "EffectAddPoint", UiBuild.Center, Vector2.Zero, new Vector2(10, 10));
        Modules.panelEffectAddPoint = InterfaceTemplates.EffectAddPoint(canvas);
        multiplierLabel = UiBuild.FillText(play, "TextXPoint", "x1", 58, InterfaceColors.Multiplier);
        Modules.textXPointPlay = multiplierLabel;
        Modules.panelShowEatItemsLeft = TimerPanelTemplates.Left(canvas);
        Modules.panelShowEatItemsRight = TimerPanelTemplates.Right(canvas);
        Modules.listIconItem = [.. InterfaceIcons.PowerUps];
        Modules.itemShoeLeft = PowerUpModels.Shoe(templates.Transform, left: true);
        Modules.itemShoeRight = PowerUpModels.Shoe(templates.Transform, left: false);
        Modules.itemMagnet = PowerUpModels.Magnet(templates.Transform);
        Modules.itemRocket = PowerUpModels.Jetpack(templates.Transform);
        Modules.itemCable = PowerUpModels.Hoverbike(templates.Transform);
        Modules.parSpeedFly = new GameObject("SpeedStreaks").AddComponent<ParticleSystem>();
        Modules.distanceEnemy = 2;
        SpawnHero();
        hero.mySkis = HoverboardTemplates.Build(HoverboardTemplates.Starter, templates.Transform);
    }

    /// <summary>Puts a pickup of <paramref name="kind"/> on the hero and lets the hero's trigger take it; returns its holder.</summary>
    protected GameObject Take(TypeItems kind)
    {
        var holder = new GameObject("Pickup");
        var pickup = PickupFactory.Item(holder.Transform, kind, HeroPosition + new Vector3(0, 1.5f, 0), CourseTheme.RailYardDay);
        var item = pickup.GetComponent<ItemInformation>()!;
        item.CallStart();
        Assert.True(item.startNow, $"the {kind} was not armed");
        // A taken pickup is disarmed; a trampoline stays where it is, to be jumped off.
        Assert.True(RunUntil(() => !item.startNow, 0.2f), $"the {kind} was not taken");
        return holder;
    }

    protected GameObject? Worn(string name) => Modules.GetChildGameObject(hero.GameObject, name);

    protected static PanelShowUseItem? Panel(TypeItems kind) => TimerPanels.Find(kind);
}
