/*
 * Turns a lane, a position along the course and a theme into obstacle objects under a parent
 * transform. Lane obstacles start from Root, gather their visible pieces in a MeshKit that becomes
 * one child mesh, and get their collision from Solid. Drawn shape and collider are set separately,
 * so a change to one must be matched by hand in the other. In local space the hero meets the -z
 * end first, which is where faces, lamps and the foot of a ramp belong. SideWalls goes without
 * Root and Solid, because its walls belong to no lane and carry no BarrierController.
 */
using System.Numerics;
using Brisko.Game.Core;
using Brisko.Game.WorldItems;
using Brisko.Platform;
using static Brisko.Game.Content.CourseDimensions;

namespace Brisko.Game.Content;

/// <summary>Builds the obstacles of the course: barriers, trains, ramps and walls, each with its colliders described.</summary>
public static class ObstacleFactory
{
    static readonly Color Steel = new(0.45f, 0.47f, 0.5f);
    static readonly Color Stripe = new(0.95f, 0.95f, 0.92f);
    static readonly Color Red = new(0.85f, 0.15f, 0.12f);
    static readonly Color Window = new(0.2f, 0.28f, 0.35f);

    /// <summary>
    /// The position is the obstacle's centre on the ground, local to the parent; length is its full
    /// extent along z and is handed to the controller. Each lane obstacle gets its
    /// BarrierController here, which Train relies on when it fetches the component again.
    /// </summary>
    static GameObject Root(string name, Transform parent, Vector3 position, float length)
    {
        var o = new GameObject(name, parent) { Layer = Layers.Barrier };
        o.Transform.LocalPosition = position;
        var b = o.AddComponent<BarrierController>();
        b.lengthBarrier = length;
        return o;
    }

    /// <summary>
    /// Collider and BarrierInformation go on the same object, with centre and size local to it. The
    /// information is returned so that a caller can add what differs, such as typeFalling or
    /// parentBarrier.
    /// </summary>
    static BarrierInformation Solid(GameObject o, Vector3 center, Vector3 size, TypeBarrier type = TypeBarrier.normal)
    {
        var c = o.AddComponent<BoxCollider>();
        c.Center = center;
        c.Size = size;
        var info = o.AddComponent<BarrierInformation>();
        info.typeBarrier = type;
        return info;
    }

    /// <summary>A low striped barrier across one lane, jumped over.</summary>
    public static GameObject Low(Transform parent, int lane, float z, CourseTheme theme)
    {
        var o = Root("LowBarrier", parent, new Vector3(LaneX(lane), 0, z), LowDepth);
        var kit = new MeshKit();
        // Posts sit at x ±1.95 and are 0.3 wide, so their outer faces end at 2.1, half the
        // barrier's width and flush with the collider.
        for (int side = -1; side <= 1; side += 2)
            kit.Box(new(side * (BarrierWidth * 0.5f - 0.15f), LowHeight * 0.5f, 0), new(0.3f, LowHeight, LowDepth), Steel);
        for (int i = 0; i < 6; i++)
        {
            // Centres of six equal boards: each is 4.2 / 6 = 0.7 wide, so x runs from -1.75 to
            // 1.75 and the boards meet without gaps.
            float x = -BarrierWidth * 0.5f + (i + 0.5f) * BarrierWidth / 6f;
            kit.Box(new(x, LowHeight - 0.45f, 0), new(BarrierWidth / 6f, 0.7f, 0.25f), i % 2 == 0 ? Red : Stripe);
        }
        kit.BuildObject("Mesh", o.Transform, CourseMaterials.Plain, Layers.Barrier);
        // The box reaches from the ground to the full 1.6, so the open space drawn under the
        // boards is solid too.
        Solid(o, new(0, LowHeight * 0.5f, 0), new(BarrierWidth, LowHeight, LowDepth)).typeFalling = TypeFalling.front;
        return o;
    }

