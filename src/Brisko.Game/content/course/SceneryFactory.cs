/*
 * Builds the ground, the trackside scenery, the signal lamps and the tunnel roof of one segment.
 * Sides seeds a random generator from the segment's code, then runs the theme's style method once
 * for each side, and these fill two shared kits, one for solid and one for glowing parts, that are
 * built into meshes at the end. Parts that move or collide are separate objects instead. The
 * segment is centred on z 0 and runs from minus to plus half its length, and a side of -1 or 1
 * mirrors x. The order of the random draws is part of the result, so one more draw changes the
 * scenery that comes after it.
 */
using System.Numerics;
using Brisko.Game.WorldItems;
using Brisko.Platform;
using static Brisko.Game.Content.CourseDimensions;

namespace Brisko.Game.Content;

/// <summary>
/// The ground and everything beside the track: rails and sleepers, then buildings, poles, fences, tanks and lamps by
/// the scene's style. Pieces are joined into a few meshes per segment; the same code always gives the same scenery.
/// </summary>
public static class SceneryFactory
{
    /// <summary>The ground under the three lanes (the hero's floor, on the terrain layer) with rails and sleepers.</summary>
    public static GameObject Ground(Transform parent, float length, CourseTheme theme)
    {
        var ground = new GameObject("Ground", parent) { Layer = Layers.Terrain };
        var c = ground.AddComponent<BoxCollider>();
        // The box is 1 high and centred at -0.5, so the walking surface is exactly y 0. Heights
        // elsewhere in the segment are measured from there.
        c.Center = new(0, -0.5f, 0);
        c.Size = new(GroundHalfWidth * 2, 1, length);
        // The side strips are centred at 30 and 43 wide, so they run from 8.5 to 51.5. They lie
        // 0.05 lower than the gravel so that the two tops don't flicker where they overlap.
        var kit = new MeshKit()
            .Box(new(0, -0.5f, 0), new(GroundHalfWidth * 2 + 1, 1, length), theme.Gravel)
            .Box(new(-30, -0.55f, 0), new(43, 1, length), theme.Ground)
            .Box(new(30, -0.55f, 0), new(43, 1, length), theme.Ground);
        for (int lane = -1; lane <= 1; lane++)
        {
            float x = LaneX(lane);
            // Strip, sleepers and rails are set at rising heights, 0.02, 0.07 and 0.2, so each
            // layer shows above the one before.
            kit.BoxOnGround(new(x, 0.02f, 0), new(3.6f, 0.04f, length), theme.Ground);
            // Starting 0.6 in with a step of 1.25 keeps the spacing unbroken over a seam when the
            // length is a multiple of 1.25: the last sleeper is 0.65 before the end and the next
            // segment's first is 0.6 after it.
            for (float z = -length * 0.5f + 0.6f; z < length * 0.5f; z += 1.25f)
                kit.BoxOnGround(new(x, 0.07f, z), new(3.2f, 0.1f, 0.45f), theme.Sleeper);
            kit.BoxOnGround(new(x - 0.75f, 0.2f, 0), new(0.16f, 0.18f, length), theme.Rail);
            kit.BoxOnGround(new(x + 0.75f, 0.2f, 0), new(0.16f, 0.18f, length), theme.Rail);
        }
        kit.BuildObject("Mesh", ground.Transform, CourseMaterials.Plain, Layers.Terrain);
        return ground;
    }

    /// <summary>The scenery on both sides, on the default layer so it never blocks the hero's flights.</summary>
    public static GameObject Sides(Transform parent, string code, float length, CourseTheme theme)
    {
        var holder = new GameObject("Scenery", parent);
        var solid = new MeshKit();
        var glow = new MeshKit();
        // One generator serves both sides, so the left side's draws decide where the right side's
        // begin, and the two sides differ.
        var random = new Random(StableSeed(code));
        for (int side = -1; side <= 1; side += 2)
        {
            switch (theme.Style)
            {
                case SceneryStyle.RailYard: RailYard(solid, glow, random, side, length, theme); break;
                case SceneryStyle.City: City(solid, glow, random, side, length, theme); break;
                // Industrial also takes the holder, because its fans turn and so can't be merged
                // into the static meshes.
                case SceneryStyle.Industrial: Industrial(solid, glow, random, side, length, theme, holder.Transform); break;
                default: Bonus(solid, glow, random, side, length, theme); break;
            }
        }
        solid.BuildObject("Solid", holder.Transform, CourseMaterials.Plain);
        glow.BuildObject("Glow", holder.Transform, CourseMaterials.Glow);
        return holder;
    }

