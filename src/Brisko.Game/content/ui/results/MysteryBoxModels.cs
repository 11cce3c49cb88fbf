/*
 * Builds three switched-off object trees under the holder the caller passes in: the box, the aura
 * behind it and the opening burst. Box and aura each carry an animator whose idle state loops
 * until DialogAnimation.OpenTrigger moves it on, while the burst has two particle systems and a
 * BurstEffect instead. Clips find their targets by object path, so the names given to child
 * objects and the paths in the clips must change together. Solid parts are combined from coloured
 * primitives, and the models' materials come from PrizeModels.ModelMaterial by way of Renderer.
 */
using System.Numerics;
using Brisko.Platform;

namespace Brisko.Game.Content;

/// <summary>
/// The closed mystery box, the glow around it and the burst when it opens, each with its animation: the box wobbles
/// until "TriOpen" throws its lid off; the aura pulses and flares on "TriOpen"; the burst scatters sparks once.
/// </summary>
public static class MysteryBoxModels
{
    static readonly Color boxBlue = new(0.2f, 0.3f, 0.85f);
    static readonly Color boxDark = new(0.12f, 0.18f, 0.55f);
    /// <summary>
    /// Also the starting colour of the sparks, so a change here recolours the burst along with the
    /// ribbon.
    /// </summary>
    static readonly Color ribbon = new(1f, 0.78f, 0.12f);
    static readonly Color glow = new(1f, 0.85f, 0.35f);

    /// <summary>
    /// The root holds only placement and size; the clips move "Wobble" and its children, so they
    /// never overwrite the root's own position and scale. The box is returned inactive and the
    /// caller has to switch it on.
    /// </summary>
    public static GameObject Box(GameObject holder)
    {
        var box = new GameObject("MysteryBox", holder.Transform);
        box.Transform.LocalPosition = new Vector3(0, 0.25f, 0);
        box.Transform.LocalScale = new Vector3(0.8f);
        // The wobble carries body and lid together; on opening the lid flies off while the body shrinks away.
        var wobbler = new GameObject("Wobble", box.Transform);
        var body = new GameObject("Body", wobbler.Transform);
        Renderer(body, BodyMesh(), "MysteryBoxBody", 0.08f);
        var lid = new GameObject("Lid", wobbler.Transform);
        // The "BoxOpen" clip starts the lid at this same height; change both together or the lid
        // jumps when the box opens.
        lid.Transform.LocalPosition = new Vector3(0, 0.55f, 0);
        Renderer(lid, LidMesh(), "MysteryBoxLid", 0.08f);

        // First and last keys are equal, so the 1.2 second loop has no visible seam. The yaw stays
        // at -20 degrees throughout while the roll swings between -4 and 4.
        var wobble = new AnimationClip("BoxIdle", WrapMode.Loop)
            .AnimateRotation("Wobble", Interpolation.Smooth, (0f, new(0, -20, -4)), (0.6f, new(0, -20, 4)), (1.2f, new(0, -20, -4)))
            .AnimatePosition("Wobble", Interpolation.Smooth, (0f, Vector3.Zero), (0.6f, new(0, 0.08f, 0)), (1.2f, Vector3.Zero));
        // The body squashes to 1.15 wide and 0.85 high before shrinking to a fifth of its size,
        // and the lid ends its flight at 0.35 seconds, just before the body finishes at 0.4.
        var open = new AnimationClip("BoxOpen", WrapMode.Once)
            .AnimateScale("Wobble/Body", Interpolation.Smooth, (0f, Vector3.One), (0.15f, new(1.15f, 0.85f, 1.15f)),
                (0.4f, new(0.2f, 0.2f, 0.2f)))
            .AnimatePosition("Wobble/Lid", Interpolation.Smooth, (0f, new(0, 0.55f, 0)), (0.35f, new(0.5f, 2.4f, 0)))
            .AnimateRotation("Wobble/Lid", Interpolation.Linear, (0f, Vector3.Zero), (0.35f, new(0, 0, -70)));
        var controller = new AnimatorController("MysteryBox");
        controller.AddState("Idle", wobble).OnTrigger(DialogAnimation.OpenTrigger, "Open");
        // Open has no way out, so a box opens once; showing a closed one again takes a fresh copy.
        controller.AddState("Open", open);
        box.AddComponent<Animator>().Controller = controller;
        box.SetActive(false);
        return box;
    }

