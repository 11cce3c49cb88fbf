/*
 * Adds the hair for a look's style to the head's shapes, before the builder attaches them as one
 * set. Most styles start from a rounded cap over the skull and add spikes, a tail, braids or
 * puffs; the crop, mohawk and jackal styles bring their own shapes instead. All sizes are
 * multiplied by scale but not by girth, as in the head itself. A style without a case adds
 * nothing, which leaves the head bald.
 */
using System.Numerics;

namespace Brisko.Game.Content;

/// <summary>Hair shapes, in the head bone's frame (head centre at y 0.34, radius about 0.36 at scale 1).</summary>
static class CharacterHair
{
    public static void Add(BodyParts head, CharacterLook look, float s)
    {
        var hair = look.Hair;
        // The cap sits high and back so the eyes and forehead stay clear.
        void Cap(float width = 0.76f) =>
            head.Ball(new(0, 0.46f * s, -0.08f * s), new Vector3(width, 0.6f, 0.74f) * s, hair);

        switch (look.HairStyle)
        {
            case HairStyle.Spiky:
                Cap();
                // The outer spikes use mirrored angles, 32 and -32, so the crown fans out evenly;
                // the others tilt about x, towards the front or the back.
                head.Box(new(0, 0.8f * s, -0.06f * s), new Vector3(0.13f, 0.3f, 0.13f) * s, hair, new(-25, 0, 0))
                    .Box(new(-0.17f * s, 0.74f * s, -0.02f * s), new Vector3(0.12f, 0.28f, 0.12f) * s, hair, new(0, 0, 32))
                    .Box(new(0.17f * s, 0.74f * s, -0.02f * s), new Vector3(0.12f, 0.28f, 0.12f) * s, hair, new(0, 0, -32))
                    .Box(new(0, 0.74f * s, 0.14f * s), new Vector3(0.12f, 0.26f, 0.12f) * s, hair, new(38, 0, 0))
                    .Box(new(0, 0.66f * s, -0.3f * s), new Vector3(0.12f, 0.26f, 0.12f) * s, hair, new(-60, 0, 0));
                break;
            case HairStyle.Ponytail:
                Cap();
                head.Ball(new(0, 0.52f * s, -0.38f * s), new Vector3(0.13f) * s, look.AccessoryTrim)
                    .Pill(new(0, 0.24f * s, -0.5f * s), new Vector3(0.17f, 0.6f, 0.17f) * s, hair, new(18, 0, 0));
                break;
            case HairStyle.Braids:
                Cap();
                for (int side = -1; side <= 1; side += 2)
                {
                    // The braid is centred at 0.02 and 0.72 long, so it ends at -0.34; the tie at
                    // -0.36 covers its tip.
                    head.Pill(new(side * 0.3f * s, 0.02f * s, 0.02f * s), new Vector3(0.13f, 0.72f, 0.13f) * s, hair)
                        .Ball(new(side * 0.3f * s, -0.36f * s, 0.02f * s), new Vector3(0.12f) * s, look.AccessoryTrim);
                }
                break;
            case HairStyle.ShortCrop:
                head.Ball(new(0, 0.47f * s, -0.06f * s), new Vector3(0.75f, 0.56f, 0.72f) * s, hair);
                break;
            case HairStyle.JackalHead:
                for (int side = -1; side <= 1; side += 2)
                {
                    // The inner ear must keep the same tilt as the ear to stay on it. The ear's
                    // front face is at z 0 and the panel reaches 0.01, so it shows just in front.
                    head.Box(new(side * 0.17f * s, 0.8f * s, -0.04f * s), new Vector3(0.13f, 0.44f, 0.08f) * s, hair,
                            new(0, 0, -side * 12))
                        .Box(new(side * 0.17f * s, 0.78f * s, -0.0f * s), new Vector3(0.07f, 0.3f, 0.02f) * s,
                            look.AccessoryColor, new(0, 0, -side * 12));
                }
                break;
            case HairStyle.Mohawk:
                head.Box(new(0, 0.74f * s, -0.06f * s), new Vector3(0.09f, 0.34f, 0.72f) * s, hair)
                    .Box(new(0, 0.62f * s, -0.06f * s), new Vector3(0.16f, 0.12f, 0.7f) * s, hair);
                break;
            case HairStyle.AfroPuffs:
                Cap(0.78f);
                head.Ball(new(-0.3f * s, 0.74f * s, -0.06f * s), new Vector3(0.38f) * s, hair)
                    .Ball(new(0.3f * s, 0.74f * s, -0.06f * s), new Vector3(0.38f) * s, hair);
                break;
        }
    }
}
