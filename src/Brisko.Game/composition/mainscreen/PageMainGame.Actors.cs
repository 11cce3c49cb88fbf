using System.Numerics;
using Brisko.Game.Core;
using Brisko.Game.Hero;
using Brisko.Game.Progression;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Composition;

// The hero, the chaser and the parked police car of a run, and the course and camera they stand in.
public sealed partial class PageMainGame
{
    /// <summary>Lays the course from the resume point and brings the camera back to its menu state.</summary>
    void ResetSceneForRun()
    {
        GetComponent<TerrainController>()?.ResetTerrain();
        GetComponent<CameraController>()?.CallStart();
        var heightFog = GetComponent<ChangeHeightFog>();
        if (heightFog == null) return;
        heightFog.ResetValue();
        heightFog.Enabled = false;
    }

    /// <summary>Creates the chosen character, the chaser and the police car for the menu and the run.</summary>
    public void CreateCharacters()
    {
        float ground = Modules.pointHeroTerrain;
        if (parentCam != null) parentCam.Transform.Position = new Vector3(0, ground, 0);

        if (Modules.mainCharacter != null)
        {
            // The models it wears are borrowed: they go back to the pool instead of down with the hero.
            PickupModelPool.ReturnAllUnder(Modules.mainCharacter.Transform);
            GameObject.Destroy(Modules.mainCharacter);
            Modules.mainCharacter = null;
        }
        var template = Modules.listHeroUse.Find(h => h.GetComponent<HeroController>()?.idHero == Modules.codeHeroUse);
        if (template == null || containMainGame == null) return;
        var heroObject = GameObject.Instantiate(template, containMainGame.Transform);
        heroObject.SetActive(true);
        heroObject.Transform.Position = new Vector3(0, ground + 0.3f, 0);
        Modules.mainCharacter = heroObject;
        var hero = heroObject.GetComponent<HeroController>()!;
        hero.CallAniMenu(hero.aniActionMenu, 1);
        hero.mySkis = Modules.listSkisUse.Find(s => s.GetComponent<SkisController>()?.idSkis == Modules.codeSkisUse);

        CancelInvoke(nameof(HideCarPolice));
        if (policeCar != null)
        {
            GameObject.Destroy(carPolice);
            // Parked on the first segment, so it slides away with the course when the run begins.
            var terrain = GetComponent<TerrainController>();
            var segment = terrain != null && terrain.listShowTerrain.Count > 0 ? terrain.listShowTerrain[0] : null;
            carPolice = GameObject.Instantiate(policeCar, segment?.Transform ?? containMainGame.Transform);
            carPolice.SetActive(true);
            carPolice.Transform.Position = pointPoliceCar + new Vector3(0, ground, 0);
        }

        // In the menu the hero stands on the board it will ride.
        Modules.SetModelUseItem(heroObject.Transform, hero.codeBody, hero.mySkis, WornModelNames.Skis, true);

        GameObject.Destroy(createEnemyLeft);
        createEnemyLeft = null;
        if (enemyLeft == null) return;
        createEnemyLeft = GameObject.Instantiate(enemyLeft, pointStartEnemyLeft + new Vector3(0, ground, 0), Vector3.Zero,
            containMainGame.Transform);
        createEnemyLeft.SetActive(true);
        var chaser = createEnemyLeft.GetComponent<EnemyController>();
        chaser?.CallAniMenu(chaser.aniIdleStart, 1);
    }

    /// <summary>
    /// The actors' part of the run start: the hero steps back onto the track looking round in surprise, the chaser
    /// sets off. False when there is no hero to start.
    /// </summary>
    bool BeginActorsRunStart()
    {
        var hero = Modules.mainCharacter?.GetComponent<HeroController>();
        if (hero == null) return false;
        // The board of the menu is picked up: in the run it comes from the stock, on a double tap.
        Modules.RemoveModelUseItem(hero.Transform, WornModelNames.Skis);
        pointHeroTarget = hero.Transform.Position;
        var marker = hero.pointShowHero?.Transform.Position ?? hero.Transform.Position;
        hero.Transform.Position = new Vector3(marker.X, Modules.pointHeroTerrain, marker.Z);
        foreach (var prop in hero.listObjectHide) prop.SetActive(false);
        timeAniStart = hero.CallAniMenu(hero.aniOhNoMenu, 1, false);

        var chaser = createEnemyLeft?.GetComponent<EnemyController>();
        if (chaser != null)
        {
            chaser.CallAniMenu(chaser.aniRun, 1);
            pointEnemyLeftTarget = new Vector3(chaser.pointX, chaser.Transform.Position.Y, chaser.pointZNear);
        }
        return true;
    }

    /// <summary>Hands the hero and the chaser over to play.</summary>
    public void SetupCharacterPlay()
    {
        var hero = Modules.mainCharacter?.GetComponent<HeroController>();
        if (hero != null)
        {
            hero.SetupShowMenu(0);
            hero.ReStart();
        }
        createEnemyLeft?.GetComponent<EnemyController>()?.ReStart(false);
    }
}
