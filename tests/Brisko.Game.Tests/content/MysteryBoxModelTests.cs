/*
 * Checks the prize models, the winding of the hand-built shapes and the opening of a box. The
 * opening test drives the static MysteryBox through CallStart and TapScene, with host frames
 * between them, and watches the objects it leaves under Modules.containOpenBox.
 */
using System.Numerics;
using Brisko.Game.Content;
using Brisko.Game.Core;
using Brisko.Game.Progression;
using Brisko.Platform;

namespace Brisko.Game.Tests;

public class MysteryBoxModelTests : LeaderboardFixture
{
    [Fact]
    public void The_five_prize_models_come_in_prize_order_with_their_texts_and_ranges()
    {
        var models = MysteryBox.listItemBonus;
        Assert.Equal(5, models.Count);
        for (int kind = 0; kind < models.Count; kind++)
        {
            var info = models[kind].GetComponent<ItemBonusInformation>()!;
            // Code and text index must both equal the position in the list, so reordering the
            // models breaks the link to their texts.
            Assert.Equal((kind, kind), (info.codeItem, info.indexInfo));
            Assert.True(info.valueItem.X >= 1 && info.valueItem.Y >= info.valueItem.X, $"range of prize {kind}");
            Assert.NotNull(models[kind].GetComponentInChildren<MeshRenderer>(includeInactive: true)?.Mesh);
        }
    }

    public static TheoryData<string> Shapes => ["torus", "cone", "star"];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_of_the_own_shapes_faces_the_way_its_normals_do(string shape)
    {
        var mesh = shape switch
        {
            "torus" => ModelShapes.Torus(0.4f, 0.1f),
            "cone" => ModelShapes.Cone(),
            _ => ModelShapes.Star(),
        };
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Indices[t], mesh.Indices[t + 1], mesh.Indices[t + 2]);
            // The cross product points to the side from which the corners run counter-clockwise.
            // Corners (0,0,0), (1,0,0), (0,1,0) give (0,0,1), so their normals must lean towards
            // +Z.
            var face = Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]);
            if (face.LengthSquared() < 1e-10f) continue; // the lathe's pole has empty triangles
            // The sum needs no normalising, as only the sign of the dot product matters.
            var normal = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            Assert.True(Vector3.Dot(face, normal) > 0, $"{shape} triangle {t / 3} is turned inside out");
        }
    }

    [Fact]
    public void Opening_throws_the_lid_off_and_the_burst_clears_itself_away()
    {
        // A box to open and an active page are set up before CallStart, which provides the
        // mysteryBoxUse read below.
        Modules.totalMysteryBox = 1;
        Modules.containOpenBox!.SetActive(true);
        MysteryBox.CallStart();
        host.Frame();
        var box = MysteryBox.mysteryBoxUse!;
        var lid = box.FindDescendant("Lid")!;
        float lidBefore = lid.Transform.Position.Y;

        MysteryBox.TapScene();
        host.Frames(6);
        Assert.True(lid.Transform.Position.Y > lidBefore + 0.3f, "the lid did not fly up");
        // Single also fails if the tap makes more than one burst.
        var burst = Modules.containOpenBox.Transform.Children.Select(c => c.GameObject)
            .Single(g => g.GetComponent<BurstEffect>() != null);
        Assert.True(burst.GetComponent<ParticleSystem>()!.AliveCount > 0);
        Run(2f);
        Assert.True(burst.IsDestroyed);
        Assert.True(box.IsDestroyed);
    }
}
