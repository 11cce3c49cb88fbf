using System.Numerics;
using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Content;

/// <summary>
/// The pickups of the day's goals: the mission item kinds (their icons and course models) and a model for every
/// letter of the alphabet, built from blocks after a five-by-seven pixel font so a word reads on the track from afar.
/// Build them under a holder that is switched off: the course borrows copies of these templates.
/// </summary>
public static class GoalPickupModels
{
    /// <summary>The item kinds' icons, in the order the service's records number them: trophy, star, gem, ticket, clock.</summary>
    public static IReadOnlyList<Sprite> Icons =>
        [InterfaceIcons.Trophy, InterfaceIcons.Star, InterfaceIcons.Gem, InterfaceIcons.Ticket, InterfaceIcons.Clock];

    /// <summary>The item kinds in the order of <see cref="Icons"/>, each with its icon and its model.</summary>
    public static List<ListMissionsClass> MissionKinds(Transform holder)
    {
        var gold = new Color(1f, 0.78f, 0.12f);
        var icons = Icons;
        var models = new MeshKit[]
        {
            new MeshKit()
                .Cylinder(new(0, 0.1f, 0), 1.1f, 0.8f, gold, 16).Cylinder(new(0, -0.3f, 0), 0.25f, 0.45f, gold)
                .Box(new(0, -0.45f, 0), new(0.7f, 0.2f, 0.5f), new Color(0.55f, 0.32f, 0.12f))
                .CylinderAlongX(new(-0.6f, 0.45f, 0), 0.35f, 0.2f, gold).CylinderAlongX(new(0.6f, 0.45f, 0), 0.35f, 0.2f, gold),
            Star(gold),
            new MeshKit()
                .Box(new(0, 0.2f, 0), new(0.9f, 0.35f, 0.9f), new Vector3(0, 45, 0), new Color(0.15f, 0.8f, 0.45f))
                .Box(new(0, -0.2f, 0), new(0.75f, 0.75f, 0.75f), new Vector3(45, 45, 0), new Color(0.1f, 0.65f, 0.35f)),
            new MeshKit()
                .Box(Vector3.Zero, new(1.4f, 0.8f, 0.08f), new Vector3(0, 0, 10), new Color(0.95f, 0.3f, 0.35f))
                .Box(new(-0.2f, 0, -0.05f), new(0.6f, 0.4f, 0.03f), new Vector3(0, 0, 10), new Color(1f, 0.85f, 0.4f)),
            new MeshKit()
                .CylinderAlongZ(Vector3.Zero, 1.3f, 0.25f, new Color(0.2f, 0.55f, 1f), 20)
                .CylinderAlongZ(new(0, 0, -0.1f), 1.05f, 0.1f, Color.White, 20)
                .Box(new(0, 0.2f, -0.17f), new(0.08f, 0.42f, 0.04f), new Color(0.15f, 0.15f, 0.2f))
                .Box(new(0.16f, 0, -0.17f), new(0.34f, 0.08f, 0.04f), new Color(0.15f, 0.15f, 0.2f)),
        };
        var list = new List<ListMissionsClass>(models.Length);
        for (int i = 0; i < models.Length; i++)
            list.Add(new ListMissionsClass
            {
                icon = icons[i],
                model = models[i].BuildObject("MissionItem" + i, holder, CourseMaterials.Plain),
            });
        return list;
    }

    /// <summary>A five-pointed star of ten wedges, thick enough to read side on.</summary>
    static MeshKit Star(Color color)
    {
        var k = new MeshKit();
        for (int i = 0; i < 5; i++)
        {
            float angle = i * 72f;
            var along = new Vector3(-MathF.Sin(angle * MathF.PI / 180f), MathF.Cos(angle * MathF.PI / 180f), 0) * 0.38f;
            k.Box(along, new(0.34f, 0.8f, 0.25f), new Vector3(0, 0, angle), color);
        }
        return k.Box(Vector3.Zero, new(0.5f, 0.5f, 0.27f), color);
    }

    static readonly Color letterColor = new(0.25f, 0.6f, 1f), letterEdge = Color.White;

    /// <summary>Every letter from A to Z as a block model one unit wide.</summary>
    public static List<ListChallengeClass> Letters(Transform holder)
    {
        var list = new List<ListChallengeClass>(LetterFont.Rows.Count);
        foreach (var (letter, rows) in LetterFont.Rows)
        {
            var k = new MeshKit();
            const float cell = 0.3f;
            for (int y = 0; y < rows.Length; y++)
                for (int x = 0; x < rows[y].Length; x++)
                {
                    if (rows[y][x] != '#') continue;
                    var at = new Vector3((x - 2) * cell, (3 - y) * cell, 0);
                    k.Box(at, new(cell, cell, 0.3f), letterColor);
                    // A lighter face towards the hero, so the shape stands out against the track.
                    k.Box(at + new Vector3(0, 0, -0.16f), new(cell * 0.8f, cell * 0.8f, 0.02f), letterEdge);
                }
            list.Add(new ListChallengeClass
            {
                value = letter.ToString(),
                model = k.BuildObject("Letter" + letter, holder, CourseMaterials.Plain),
            });
        }
        return list;
    }
}
