/*
 * Assembles a character as a tree of bones with meshes hung on them, sized by two factors: scale
 * multiplies every dimension, girth only the widths, depths and sideways offsets that carry g.
 * Build works outwards from the hips: it creates a bone under its parent, fills a BodyParts with
 * shapes placed relative to that joint, then attaches them to the bone. As the bones nest, a
 * joint's height is the sum of the offsets above it. The nesting and names have to agree with
 * CharacterBones.Paths, which spells out the same chain for the clips, so moving a bone to another
 * parent means changing its path there too.
 */
using System.Numerics;
using Brisko.Platform;

namespace Brisko.Game.Content;

/// <summary>
/// Builds a character model from its look: a hierarchy of named bones (see <see cref="CharacterBones"/>) at the joints,
/// each carrying one vertex-coloured mesh of the body part below it. The model stands on y = 0 and faces +z; its
/// left side is -x.
/// </summary>
public static class CharacterBodyBuilder
{
    /// <summary>
    /// These colours do not come from the look, so they are shared by all characters. The jackal
    /// head is the exception: it replaces Eye with the accessory colour and reuses Pupil for its
    /// nose.
    /// </summary>
    static readonly Color Eye = new(0.97f, 0.97f, 0.97f);
    static readonly Color Pupil = new(0.08f, 0.06f, 0.05f);
    static readonly Color Mouth = new(0.55f, 0.2f, 0.2f);
    static readonly Color Sole = new(0.15f, 0.15f, 0.17f);

    /// <summary>Creates the model as a child named "Model" of <paramref name="parent"/> and returns it.</summary>
    public static GameObject Build(CharacterLook look, Transform parent)
    {
        float s = look.Scale, g = look.Girth;
        var model = new GameObject(CharacterBones.Model, parent);
        // Hangs from the model rather than the hips, so it stays at ground level when a pose moves
        // or bends the hips.
        Bone(CharacterBones.BoneSkis, model, Vector3.Zero);

        // The hip height follows from the leg chain: at scale 1, 1.62 - 0.04 - 0.72 - 0.72 leaves
        // the foot joint at 0.14, and the sole centred 0.135 below it lies at the ground. Change
        // one of these lengths and the others must make up for it.
        var hips = Bone(CharacterBones.Hips, model, new(0, 1.62f * s, 0));
        HipsParts(look, s, g).AttachTo(hips, $"{look.Name}.Hips");

        for (int side = -1; side <= 1; side += 2)
        {
            bool left = side < 0;
            // Multiplying x by side mirrors the leg: at scale and girth 1 the joints lie at -0.17
            // and 0.17. Knee and foot use x 0 because they inherit this offset.
            var upper = Bone(left ? CharacterBones.LegUpperL : CharacterBones.LegUpperR, hips, new(side * 0.17f * g * s, -0.04f * s, 0));
            UpperLeg(look, s, g).AttachTo(upper, $"{look.Name}.LegUpper");
            var lower = Bone(left ? CharacterBones.LegLowerL : CharacterBones.LegLowerR, upper, new(0, -0.72f * s, 0));
            LowerLeg(look, s, g).AttachTo(lower, $"{look.Name}.LegLower");
            var foot = Bone(left ? CharacterBones.FootL : CharacterBones.FootR, lower, new(0, -0.72f * s, 0));
            // The shoe is centred 0.07 ahead of the ankle, so more of its length points forward as
            // a toe than back as a heel.
            new BodyParts()
                .Box(new(0, -0.07f * s, 0.07f * s), new(0.24f * g * s, 0.15f * s, 0.42f * s), look.Shoes)
                .Box(new(0, -0.135f * s, 0.07f * s), new(0.25f * g * s, 0.03f * s, 0.44f * s), Sole)
                .AttachTo(foot, $"{look.Name}.Foot");
        }

        var spine = Bone(CharacterBones.Spine, hips, new(0, 0.08f * s, 0));
        new BodyParts().Box(new(0, 0.2f * s, 0), new(0.54f * g * s, 0.44f * s, 0.32f * g * s), look.Top)
            .AttachTo(spine, $"{look.Name}.Spine");

        var chest = Bone(CharacterBones.Chest, spine, new(0, 0.42f * s, 0));
        ChestParts(look, s, g).AttachTo(chest, $"{look.Name}.Chest");
        // The chest box is 0.36 deep, so its rear face is at -0.18; at -0.2 this joint sits just
        // behind it and what is attached there clears the body.
        Bone(CharacterBones.Back, chest, new(0, 0.22f * s, -0.2f * g * s));

        for (int side = -1; side <= 1; side += 2)
        {
            bool left = side < 0;
            var upper = Bone(left ? CharacterBones.ArmUpperL : CharacterBones.ArmUpperR, chest, new(side * 0.42f * g * s, 0.4f * s, 0));
            UpperArm(look, s, g).AttachTo(upper, $"{look.Name}.ArmUpper");
            var lower = Bone(left ? CharacterBones.ArmLowerL : CharacterBones.ArmLowerR, upper, new(0, -0.52f * s, 0));
            LowerArm(look, s, g).AttachTo(lower, $"{look.Name}.ArmLower");
            var hand = Bone(left ? CharacterBones.HandL : CharacterBones.HandR, lower, new(0, -0.48f * s, 0));
            new BodyParts().Ball(new(0, -0.08f * s, 0), new Vector3(0.18f, 0.2f, 0.16f) * s, look.Skin)
                .AttachTo(hand, $"{look.Name}.Hand");
        }

        var neck = Bone(CharacterBones.Neck, chest, new(0, 0.48f * s, 0));
        new BodyParts().Tube(new(0, 0.05f * s, 0), new(0.16f * g * s, 0.14f * s, 0.16f * g * s), look.Skin)
            .AttachTo(neck, $"{look.Name}.Neck");

        var head = Bone(CharacterBones.Head, neck, new(0, 0.1f * s, 0));
        // Skull, hair and accessories go into one BodyParts, so all of them must be added before
        // AttachTo puts the result on the head bone.
        var headParts = HeadParts(look, s);
        CharacterHair.Add(headParts, look, s);
        CharacterAccessories.AddToHead(headParts, look, s);
        headParts.AttachTo(head, $"{look.Name}.Head");
        Bone(CharacterBones.HeadTop, head, new(0, 0.72f * s, 0));
        return model;
    }

