using Brisko.Platform;

namespace Brisko.Game.Hero;

// The character's clips, set per template. Any clip may be missing; a family that is used holds at least one clip.
public sealed partial class HeroController
{
    /// <summary>The clip player of the character model.</summary>
    public ClipPlayer? aniHero;
    /// <summary>Base playback speed of every clip the run player starts.</summary>
    public float numSpeedAni = 3;

    public AnimationClip? aniRunNormal, aniRunMagnet, aniRunSkis, aniRunSkisMagnet, aniRunRocket, aniRunRocketMagnet,
        aniRunJumper, aniRunCable, aniRunCableMagnet, aniRunBonus;

    public List<AnimationClip> aniJumpNormal = [], aniJumpPower = [], aniJumpMagnet = [], aniJumpMagnetPower = [],
        aniJumpSkis = [], aniJumpSkisPower = [], aniJumpSkisMagnet = [], aniJumpSkisMagnetPower = [];

    public List<AnimationClip> aniDownNormal = [], aniDownMagnet = [], aniDownSkis = [], aniDownSkisMagnet = [];

    public AnimationClip? aniLeftNormal, aniRightNormal, aniLeftMagnet, aniRightMagnet, aniLeftSkis, aniRightSkis,
        aniLeftSkisMagnet, aniRightSkisMagnet, aniLeftRocket, aniRightRocket, aniLeftRocketMagnet, aniRightRocketMagnet;

    public List<AnimationClip> aniLeftCable = [], aniRightCable = [], aniLeftCableMagnet = [], aniRightCableMagnet = [];

    public AnimationClip? aniLeftSkisWall, aniRightSkisWall, aniLeftSkisWallMagnet, aniRightSkisWallMagnet;

    public AnimationClip? aniFallNormal, aniFallMagnet, aniFallSkis, aniFallSkisMagnet, aniFallRocket, aniFallJumper,
        aniFallCable;

    public AnimationClip? aniDieFront, aniDieBack, aniDieBackScene, aniDieCatch;

    public AnimationClip? aniMoveUp, aniMoveDown, aniDriver;

    public AnimationClip? aniIdleMenu, aniActionMenu, aniOhNoMenu;

    public AnimationClip? aniSideLeft, aniSideRight;

    public AnimationClip? aniCallSkis;

    /// <summary>The kind of the clip playing now.</summary>
    public TypeAniRun mesAniRunNow = TypeAniRun.runNormal;
    /// <summary>The running mode the power-ups in force imply.</summary>
    public TypeAniRun typeAniRun = TypeAniRun.runNormal;
}
