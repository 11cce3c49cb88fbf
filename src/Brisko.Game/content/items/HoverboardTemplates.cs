using System.Numerics;
using Brisko.Game.Progression;
using Brisko.Game.WorldItems;
using Brisko.Platform;
using static Brisko.Game.Content.CharacterBones;

namespace Brisko.Game.Content;

/// <summary>
/// The hoverboards of the catalogue, each a template the hero wears under its feet: a deck with glowing hover pads,
/// the sparks it throws when it scrapes a wall, and a weak coin magnet. Build them under a holder that is switched
/// off.
/// </summary>
public static class HoverboardTemplates
{
    public sealed record BoardLook(string IdSkis, float Cost, int Note, Color Deck, Color Stripe, Color Pad);

    /// <summary>The first board, owned from the start.</summary>
    public static readonly BoardLook Starter = new("001", 0, 0, new(0.2f, 0.62f, 0.95f), new(1f, 0.85f, 0.25f),
        new(0.35f, 1f, 0.95f));

    public static readonly IReadOnlyList<BoardLook> All = [Starter];

    /// <summary>Where the board sits under the riding bone: a hand's breadth up, so it floats clear of the ground.</summary>
    static readonly Vector3 ridePoint = new(0, 0.28f, 0.08f);

    public static List<GameObject> BuildAll(Transform holder)
    {
        var list = new List<GameObject>();
        foreach (var look in All) list.Add(Build(look, holder));
        return list;
    }

    public static GameObject Build(BoardLook look, Transform holder)
    {
        var board = PowerUpModels.Root("Hoverboard" + look.IdSkis, holder, BoneSkis, ridePoint);
        var skis = board.AddComponent<SkisController>();
        skis.idSkis = look.IdSkis;
        skis.costSkis = look.Cost;
        skis.noteSkis = look.Note;
        Deck(look).AttachTo(board, board.Name);

        var sparks = board.AddComponent<PlaySparksSkis>();
        sparks.parLeft = Sparks(board, -0.48f);
        sparks.parRight = Sparks(board, 0.48f);
        PowerUpModels.AddMagnet(board, TypeMagnet.hoverboard);
        return board;
    }

    /// <summary>The deck alone, also carried on a character's back while it has boards and rides none.</summary>
    public static BodyParts Deck(BoardLook look) => new BodyParts()
        .Box(new(0, 0, 0), new(0.9f, 0.12f, 2.1f), look.Deck)
        .Box(new(0, 0.07f, 1.12f), new(0.86f, 0.1f, 0.3f), look.Deck, new(-20, 0, 0))
        .Box(new(0, 0.07f, -1.12f), new(0.86f, 0.1f, 0.3f), look.Deck, new(20, 0, 0))
        .Box(new(0, 0.065f, 0), new(0.16f, 0.02f, 2.0f), look.Stripe)
        .Tube(new(0, -0.1f, 0.6f), new(0.5f, 0.08f, 0.5f), look.Pad)
        .Tube(new(0, -0.1f, -0.6f), new(0.5f, 0.08f, 0.5f), look.Pad);

    static ParticleSystem Sparks(GameObject board, float x)
    {
        var o = new GameObject(x < 0 ? "SparksLeft" : "SparksRight", board.Transform) { Layer = Layers.Hero };
        o.Transform.LocalPosition = new Vector3(x, -0.05f, -0.6f);
        o.Transform.LocalEulerAngles = new Vector3(0, 0, x < 0 ? 60 : -60);
        var ps = o.AddComponent<ParticleSystem>();
        ps.MaxParticles = 28;
        ps.Rate = 0;
        ps.Lifetime = 0.4f;
        ps.StartSize = 0.22f;
        ps.EndSize = 0.04f;
        ps.Speed = 6f;
        ps.Spread = 0.7f;
        ps.Gravity = new Vector3(0, -18f, -30f);
        ps.StartColor = new Color(1f, 0.95f, 0.55f);
        ps.EndColor = new Color(1f, 0.45f, 0.05f, 0f);
        return ps;
    }
}