    static GameObject Bone(string name, GameObject parent, Vector3 localPosition)
    {
        // The parent is set first, so the position is an offset from the parent joint, not from
        // the model.
        var bone = new GameObject(name, parent.Transform);
        bone.Transform.LocalPosition = localPosition;
        return bone;
    }

    static BodyParts HipsParts(CharacterLook look, float s, float g)
    {
        var parts = new BodyParts()
            .Box(Vector3.Zero, new(0.56f * g * s, 0.32f * s, 0.34f * g * s), look.Legs)
            .Box(new(0, 0.14f * s, 0), new(0.58f * g * s, 0.07f * s, 0.36f * g * s), look.TopTrim);
        // The skirt belongs to the hips, so it does not split or swing with the legs.
        if (look.Skirt)
            parts.Tube(new(0, -0.14f * s, 0), new(0.8f * g * s, 0.42f * s, 0.58f * g * s), look.Legs);
        // The gold belt has the same centre as the trim band above but is 0.02 larger on each
        // axis, so it encloses the trim instead of sharing its faces.
        if (look.Accessory == SignatureAccessory.GoldCollar)
            parts.Box(new(0, 0.14f * s, 0), new(0.6f * g * s, 0.09f * s, 0.38f * g * s), look.AccessoryColor);
        return parts;
    }

    static BodyParts UpperLeg(CharacterLook look, float s, float g)
    {
        // The thigh is 0.8 long against a knee distance of 0.72, so it overlaps the shin and no
        // gap opens when the knee bends.
        var parts = new BodyParts().Pill(new(0, -0.36f * s, 0), new(0.26f * g * s, 0.8f * s, 0.26f * g * s),
            look.Shorts ? look.Skin : look.Legs);
        // Shorts are a wider, shorter pill around the bare thigh. With a skirt they are left out,
        // as the skirt already carries the leg colour.
        if (look.Shorts && !look.Skirt)
            parts.Pill(new(0, -0.16f * s, 0), new(0.3f * g * s, 0.42f * s, 0.3f * g * s), look.Legs);
        return parts;
    }

    static BodyParts LowerLeg(CharacterLook look, float s, float g) =>
        new BodyParts().Pill(new(0, -0.34f * s, 0), new(0.22f * g * s, 0.74f * s, 0.22f * g * s),
            look.Shorts ? look.Skin : look.Legs);

