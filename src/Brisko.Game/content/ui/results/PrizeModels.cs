using System.Numerics;
using Brisko.Game.Progression;
using Brisko.Platform;

namespace Brisko.Game.Content;

/// <summary>
/// The five prize models of the mystery box, in the order of <see cref="MysteryBoxPrize"/>: a pile of coins, a key,
/// a hoverboard, a head-start rocket and a score-booster star. Each is one combined mesh with vertex colours, turns
/// slowly, and carries the prize's description and amount range.
/// </summary>
public static class PrizeModels
{
    static readonly Color gold = new(1f, 0.8f, 0.15f);
    static readonly Color goldDark = new(0.85f, 0.55f, 0.05f);
    static readonly Color silver = new(0.82f, 0.86f, 0.92f);
    static readonly Color boardBlue = new(0.15f, 0.55f, 1f);
    static readonly Color boardStripe = new(1f, 0.35f, 0.2f);
    static readonly Color rocketRed = new(0.95f, 0.2f, 0.25f);
    static readonly Color flame = new(1f, 0.65f, 0.1f);
    static readonly Color boosterPurple = new(0.65f, 0.3f, 1f);

    /// <summary>The amount ranges (minimum, maximum) each prize is drawn from.</summary>
    public static readonly Vector2[] amountRanges =
    [
        new(50, 1500), // coins, paid in whole hundreds
        new(1, 3),     // keys
        new(1, 3),     // hoverboards
        new(1, 2),     // head starts
        new(1, 2),     // score boosters
    ];

    /// <summary>How big each model shows, so the slim ones read as well as the coin pile.</summary>
    static readonly float[] displayScales = [1f, 1.25f, 1.2f, 1.5f, 1.1f];

    /// <summary>Builds the five templates, switched off, under <paramref name="holder"/>.</summary>
    public static List<GameObject> Build(GameObject holder)
    {
        var meshes = new[] { CoinPile(), Key(), Hoverboard(), HeadStart(), ScoreBooster() };
        var list = new List<GameObject>();
        for (int kind = 0; kind < meshes.Length; kind++)
        {
            var model = new GameObject("Prize" + (MysteryBoxPrize)kind, holder.Transform);
            var info = model.AddComponent<ItemBonusInformation>();
            info.codeItem = kind;
            info.indexInfo = kind;
            info.valueItem = amountRanges[kind];
            var shape = new GameObject("Model", model.Transform);
            shape.Transform.LocalScale = new Vector3(displayScales[kind]);
            var renderer = shape.AddComponent<MeshRenderer>();
            renderer.Mesh = meshes[kind];
            renderer.Material = ModelMaterial("Prize" + kind, 0.15f);
            shape.AddComponent<SpinModel>().degreesPerSecond = 70f;
            model.SetActive(false);
            list.Add(model);
        }
        return list;
    }

    /// <summary>A lit, vertex-coloured material that keeps its shape on a page (no world bend).</summary>
    public static Material ModelMaterial(string name, float glow) => new(name, Color.White)
    {
        NoBend = true,
        Emissive = new Color(glow, glow, glow),
    };

    static Mesh CoinPile()
    {
        var parts = new List<(Mesh, Matrix4x4, Color)>();
        var coin = MeshBuilder.Cylinder(24);
        var flat = new Vector3(0.9f, 0.12f, 0.9f);
        // Three short stacks and one coin standing in front, tilted towards the viewer.
        (Vector2 at, int height)[] stacks = [(new(-0.45f, 0.1f), 4), (new(0.45f, 0.15f), 3), (new(0f, 0.55f), 6)];
        foreach (var (at, height) in stacks)
            for (int i = 0; i < height; i++)
                parts.Add((coin, ModelShapes.Place(new(at.X, -0.6f + i * 0.13f, at.Y), flat, new(0, i * 17f, 0)),
                    i % 2 == 0 ? gold : goldDark));
        parts.Add((coin, ModelShapes.Place(new(0, -0.05f, -0.45f), new(1.1f, 0.14f, 1.1f), new(-75f, 0, 0)), gold));
        parts.Add((ModelShapes.Torus(0.36f, 0.05f), ModelShapes.Place(new(0, -0.05f, -0.53f), Vector3.One, new(-75f, 0, 0)),
            goldDark));
        return MeshBuilder.Combine("PrizeCoins", parts);
    }