    /// <summary>
    /// Hashes the code by hand because string.GetHashCode differs from run to run in .NET, which
    /// would change the scenery at each start. For "A1" it gives 17 * 31 + 65 = 592, then 592 * 31
    /// + 49 = 18401. An empty code gives 17, and long codes wrap round on overflow, which does no
    /// harm to a seed.
    /// </summary>
    static int StableSeed(string code)
    {
        int h = 17;
        foreach (char ch in code) h = h * 31 + ch;
        return h;
    }

    /// <summary>
    /// Takes exactly one draw from the generator, whatever the bounds, and scales it to run from
    /// min up to max.
    /// </summary>
    static float Range(Random r, float min, float max) => min + (float)r.NextDouble() * (max - min);

    /// <summary>
    /// Needs at least one colour: with an empty array Next(0) gives 0 and the index throws.
    /// </summary>
    static Color Pick(Random r, Color[] colours) => colours[r.Next(colours.Length)];

    /// <summary>
    /// Posts stand 2.5 apart, starting half a step in, so the spacing carries on over a seam when
    /// the length is a multiple of 2.5. The two rails run the full length and meet the next
    /// segment's.
    /// </summary>
    static void Fence(MeshKit kit, int side, float length, Color colour, float x)
    {
        for (float z = -length * 0.5f + 1.25f; z < length * 0.5f; z += 2.5f)
            kit.Box(new(side * x, 1.1f, z), new(0.15f, 2.2f, 0.15f), colour);
        kit.Box(new(side * x, 1.8f, 0), new(0.08f, 0.12f, length), colour);
        kit.Box(new(side * x, 0.9f, 0), new(0.08f, 0.12f, length), colour);
    }

    /// <summary>
    /// The post is 10 high and centred at 5, so it stands on y 0; the crossarm sits near its top,
    /// just above where RailYard strings the wire.
    /// </summary>
    static void Pole(MeshKit kit, int side, float z, float x, Color wood)
    {
        kit.Box(new(side * x, 5, z), new(0.3f, 10, 0.3f), wood);
        kit.Box(new(side * x, 9.4f, z), new(2.6f, 0.2f, 0.2f), wood);
    }

    static void RailYard(MeshKit kit, MeshKit glow, Random r, int side, float length, CourseTheme t)
    {
        Fence(kit, side, length, new Color(0.5f, 0.48f, 0.45f), 11f);
        for (float z = -length * 0.5f + 5; z < length * 0.5f; z += 20) Pole(kit, side, z, 12.5f, t.Sleeper);
        // Wires between the poles.
        kit.Box(new(side * 12.5f, 9.2f, 0), new(0.05f, 0.05f, length), new Color(0.15f, 0.15f, 0.15f));
        // Plots are laid end to end along z. The last is cut to fit: with a length of 40, a plot
        // starting at 10 with depth 15 is cut to 10, ending at 20. A rest of 4 or less stays
        // empty, so depth is above 4 and the sizes below, such as depth - 1.5 or depth - 2, stay
        // positive.
        float zc = -length * 0.5f;
        while (zc < length * 0.5f - 4)
        {
            float depth = Range(r, 10, 18);
            if (zc + depth > length * 0.5f) depth = length * 0.5f - zc;
            // One plot in three holds containers, the others a shed.
            if (r.Next(3) == 0)
            {
                // A stack of shipping containers.
                int high = 1 + r.Next(3);
                // Containers are 2.5 high on a pitch of 2.6, leaving a gap of 0.1 between them.
                // Each draws its own offset and colour, so a stack looks uneven.
                for (int i = 0; i < high; i++)
                    kit.Box(new(side * Range(r, 17, 19), 1.3f + i * 2.6f, zc + depth * 0.5f), new(5, 2.5f, depth - 1.5f), Pick(r, t.Buildings));
            }
            else
            {
                // Adding half the width to 15 keeps the wall that faces the track at 15 whatever
                // the width: a width of 12 gives a centre of 21 and a span of 15 to 27. The door
                // at 14.95 depends on this.
                float h = Range(r, 6, 12), w = Range(r, 10, 16), x = side * (15 + w * 0.5f);
                var wall = Pick(r, t.Buildings);
                kit.Box(new(x, h * 0.5f, zc + depth * 0.5f), new(w, h, depth - 0.5f), wall);
                // The tilt is multiplied by side so that the roofs on the two sides mirror each
                // other.
                kit.Box(new(x, h + 1, zc + depth * 0.5f), new(w + 0.6f, 2, depth - 0.2f), new Vector3(0, 0, side * 8), t.Roof);
                kit.Box(new(side * 14.95f, 2.5f, zc + depth * 0.5f), new(0.1f, 5, Math.Min(6, depth - 2)), new Color(0.3f, 0.25f, 0.2f));
            }
            zc += depth;
        }
    }

