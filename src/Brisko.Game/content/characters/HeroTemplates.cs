using System.Numerics;
using Brisko.Game.Hero;
using Brisko.Game.Progression;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Content;

/// <summary>
/// Builds the character templates the main screen copies for each run. Build them under a holder that is switched
/// off: a template then stays still, and its copies come out switched on wherever they are placed.
/// </summary>
public static class HeroTemplates
{
    public const string ColliderName = "ColliderHero";
    public const string ProbeName = "PointCheckRay";
    public const string ShowPointName = "PointShowHero";

    /// <summary>The seven characters, in the hero list's order.</summary>
    public static List<GameObject> BuildAll(Transform holder, GameObject? boardMeshChanger = null)
    {
        var list = new List<GameObject>();
        for (int i = 0; i < CharacterLooks.All.Count; i++) list.Add(Build(CharacterLooks.All[i], holder, i, boardMeshChanger));
        return list;
    }

    /// <summary>One character template: body, collider, probes, model with its bones and every clip.</summary>
    /// <param name="boardMeshChanger">Makes the board carried on the back look like the board in use (see
    /// <see cref="HoverboardTemplates.MeshChanger"/>); without it the back carries the first board.</param>
    public static GameObject Build(CharacterLook look, Transform? parent, int noteHero = 0, GameObject? boardMeshChanger = null)
    {
        var root = new GameObject("Hero" + look.Name.Replace(" ", ""), parent) { Layer = Layers.Hero, Tag = "Player" };
        var body = root.AddComponent<Rigidbody>();
        // The course comes to the hero; physics never moves it along the course or turns it.
        body.Constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotation;

        var colliderObject = new GameObject(ColliderName, root.Transform) { Layer = Layers.Hero };
        colliderObject.Transform.LocalPosition = new Vector3(0, HeroTuning.ColliderHeight * 0.5f, 0);
        colliderObject.Transform.LocalScale =
            new Vector3(HeroTuning.ColliderWidth, HeroTuning.ColliderHeight, HeroTuning.ColliderDepth);
        colliderObject.AddComponent<BoxCollider>();

        var probe = new GameObject(ProbeName, root.Transform) { Layer = Layers.Hero };
        probe.Transform.LocalPosition = new Vector3(0, HeroTuning.ProbeHeight, 0);
        var showPoint = new GameObject(ShowPointName, root.Transform) { Layer = Layers.Hero };
        // The run start puts the hero a few steps back and lets it run to its place while it looks round.
        showPoint.Transform.LocalPosition = new Vector3(0, 0, -3f);

        var model = CharacterBodyBuilder.Build(look, root.Transform);
        SetLayer(model, Layers.Hero);
        var player = model.AddComponent<ClipPlayer>();

        var hero = root.AddComponent<HeroController>();
        hero.idHero = look.IdHero;
        hero.codeBody = CharacterBones.CodeBody;
        hero.noteHero = noteHero;
        hero.costHero = CostOf(look.IdHero);
        hero.myCollider = colliderObject;
        hero.pointCheckRay = probe;
        hero.pointShowHero = showPoint;
        hero.aniHero = player;
        HeroTuning.ApplyTo(hero);
        var clips = CharacterClips.Shared;
        clips.ApplyTo(hero);
        foreach (var clip in clips.All()) player.AddClip(clip);
        player.Clip = clips.IdleMenu;

        CarryBoard(root, model, boardMeshChanger);
        var shadow = root.AddComponent<ShadowFixed>();
        shadow.fakeShadow = BlobShadow.Template(root.Transform);
        shadow.pointRaycast = probe;
        return root;
    }

    /// <summary>While the character has boards and rides none, it carries one on its back.</summary>
    static void CarryBoard(GameObject root, GameObject model, GameObject? meshChanger)
    {
        var back = model.FindDescendant(CharacterBones.Back);
        if (back == null) return;
        // Slung across the back, nose over the left shoulder, small enough to leave the character in sight: the
        // holder turns it across the back, the deck inside stands it upright.
        var carried = new GameObject("CarriedBoard", back.Transform) { Layer = Layers.Hero };
        carried.Transform.LocalPosition = new Vector3(0, -0.15f, -0.16f);
        carried.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        carried.Transform.LocalScale = new Vector3(0.55f);
        var deck = new GameObject("Deck", carried.Transform) { Layer = Layers.Hero };
        deck.Transform.LocalEulerAngles = new Vector3(-90, 0, 0);
        HoverboardTemplates.Deck(HoverboardTemplates.Starter).AttachTo(deck, "CarriedBoard");
        if (meshChanger != null) deck.AddComponent<AddChangeMesh>().objectCheck = meshChanger;
        var check = root.AddComponent<CheckUseSkis>();
        check.boneControllSkis = model.FindDescendant(CharacterBones.BoneSkis);
        check.meshShowSkis = carried;
    }

    /// <summary>Prices in coins: the first character is free, the rest climb with the list.</summary>
    static float CostOf(string idHero) => idHero switch
    {
        "001" => 0,
        "002" => 8000,
        "003" => 12000,
        "004" => 15000,
        "005" => 25000,
        "006" => 20000,
        _ => 18000,
    };

    internal static void SetLayer(GameObject root, int layer)
    {
        root.Layer = layer;
        foreach (var child in root.Transform.Children) SetLayer(child.GameObject, layer);
    }
}