    /// <summary>A sunburst of rays behind the box and a soft halo, pulsing; "TriOpen" makes it flare.</summary>
    public static GameObject Aura(GameObject holder)
    {
        var aura = new GameObject("EffectAura", holder.Transform);
        var rays = new GameObject("Rays", aura.Transform);
        // The camera looks along +z, so a larger z lies further back: rays at 1.2, halo at 0.9,
        // box in front of both.
        rays.Transform.LocalPosition = new Vector3(0, 0.1f, 1.2f);
        var rayMesh = RaysMesh(12);
        Renderer(rays, rayMesh, "AuraRays", 0f, transparent: true);
        var spin = rays.AddComponent<SpinModel>();
        // The rays lie in the x-y plane, so turning about z keeps them flat to the camera. Twelve
        // rays stand 30 degrees apart, so at 25 degrees a second the pattern repeats every 1.2
        // seconds.
        spin.axis = Vector3.UnitZ;
        spin.degreesPerSecond = 25f;
        var halo = new GameObject("Halo", aura.Transform);
        halo.Transform.LocalPosition = new Vector3(0, 0.1f, 0.9f);
        halo.Transform.LocalScale = new Vector3(2.6f, 2.6f, 0.05f);
        var haloRenderer = Renderer(halo, MeshBuilder.Sphere(24), "AuraHalo", 0f, transparent: true);
        haloRenderer.Tint = glow.WithAlpha(0.35f);

        // The empty path animates the aura's own object. The z scale stays at 1, so rays and halo
        // keep their distance behind the box while they swell.
        var pulse = new AnimationClip("AuraGlow", WrapMode.Loop)
            .AnimateScale("", Interpolation.Smooth, (0f, Vector3.One), (0.8f, new(1.08f, 1.08f, 1f)), (1.6f, Vector3.One));
        var flare = new AnimationClip("AuraFlare", WrapMode.Once)
            .AnimateScale("", Interpolation.Smooth, (0f, Vector3.One), (0.2f, new(1.7f, 1.7f, 1f)), (0.6f, new(1.25f, 1.25f, 1f)));
        var controller = new AnimatorController("Aura");
        controller.AddState("Glow", pulse).OnTrigger(DialogAnimation.OpenTrigger, "Flare");
        // Unlike the box, the aura falls back to Glow when the flare ends, and a trigger during a
        // flare leads into Flare again, so one aura can serve several openings.
        controller.AddState("Flare", flare).OnTrigger(DialogAnimation.OpenTrigger, "Flare").AtEnd("Glow");
        aura.AddComponent<Animator>().Controller = controller;
        aura.SetActive(false);
        return aura;
    }

    /// <summary>Gold sparks and white flashes thrown out once, gone after a second and a half.</summary>
    public static GameObject Explosion(GameObject holder)
    {
        var burst = new GameObject("EffectExplosion", holder.Transform);
        var sparks = burst.AddComponent<ParticleSystem>();
        sparks.MaxParticles = 80;
        // A zero rate means no steady stream; the particles have to come from a burst. The same
        // holds for the flash below.
        sparks.Rate = 0;
        sparks.Lifetime = 0.9f;
        sparks.StartSize = 0.22f;
        sparks.EndSize = 0.02f;
        sparks.Speed = 5f;
        sparks.Spread = 1.6f;
        // Against a speed of 5, this pull stops a spark thrown straight up after about 0.83
        // seconds, just inside its 0.9 second life.
        sparks.Gravity = new Vector3(0, -6f, 0);
        sparks.StartColor = ribbon;
        sparks.EndColor = new Color(1f, 0.4f, 0.1f, 0f);
        var flash = new GameObject("Flash", burst.Transform).AddComponent<ParticleSystem>();
        flash.MaxParticles = 20;
        flash.Rate = 0;
        flash.Lifetime = 0.4f;
        flash.StartSize = 0.9f;
        flash.EndSize = 0.1f;
        flash.Speed = 2f;
        flash.Spread = 2f;
        flash.Gravity = Vector3.Zero;
        flash.StartColor = Color.White;
        flash.EndColor = glow.WithAlpha(0f);
        burst.AddComponent<BurstEffect>();
        burst.SetActive(false);
        return burst;
    }