    static void City(MeshKit kit, MeshKit glow, Random r, int side, float length, CourseTheme t)
    {
        kit.Box(new(side * 11.5f, 0.15f, 0), new(3, 0.3f, length), new Color(0.45f, 0.43f, 0.46f));
        // The arm reaches from the post at 11 in towards the track, and the lamp hangs at its end,
        // in the glow kit so that it gets the glow material.
        for (float z = -length * 0.5f + 4; z < length * 0.5f; z += 13.3f)
        {
            kit.Box(new(side * 11f, 3, z), new(0.2f, 6, 0.2f), new Color(0.2f, 0.2f, 0.22f));
            kit.Box(new(side * 10.4f, 6, z), new(1.4f, 0.15f, 0.15f), new Color(0.2f, 0.2f, 0.22f));
            glow.Box(new(side * 9.8f, 5.8f, z), new(0.6f, 0.3f, 0.6f), t.Glow);
        }
        float zc = -length * 0.5f;
        while (zc < length * 0.5f - 4)
        {
            float depth = Range(r, 8, 14);
            if (zc + depth > length * 0.5f) depth = length * 0.5f - zc;
            // The front wall stands at 14 whatever the width, so the windows at 13.96, 0.08 thick,
            // sit flat against it. Move one and the other must follow.
            float h = Range(r, 18, 45), w = Range(r, 9, 14), x = side * (14 + w * 0.5f);
            kit.Box(new(x, h * 0.5f, zc + depth * 0.5f), new(w, h, depth - 0.6f), Pick(r, t.Buildings));
            kit.Box(new(x, h + 0.4f, zc + depth * 0.5f), new(w + 0.4f, 0.8f, depth - 0.2f), t.Roof);
            // Lit windows facing the track, not every one on.
            for (float wy = 3; wy < h - 2; wy += 3.2f)
                for (float wz = zc + 1.5f; wz < zc + depth - 1.5f; wz += 2.4f)
                    if (r.Next(3) != 0)
                        glow.Box(new(side * 13.96f, wy, wz), new(0.08f, 1.5f, 1.2f), r.Next(4) == 0 ? t.Accent : t.Glow);
            zc += depth;
        }
    }

