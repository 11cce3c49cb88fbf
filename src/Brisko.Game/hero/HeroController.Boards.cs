using Brisko.Game.Core;
using Brisko.Game.Progression;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Hero;

// The hoverboard: the double tap rides one from the stock, its timer panel takes it away again.
public sealed partial class HeroController
{
    /// <summary>Double tap: rides a hoverboard from the stock, once the guided run allows it.</summary>
    public void UseSkis()
    {
        if (Modules.statusGame != StatusGame.play || Modules.useBonus || !CheckAniAllowSkis() || Modules.totalSkis < 1)
            return;
        GuideDoubleTap();
        if (InGuide && Modules.stepGuide != GameGuide.stepHeadStart) return;

        PlaySound(Modules.audioUpSkis);
        Modules.SetPanelShowItem(TypeItems.hoverboard, Icon(iconHoverboard));
        Modules.useSkis = true;
        Modules.totalSkis -= 1;
        Modules.SaveSkis();
        items.skisNow = Wear(mySkis, WornModelNames.Skis);

        typeAniRun = typeAniRun == TypeAniRun.runMagnet ? TypeAniRun.runSkisMagnet : TypeAniRun.runSkis;
        ResetDown(false, false);
        if (aniCallSkis != null)
        {
            // The call clip first; the board run follows when it ends.
            PlayCallSkisClip();
            return;
        }
        PlayRunClip();
        RemoveSpeedSlow();
    }

    public void RemoveSkisItem(bool setAni)
    {
        Modules.useSkis = false;
        TakeOff(WornModelNames.Skis);
        items.skisNow = null;
        items.skisHide = null;
        if (!setAni) return;
        SetRunKind(typeAniRun switch
        {
            TypeAniRun.runSkisMagnet => TypeAniRun.runMagnet,
            TypeAniRun.runSkis => TypeAniRun.runNormal,
            _ => typeAniRun,
        });
    }
}