    /// <summary>
    /// Each call gets a new material, so setting these flags affects no other model. Transparent
    /// parts are also unlit, which keeps the glow's colour independent of the scene's lights.
    /// </summary>
    static MeshRenderer Renderer(GameObject target, Mesh mesh, string name, float glowAmount, bool transparent = false)
    {
        var renderer = target.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        var material = PrizeModels.ModelMaterial(name, glowAmount);
        material.Transparent = transparent;
        material.Unlit = transparent;
        renderer.Material = material;
        return renderer;
    }

    /// <summary>
    /// The ribbons are 1.02 across against the body's 1, so they stand slightly proud and their
    /// faces don't flicker against it. The dark base band, at 1.04, covers the ribbons in turn.
    /// </summary>
    static Mesh BodyMesh() => MeshBuilder.Combine("MysteryBoxBody",
    [
        (MeshBuilder.Box(), ModelShapes.Place(Vector3.Zero, new(1f, 1f, 1f)), boxBlue),
        (MeshBuilder.Box(), ModelShapes.Place(Vector3.Zero, new(0.22f, 1.02f, 1.02f)), ribbon),
        (MeshBuilder.Box(), ModelShapes.Place(Vector3.Zero, new(1.02f, 1.02f, 0.22f)), ribbon),
        (MeshBuilder.Box(), ModelShapes.Place(new(0, -0.45f, 0), new(1.04f, 0.1f, 1.04f)), boxDark),
    ]);

    /// <summary>
    /// At 1.12 the lid overhangs the body on every side. The torus lies around the y axis, so the
    /// 90 degree roll stands each bow loop upright; its lowest point, 0.2 - 0.22 = -0.02, sinks
    /// into the lid and leaves no gap.
    /// </summary>
    static Mesh LidMesh() => MeshBuilder.Combine("MysteryBoxLid",
    [
        (MeshBuilder.Box(), ModelShapes.Place(Vector3.Zero, new(1.12f, 0.2f, 1.12f)), boxDark),
        (MeshBuilder.Box(), ModelShapes.Place(Vector3.Zero, new(0.24f, 0.22f, 1.14f)), ribbon),
        (MeshBuilder.Box(), ModelShapes.Place(Vector3.Zero, new(1.14f, 0.22f, 0.24f)), ribbon),
        (ModelShapes.Torus(0.16f, 0.06f), ModelShapes.Place(new(-0.17f, 0.2f, 0), Vector3.One, new(0, 0, 90f)), ribbon),
        (ModelShapes.Torus(0.16f, 0.06f), ModelShapes.Place(new(0.17f, 0.2f, 0), Vector3.One, new(0, 0, 90f)), ribbon),
        (MeshBuilder.Sphere(10), ModelShapes.Place(new(0, 0.17f, 0), new(0.16f, 0.16f, 0.16f)), ribbon),
    ]);

    /// <summary>Thin triangles from the centre outwards in the x-y plane, brighter at the centre.</summary>
    static Mesh RaysMesh(int count)
    {
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var uv = new List<Vector2>();
        var colors = new List<Color>();
        var idx = new List<int>();
        for (int i = 0; i < count; i++)
        {
            float a = MathF.Tau * i / count;
            // Half a ray's angle, at 45% of its slot: for 12 rays that is 6.75 degrees, so each
            // ray covers 13.5 of its 30 degrees and the rest stays open.
            float half = MathF.PI / count * 0.45f;
            int start = v.Count;
            v.Add(Vector3.Zero);
            v.Add(new Vector3(MathF.Cos(a - half), MathF.Sin(a - half), 0) * 2.6f);
            v.Add(new Vector3(MathF.Cos(a + half), MathF.Sin(a + half), 0) * 2.6f);
            for (int k = 0; k < 3; k++)
            {
                n.Add(-Vector3.UnitZ);
                uv.Add(Vector2.Zero);
            }
            // Colours follow the order of the vertices above, centre first and then the two outer
            // corners, so each ray fades to nothing at its rim.
            colors.Add(glow.WithAlpha(0.55f));
            colors.Add(glow.WithAlpha(0f));
            colors.Add(glow.WithAlpha(0f));
            // Facing the camera, which looks along +z at the page.
            idx.AddRange([start, start + 2, start + 1]);
        }
        return new Mesh("AuraRays", v.ToArray(), n.ToArray(), uv.ToArray(), idx.ToArray(), colors.ToArray());
    }
}