    static void Industrial(MeshKit kit, MeshKit glow, Random r, int side, float length, CourseTheme t, Transform holder)
    {
        Fence(kit, side, length, new Color(0.35f, 0.4f, 0.38f), 11f);
        // A pipe run along the track on trestles.
        kit.CylinderAlongZ(new(side * 12.8f, 3.2f, 0), 0.9f, length, new Color(0.75f, 0.6f, 0.25f));
        // The trestles are 2.8 high and the underside of the pipe is at 2.75, so the pipe rests in
        // them with no gap.
        for (float z = -length * 0.5f + 2; z < length * 0.5f; z += 8)
            kit.Box(new(side * 12.8f, 1.4f, z), new(1.6f, 2.8f, 0.3f), new Color(0.4f, 0.42f, 0.4f));
        float zc = -length * 0.5f;
        while (zc < length * 0.5f - 4)
        {
            float depth = Range(r, 12, 20);
            if (zc + depth > length * 0.5f) depth = length * 0.5f - zc;
            float mid = zc + depth * 0.5f;
            if (r.Next(2) == 0)
            {
                // The diameter is held to 2 less than the plot, so a tank on a cut plot doesn't
                // run into its neighbour. Its track side stays at 17 for any diameter.
                float d = Math.Min(depth - 2, Range(r, 7, 11));
                kit.Cylinder(new(side * (17 + d * 0.5f), 0, mid), d, Range(r, 8, 14), Pick(r, t.Buildings), 16);
                glow.Box(new(side * 16.8f, 1.5f, mid), new(0.1f, 0.4f, 0.4f), t.Glow);
            }
            else
            {
                float h = Range(r, 8, 14), w = Range(r, 12, 18), x = side * (15 + w * 0.5f);
                kit.Box(new(x, h * 0.5f, mid), new(w, h, depth - 0.5f), Pick(r, t.Buildings));
                // Three tilted strips make a sawtooth roof. A plot 15 deep gives strips centred
                // 2.5, 7.5 and 12.5 along it, each 4.6 long.
                for (int s = 0; s < 3; s++)
                    kit.Box(new(x, h + 1f, zc + (s + 0.5f) * depth / 3f), new(w, 2f, depth / 3f - 0.4f), new Vector3(side * 25, 0, 0), t.Roof);
                // The chimney strays at most 3 from the centre, and the hall is at least 12 wide,
                // so it stays on the roof.
                float cx = x + side * Range(r, -3, 3);
                kit.Cylinder(new(cx, h, mid), 1.6f, Range(r, 10, 18), new Color(0.55f, 0.5f, 0.48f), 10);
                glow.Box(new(side * 14.95f, h * 0.6f, mid), new(0.1f, 1.2f, depth * 0.6f), t.Glow);
                // A ventilation fan turning in the wall that faces the track.
                float wall = side * (15 - 0.05f);
                kit.Box(new(wall, h * 0.3f, mid + depth * 0.25f), new(0.3f, 3.4f, 3.4f), new Color(0.25f, 0.27f, 0.27f));
                // The fan is set 0.2 nearer the track than the centre of its housing, which is 0.3
                // thick, so the hub and most of each blade clear the housing's front.
                WallFan(holder, new(wall - side * 0.2f, h * 0.3f, mid + depth * 0.25f), side);
            }
            zc += depth;
        }
    }

    /// <summary>
    /// Built by the first fan and shared by later ones; each fan has its own object and turns by
    /// itself.
    /// </summary>
    static Mesh? fanBlades;

    /// <summary>Four blades round a hub, turning about the wall's normal.</summary>
    static void WallFan(Transform holder, Vector3 at, int side)
    {
        fanBlades ??= new MeshKit()
            .Box(Vector3.Zero, new(2.8f, 0.5f, 0.12f), new Color(0.72f, 0.74f, 0.74f))
            .Box(Vector3.Zero, new(0.5f, 2.8f, 0.12f), new Color(0.72f, 0.74f, 0.74f))
            .CylinderAlongZ(Vector3.Zero, 0.7f, 0.3f, new Color(0.3f, 0.3f, 0.32f))
            .Build("wall-fan");
        var fan = new GameObject("WallFan", holder);
        fan.Transform.LocalPosition = at;
        // Its own z axis along the wall's normal, so the spin about z turns it in the wall.
        fan.Transform.LocalEulerAngles = new Vector3(0, side * 90, 0);
        var renderer = fan.AddComponent<MeshRenderer>();
        renderer.Mesh = fanBlades;
        renderer.Material = CourseMaterials.Plain;
        fan.AddComponent<RotateQuads>().speedRotate = 240;
    }

    /// <summary>
    /// Also serves as the fallback for a style that has no case in Sides. The globes float just
    /// above the blocks, 2.55 against a block top of 2.4, and four large balls a side hang further
    /// out.
    /// </summary>
    static void Bonus(MeshKit kit, MeshKit glow, Random r, int side, float length, CourseTheme t)
    {
        for (float z = -length * 0.5f + 2.5f; z < length * 0.5f; z += 5)
        {
            var colour = Pick(r, t.Buildings);
            kit.Box(new(side * 11f, 1.2f, z), new(1.2f, 2.4f, 1.2f), colour);
            glow.Sphere(new(side * 11f, 3.1f, z), new(1.1f, 1.1f, 1.1f), t.Glow);
        }
        for (int i = 0; i < 4; i++)
            kit.Sphere(new(side * Range(r, 18, 40), Range(r, 4, 20), Range(r, -length * 0.5f, length * 0.5f)),
                new Vector3(Range(r, 4, 9)), Pick(r, t.Buildings));
    }