    /// <summary>A tall sign on posts: any touch is a crash; rolling passes under it.</summary>
    public static GameObject High(Transform parent, int lane, float z, CourseTheme theme)
    {
        var o = Root("HighBarrier", parent, new Vector3(LaneX(lane), 0, z), LowDepth);
        var kit = new MeshKit();
        for (int side = -1; side <= 1; side += 2)
            kit.Box(new(side * (BarrierWidth * 0.5f - 0.15f), HighTop * 0.5f, 0), new(0.3f, HighTop, 0.3f), Steel);
        // 6.6 - 2.2 = 4.4, so the board's centre lies at y 4.4.
        float board = HighTop - HighBottom;
        kit.Box(new(0, HighBottom + board * 0.5f, 0), new(BarrierWidth, board, 0.3f), theme.Accent);
        // Stripes at y 2.8, 4.1 and 5.4. The board's near face is at z -0.15 and the stripes reach
        // to -0.195, so they stand out on the side the hero sees.
        for (int i = 0; i < 3; i++)
            kit.Box(new(0, HighBottom + 0.6f + i * 1.3f, -0.17f), new(BarrierWidth * 0.8f, 0.35f, 0.05f), Stripe);
        kit.BuildObject("Mesh", o.Transform, CourseMaterials.Plain, Layers.Barrier);
        // Only the board is solid, from 2.2 to 6.6; the posts are drawn without a collider. The
        // space below must stay free, or a rolling hero would hit it.
        Solid(o, new(0, HighBottom + board * 0.5f, 0), new(BarrierWidth, board, LowDepth), TypeBarrier.alwaysFall)
            .typeFalling = TypeFalling.back;
        return o;
    }

    /// <summary>A row of road-works cones across one lane: a touch only slows the hero down.</summary>
    public static GameObject Slow(Transform parent, int lane, float z, CourseTheme theme)
    {
        var o = Root("Cones", parent, new Vector3(LaneX(lane), 0, z), LowDepth);
        var kit = new MeshKit();
        var orange = new Color(1f, 0.45f, 0.05f);
        for (int i = 0; i < 4; i++)
        {
            // Four cones one unit apart, at x -1.5, -0.5, 0.5 and 1.5, centred on the lane.
            float x = -1.5f + i;
            kit.Box(new(x, 0.05f, 0), new(0.7f, 0.1f, 0.7f), new Color(0.15f, 0.15f, 0.15f))
                .Add(MeshBuilder.BuildLathe("cone", 10, [new(0, 0), new(0.3f, 0), new(0.06f, 1.1f), new(0, 1.1f)], hardEdges: true),
                    Matrix4x4.CreateTranslation(x, 0.1f, 0), orange)
                .Cylinder(new(x, 0.55f, 0), 0.36f, 0.18f, Stripe, 10);
        }
        kit.BuildObject("Mesh", o.Transform, CourseMaterials.Plain, Layers.Barrier);
        // One box spans the whole row, gaps included, and its 1.2 height matches the cones: 1.1 of
        // cone on a base 0.1 thick.
        Solid(o, new(0, 0.6f, 0), new(BarrierWidth, 1.2f, LowDepth), TypeBarrier.slowSpeed);
        return o;
    }