    static Mesh Key()
    {
        var parts = new List<(Mesh, Matrix4x4, Color)>
        {
            // The bow: a ring standing up, then the shaft going down, then the bit's two teeth.
            (ModelShapes.Torus(0.32f, 0.1f), ModelShapes.Place(new(0, 0.45f, 0), Vector3.One, new(90f, 0, 0)), gold),
            (MeshBuilder.Cylinder(12), ModelShapes.Place(new(0, -0.2f, 0), new(0.16f, 0.95f, 0.16f)), gold),
            (MeshBuilder.Box(), ModelShapes.Place(new(0.17f, -0.55f, 0), new(0.22f, 0.1f, 0.12f)), goldDark),
            (MeshBuilder.Box(), ModelShapes.Place(new(0.14f, -0.36f, 0), new(0.16f, 0.09f, 0.12f)), goldDark),
            (MeshBuilder.Sphere(12), ModelShapes.Place(new(0, 0.45f, 0), new(0.2f, 0.2f, 0.2f)), silver),
        };
        return MeshBuilder.Combine("PrizeKey", parts);
    }

    static Mesh Hoverboard()
    {
        var parts = new List<(Mesh, Matrix4x4, Color)>
        {
            // Seen from the front the board stands on its tail, deck towards the viewer.
            (MeshBuilder.Capsule(20), ModelShapes.Place(Vector3.Zero, new(0.7f, 0.75f, 0.12f)), boardBlue),
            (MeshBuilder.Box(), ModelShapes.Place(new(0, 0, -0.07f), new(0.16f, 1.5f, 0.02f)), boardStripe),
            (MeshBuilder.Box(), ModelShapes.Place(new(0, 0.4f, -0.08f), new(0.5f, 0.08f, 0.02f)), Color.White),
            (MeshBuilder.Box(), ModelShapes.Place(new(0, -0.4f, -0.08f), new(0.5f, 0.08f, 0.02f)), Color.White),
            (MeshBuilder.Cylinder(12), ModelShapes.Place(new(0, -0.55f, 0.12f), new(0.3f, 0.08f, 0.3f), new(90f, 0, 0)),
                silver),
            (MeshBuilder.Cylinder(12), ModelShapes.Place(new(0, 0.55f, 0.12f), new(0.3f, 0.08f, 0.3f), new(90f, 0, 0)),
                silver),
        };
        return MeshBuilder.Combine("PrizeHoverboard", parts);
    }

    static Mesh HeadStart()
    {
        var parts = new List<(Mesh, Matrix4x4, Color)>
        {
            (MeshBuilder.Cylinder(16), ModelShapes.Place(new(0, -0.05f, 0), new(0.42f, 0.8f, 0.42f)), Color.White),
            (ModelShapes.Cone(16), ModelShapes.Place(new(0, 0.6f, 0), new(0.42f, 0.5f, 0.42f)), rocketRed),
            (MeshBuilder.Sphere(12), ModelShapes.Place(new(0, 0.15f, -0.2f), new(0.2f, 0.2f, 0.08f)), boardBlue),
            (ModelShapes.Cone(16), ModelShapes.Place(new(0, -0.7f, 0), new(0.34f, 0.5f, 0.34f), new(180f, 0, 0)), flame),
        };
        for (int i = 0; i < 3; i++)
        {
            float a = i * 120f;
            var side = Vector3.Transform(new Vector3(0.26f, -0.38f, 0), Matrix4x4.CreateRotationY(a * MathF.PI / 180f));
            parts.Add((MeshBuilder.Box(), ModelShapes.Place(side, new(0.22f, 0.32f, 0.05f), new(0, -a, 0)), rocketRed));
        }
        return MeshBuilder.Combine("PrizeHeadStart", parts);
    }

    static Mesh ScoreBooster()
    {
        var parts = new List<(Mesh, Matrix4x4, Color)>
        {
            (ModelShapes.Star(0.22f), ModelShapes.Place(Vector3.Zero, new(1.5f, 1.5f, 1f)), boosterPurple),
            (ModelShapes.Star(0.3f), ModelShapes.Place(Vector3.Zero, new(0.8f, 0.8f, 1f)), gold),
            (ModelShapes.Torus(0.62f, 0.04f), ModelShapes.Place(Vector3.Zero, Vector3.One, new(90f, 0, 0)), gold),
        };
        return MeshBuilder.Combine("PrizeScoreBooster", parts);
    }
}