    static BodyParts ChestParts(CharacterLook look, float s, float g)
    {
        // The trim's centre is on the chest's front face, z 0.18, so half of its thickness stands
        // out. The two balls round off the shoulders where the arms join.
        var parts = new BodyParts()
            .Box(new(0, 0.22f * s, 0), new(0.66f * g * s, 0.5f * s, 0.36f * g * s), look.Top)
            .Box(new(0, 0.2f * s, 0.18f * g * s), new(0.67f * g * s, 0.1f * s, 0.02f * s), look.TopTrim)
            .Ball(new(-0.36f * g * s, 0.38f * s, 0), new(0.26f * g * s), look.Top)
            .Ball(new(0.36f * g * s, 0.38f * s, 0), new(0.26f * g * s), look.Top);
        CharacterAccessories.AddToChest(parts, look, s, g);
        return parts;
    }

    static BodyParts UpperArm(CharacterLook look, float s, float g)
    {
        var parts = new BodyParts();
        // A short sleeve is a bare arm with a wider pill over its upper end; a long one is a
        // single, slightly thicker pill in the top's colour, continued by LowerArm.
        if (look.LongSleeves)
            parts.Pill(new(0, -0.26f * s, 0), new(0.2f * g * s, 0.58f * s, 0.2f * g * s), look.Top);
        else
            parts.Pill(new(0, -0.26f * s, 0), new(0.17f * g * s, 0.56f * s, 0.17f * g * s), look.Skin)
                .Pill(new(0, -0.1f * s, 0), new(0.23f * g * s, 0.3f * s, 0.23f * g * s), look.Top);
        return parts;
    }

    static BodyParts LowerArm(CharacterLook look, float s, float g)
    {
        var parts = new BodyParts().Pill(new(0, -0.24f * s, 0), new(0.17f * g * s, 0.54f * s, 0.17f * g * s),
            look.LongSleeves ? look.Top : look.Skin);
        if (look.LongSleeves)
            parts.Tube(new(0, -0.42f * s, 0), new(0.19f * g * s, 0.07f * s, 0.19f * g * s), look.TopTrim);
        if (look.Accessory == SignatureAccessory.GoldCollar)
            parts.Tube(new(0, -0.4f * s, 0), new(0.2f * g * s, 0.09f * s, 0.2f * g * s), look.AccessoryColor);
        return parts;
    }

    static BodyParts HeadParts(CharacterLook look, float s)
    {
        var parts = new BodyParts().Ball(new(0, 0.34f * s, 0), new Vector3(0.72f, 0.7f, 0.68f) * s, look.Skin);
        bool jackal = look.HairStyle == HairStyle.JackalHead;
        // The jackal look is split in two: this method gives it coloured eyes, a muzzle and a
        // nose, and leaves out ears and mouth; CharacterHair adds the tall ears.
        var eye = jackal ? look.AccessoryColor : Eye;
        for (int side = -1; side <= 1; side += 2)
        {
            parts.Ball(new(side * 0.12f * s, 0.38f * s, 0.3f * s), new Vector3(0.13f, 0.15f, 0.06f) * s, eye);
            // The pupil reaches z 0.345 and the eye only 0.33, so the pupil shows in front of it.
            parts.Ball(new(side * 0.12f * s, 0.37f * s, 0.33f * s), new Vector3(0.07f, 0.09f, 0.03f) * s, Pupil);
            if (!jackal) parts.Ball(new(side * 0.36f * s, 0.34f * s, 0), new Vector3(0.08f, 0.14f, 0.1f) * s, look.Skin);
        }
        if (jackal)
        {
            parts.Box(new(0, 0.22f * s, 0.38f * s), new Vector3(0.26f, 0.2f, 0.36f) * s, look.Skin)
                .Ball(new(0, 0.3f * s, 0.56f * s), new Vector3(0.1f, 0.08f, 0.06f) * s, Pupil);
        }
        else
        {
            parts.Ball(new(0, 0.3f * s, 0.34f * s), new Vector3(0.07f) * s, look.Skin)
                .Box(new(0, 0.2f * s, 0.31f * s), new Vector3(0.14f, 0.03f, 0.03f) * s, Mouth);
        }
        return parts;
    }
}