    /// <summary>A train on the lane; standing, or coming towards the hero with horn and warning lamps.</summary>
    public static GameObject Train(Transform parent, int lane, float z, float length, CourseTheme theme, bool moving,
        int colour)
    {
        var o = Root(moving ? "MovingTrain" : "Train", parent, new Vector3(LaneX(lane), 0, z), length);
        // The remainder lets any non-negative number choose a colour: with four buildings, 5 gives
        // index 1. A negative one would index outside the array.
        var body = theme.Buildings[colour % theme.Buildings.Length];
        var kit = new MeshKit();
        float h = TrainHeight;
        kit.Box(new(0, 0.6f, 0), new(TrainWidth * 0.8f, 1.2f, length - 0.6f), Steel);
        // The body spans y 0.9 to 6.7, overlapping the undercarriage (0 to 1.2) and the roof (6.4
        // to 7), so no gap shows between them.
        kit.Box(new(0, 0.6f + (h - 0.6f) * 0.5f, 0), new(TrainWidth, h - 1.2f, length), body);
        kit.Box(new(0, h - 0.3f, 0), new(TrainWidth * 0.9f, 0.6f, length - 0.4f), theme.Roof);
        // Slightly wider than the body, so the window band stands 0.02 proud on each side instead
        // of sharing its surface and flickering.
        kit.Box(new(0, h * 0.55f, 0), new(TrainWidth + 0.04f, 1.2f, length - 3f), Window);
        kit.Box(new(0, 2.2f, -length * 0.5f - 0.02f), new(TrainWidth * 0.9f, 0.5f, 0.05f), Stripe);
        kit.Box(new(0, h * 0.6f, -length * 0.5f - 0.03f), new(TrainWidth * 0.7f, 1.6f, 0.05f), Window);
        for (int w = 0; w < Math.Max(2, (int)(length / 5)); w++)
        {
            // Spreads the axles evenly from 2 units behind the front to 2 before the rear. A
            // length of 20 gives four axles, at -8, -2.67, 2.67 and 8. Below 10 there are still
            // two, and the inner maximum keeps the divisor from reaching zero.
            float wz = -length * 0.5f + 2f + w * (length - 4f) / Math.Max(1, (int)(length / 5) - 1);
            kit.CylinderAlongX(new(0, 0.55f, wz), 1.1f, TrainWidth * 0.85f, new Color(0.15f, 0.15f, 0.17f), 10);
        }
        kit.BuildObject("Mesh", o.Transform, CourseMaterials.Plain, Layers.Barrier);
        // A single box over the full height, so its top face at 7 is the roof the hero runs on and
        // lines up with the end of a ramp.
        Solid(o, new(0, h * 0.5f, 0), new(TrainWidth, h, length)).typeFalling = TypeFalling.front;

        if (moving)
        {
            var b = o.GetComponent<BarrierController>()!;
            b.speedMove = -0.2f;
            b.audioHorn = GameSounds.Horn;
            b.percentPlay = 100;
            // The lamps are a mesh of their own because they use the unlit warning material and
            // are switched apart from the train. They start inactive, and the controller receives
            // them through listLights.
            var lights = new MeshKit()
                .Box(new(-TrainWidth * 0.3f, 1.6f, -length * 0.5f - 0.06f), new(0.7f, 0.5f, 0.06f), Color.White)
                .Box(new(TrainWidth * 0.3f, 1.6f, -length * 0.5f - 0.06f), new(0.7f, 0.5f, 0.06f), Color.White)
                .Box(new(0, h - 0.9f, -length * 0.5f - 0.06f), new(0.9f, 0.4f, 0.06f), Color.White)
                .BuildObject("WarningLamps", o.Transform, CourseMaterials.Warning, Layers.Barrier)!;
            lights.SetActive(false);
            b.listLights = lights;
        }
        return o;
    }

    /// <summary>
    /// A ramp up to a train roof: low steps that never cause a head-on crash in the lane, then a stretch level with the
    /// roof. The far end abuts the train.
    /// </summary>
    public static GameObject Ramp(Transform parent, int lane, float zNear, float zFar, CourseTheme theme)
    {
        // zFar must be greater than zNear. The root sits midway between them, so local z runs from
        // -length / 2 at the foot to length / 2 at the train.
        float length = zFar - zNear;
        var o = Root("Ramp", parent, new Vector3(LaneX(lane), 0, (zNear + zFar) * 0.5f), length);
        var kit = new MeshKit();
        // A short ramp gives at most 40% of its length to the level stretch, so a slope always
        // remains. A length of 20 has 4 level and 16 rising; a length of 8 has 3.2 and 4.8.
        float flat = MathF.Min(RampTopFlat, length * 0.4f);
        float rise = length - flat;
        // For a rise of 16 the angle is about 23.6 degrees and the slab about 17.5 long. The angle
        // is negated when used, since a positive turn about x would lower the far end.
        float angle = MathF.Atan2(TrainHeight, rise) * 180f / MathF.PI;
        float slope = MathF.Sqrt(rise * rise + TrainHeight * TrainHeight);
        kit.Box(new(0, TrainHeight * 0.5f - 0.2f, -length * 0.5f + rise * 0.5f), new(TrainWidth * 0.9f, 0.4f, slope),
            new Vector3(-angle, 0, 0), Steel);
        kit.Box(new(0, TrainHeight - 0.2f, length * 0.5f - flat * 0.5f), new(TrainWidth * 0.9f, 0.4f, flat), Steel);
        // Bars across the slope, so it reads as a ramp and not as a wall from the run camera.
        float a = angle * MathF.PI / 180f;
        var normal = new Vector3(0, MathF.Cos(a), -MathF.Sin(a));
        int bars = Math.Max(2, (int)(slope / 1.5f));
        // Starts at 1 and stops before the last, leaving the foot and the top edge bare. Each bar
        // is moved 0.03 along the slope's normal to show above the slab.
        for (int k = 1; k < bars; k++)
        {
            float t = k / (float)bars;
            var onSlope = new Vector3(0, TrainHeight * t, -length * 0.5f + rise * t) + normal * 0.03f;
            kit.Box(onSlope, new(TrainWidth * 0.9f, 0.12f, 0.35f), new Vector3(-angle, 0, 0), theme.Accent);
        }
        for (int side = -1; side <= 1; side += 2)
        {
            // Props under the farther half of the ramp, 3.5 high. At the middle the slope has
            // already climbed to at least 3.5 (4.4 for a length of 20), so they don't poke
            // through.
            kit.Box(new(side * TrainWidth * 0.45f, TrainHeight * 0.25f, length * 0.25f), new(0.3f, TrainHeight * 0.5f, length * 0.5f),
                theme.Accent);
            // The level stretch stands on the full height.
            kit.Box(new(side * TrainWidth * 0.45f, TrainHeight * 0.5f - 0.2f, length * 0.5f - flat * 0.5f),
                new(0.3f, TrainHeight - 0.4f, flat), theme.Accent);
        }
        kit.BuildObject("Mesh", o.Transform, CourseMaterials.Plain, Layers.Barrier);

        // 7 / 0.5 gives 14 steps. These invisible boxes are the ramp's only collision; the slab,
        // bars and props above are just drawn.
        int steps = (int)MathF.Ceiling(TrainHeight / RampStep);
        for (int i = 0; i < steps; i++)
        {
            float top = Math.Min(TrainHeight, (i + 1) * RampStep);
            // Each step starts where the slope has reached the previous step's height, then runs
            // on to the far end. The boxes overlap like stacked slabs, which leaves no gaps, and
            // the last one is the level stretch. For a length of 20 the last starts at z 4.86, a
            // little before the drawn slope tops out at 6.
            float z0 = -length * 0.5f + rise * i / steps;
            float depth = length * 0.5f - z0;
            var step = new GameObject("Step" + i, o.Transform) { Layer = Layers.Barrier };
            var info = Solid(step, new(0, top * 0.5f, z0 + depth * 0.5f), new(TrainWidth, top, depth), TypeBarrier.neverFall);
            info.neverDestroy = true;
            // Steps are children without a BarrierController of their own, so this link leads from
            // a touched step to the ramp that has one.
            info.parentBarrier = o;
        }
        return o;
    }