    /// <summary>A signal lamp on a post beside the track, cycling red, green and yellow.</summary>
    public static void SignalLamp(Transform parent, int side, float z)
    {
        var post = new MeshKit().Box(new(0, 2.5f, 0), new(0.25f, 5, 0.25f), new Color(0.2f, 0.2f, 0.22f))
            .Box(new(0, 5.3f, 0), new(0.7f, 1.3f, 0.5f), new Color(0.1f, 0.1f, 0.1f))
            .BuildObject("SignalPost", parent, CourseMaterials.Plain)!;
        post.Transform.LocalPosition = new Vector3(side * 10.6f, 0, z);
        var lamp = new GameObject("Lamp", post.Transform);
        // The housing is 0.5 deep, so its near face is at -0.25 and the flattened lamp at -0.27
        // bulges out of it towards the oncoming hero.
        lamp.Transform.LocalPosition = new Vector3(0, 5.3f, -0.27f);
        var r = lamp.AddComponent<MeshRenderer>();
        r.Mesh = new MeshKit().Sphere(Vector3.Zero, new(0.45f, 0.45f, 0.1f), Color.White).Build("signal-lamp");
        r.Material = CourseMaterials.LampRed;
        // The component gets the lamp's renderer and the three materials; the renderer already has
        // red, so the lamp has a colour before the component first acts.
        var fence = lamp.AddComponent<ChangeLightFence>();
        fence.lightRed = CourseMaterials.LampRed;
        fence.lightGreen = CourseMaterials.LampGreen;
        fence.lightYellow = CourseMaterials.LampYellow;
        fence.lamp = r;
    }

    /// <summary>A roof over all lanes for a tunnel, on the default layer.</summary>
    public static void TunnelRoof(Transform parent, float length, CourseTheme theme)
    {
        // The slab is 1.5 thick and centred 0.75 above TunnelHeight, so its underside is exactly
        // at TunnelHeight. The collider below repeats those figures and must change with them.
        var kit = new MeshKit()
            .Box(new(0, TunnelHeight + 0.75f, 0), new(WallX * 2 + 3, 1.5f, length), theme.Wall)
            .Box(new(-(WallX + 1), TunnelHeight * 0.5f, 0), new(1.5f, TunnelHeight, length), theme.Wall)
            .Box(new(WallX + 1, TunnelHeight * 0.5f, 0), new(1.5f, TunnelHeight, length), theme.Wall);
        // A deeper lintel straddles each end of the tunnel and marks its mouth.
        for (int side = -1; side <= 1; side += 2)
            kit.Box(new(0, TunnelHeight + 2.5f, side * length * 0.5f), new(WallX * 2 + 5, 3.5f, 1.2f), theme.Roof);
        var roof = kit.BuildObject("TunnelRoof", parent, CourseMaterials.Plain)!;
        // A solid roof, off the default layer: the hero's ceiling check keeps the hoverbike locked all through the
        // tunnel, not only at its start trigger. It is far above any plain or sneaker jump.
        roof.Layer = Layers.Barrier;
        var c = roof.AddComponent<BoxCollider>();
        c.Center = new(0, TunnelHeight + 0.75f, 0);
        c.Size = new(WallX * 2, 1.5f, length);
        roof.AddComponent<BarrierInformation>().neverDestroy = true;
        var lights = new MeshKit();
        // The strips are 0.1 thick and centred 0.05 below the ceiling, so they touch it without
        // sinking in. They are a separate object because they need the glow material.
        for (float z = -length * 0.5f + 3; z < length * 0.5f; z += 6) lights.Box(new(0, TunnelHeight - 0.05f, z), new(6, 0.1f, 0.6f), theme.Glow);
        lights.BuildObject("TunnelLights", parent, CourseMaterials.Glow);
    }
}
