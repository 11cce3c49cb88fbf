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
    /// <summary>
    /// A board of the catalogue: its code, price in coins, description row, colours, deck shape and the length and
    /// width its description gives.
    /// </summary>
    public sealed record BoardLook(string IdSkis, float Cost, int Note, Color Deck, Color Stripe, Color Pad,
        BoardDesign Design = BoardDesign.Tourister, float LengthCm = 75, float WidthCm = 24);

    static Color Hex(uint rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>The first board, owned from the start.</summary>
    public static readonly BoardLook Starter = new("001", 0, 0, new(0.2f, 0.62f, 0.95f), new(1f, 0.85f, 0.25f),
        new(0.35f, 1f, 0.95f));

    /// <summary>The ten boards in the list's order; the descriptions of the text table follow it.</summary>
    public static readonly IReadOnlyList<BoardLook> All =
    [
        Starter,
        // The first game over gives this one away.
        new("002", 6000, 1, Hex(0x1B1F4A), Hex(0xFFF6C8), Hex(0xB066FF), BoardDesign.Outspace, 70, 22),
        new("003", 8000, 2, Hex(0x1E1E24), Hex(0xC6FF3A), Hex(0x3AFF8C), BoardDesign.Splitex, 65, 20),
        new("004", 10000, 3, Hex(0xE0261C), Hex(0xF7F7F7), Hex(0xFFB23A), BoardDesign.Speedster, 80, 26),
        new("005", 15000, 4, Hex(0x5A6270), Hex(0xE8C33A), Hex(0x5AD7FF), BoardDesign.Impedus, 82, 30),
        new("006", 12000, 5, Hex(0xFF8FC8), Hex(0xFFFFFF), Hex(0xFFD6EC), BoardDesign.HunnyBunny, 78, 25),
        new("007", 18000, 6, Hex(0xB3141C), Hex(0xF2F2F2), Hex(0xFF6A3A), BoardDesign.RockGuitar, 88, 23),
        new("008", 25000, 7, Hex(0xE8B52A), Hex(0xFFF0A8), Hex(0x2E6FD0), BoardDesign.GoldWings, 80, 28),
        new("009", 20000, 8, Hex(0x2F8A4E), Hex(0x8ED16A), Hex(0x5BC8B0), BoardDesign.Kareta, 75, 40),
        new("010", 30000, 9, Hex(0x17171B), Hex(0xFF7A1A), Hex(0xFF9A2E), BoardDesign.TurboGx, 80, 50),
    ];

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

    /// <summary>
    /// A switched-off object whose copies make the board model they are put under look like the board in use: it
    /// knows every board's deck mesh by code.
    /// </summary>
    public static GameObject MeshChanger(Transform holder, IEnumerable<GameObject> boards)
    {
        var changer = new GameObject("ChangeMeshHoverboard", holder);
        changer.SetActive(false);
        var meshes = changer.AddComponent<ChangeMeshHoverboard>();
        foreach (var board in boards)
        {
            var skis = board.GetComponent<SkisController>();
            var renderer = board.GetComponent<MeshRenderer>();
            if (skis != null && renderer != null) meshes.listHoverboard.Add(new SetupMeshHoverboard(skis.idSkis, renderer.Mesh, renderer.Material));
        }
        return changer;
    }

    /// <summary>The deck alone, also carried on a character's back while it has boards and rides none.</summary>
    public static BodyParts Deck(BoardLook look) => HoverboardDecks.Build(look);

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