    /// <summary>
    /// The solid walls beyond the outer lanes, the length of the segment: touching one is a stumble. The solid part is
    /// taller than any jump so the hero never leaves the course over it; what shows is a low wall with a fence on it,
    /// so the scenery beyond stays in view.
    /// </summary>
    public static void SideWalls(Transform parent, float length, CourseTheme theme)
    {
        const float solidHeight = 12f, low = 1.1f, fence = 3.2f;
        var dark = new Color(0.25f, 0.27f, 0.3f);
        for (int side = -1; side <= 1; side += 2)
        {
            var wall = new GameObject(side < 0 ? "WallLeft" : "WallRight", parent) { Layer = Layers.Barrier };
            // Centred at 9.25 and 1.5 thick, the wall's inner face lies at 8.5, exactly the edge
            // of the ground. The parent's origin must be the middle of the segment, as the wall
            // extends half its length either way.
            wall.Transform.LocalPosition = new Vector3(side * WallX, 0, 0);
            var c = wall.AddComponent<BoxCollider>();
            c.Center = new(0, solidHeight * 0.5f, 0);
            c.Size = new(WallThickness, solidHeight, length);
            var info = wall.AddComponent<BarrierInformation>();
            info.isWallLeft = side < 0;
            info.isWallRight = side > 0;
            info.neverDestroy = true;
            var kit = new MeshKit().Box(new(0, low * 0.5f, 0), new(WallThickness, low, length), theme.Wall)
                .Box(new(0, low + 0.08f, 0), new(WallThickness + 0.15f, 0.16f, length), theme.Roof)
                .Box(new(0, fence - 0.05f, 0), new(0.12f, 0.1f, length), dark)
                .Box(new(0, (low + fence) * 0.5f, 0), new(0.08f, 0.08f, length), dark);
            // Posts every 2.5 units, the first 1.25 from the end. With a segment of 40 the last
            // also stands 1.25 from its end, so the spacing carries on evenly into the next
            // segment.
            for (float z = -length * 0.5f + 1.25f; z < length * 0.5f; z += 2.5f)
                kit.Box(new(0, (low + fence) * 0.5f, z), new(0.12f, fence - low, 0.12f), dark);
            kit.BuildObject("Mesh", wall.Transform, CourseMaterials.Plain, Layers.Barrier);
        }
    }
}
