using System.Numerics;
using Brisko.Platform;

namespace Brisko.Game;

// The hero, the chaser and the parked police car of a run, and the course and camera they stand in.
// The course, the hero and the chaser plug into these steps as their components arrive in the game; until then the
// run start plays with the actors that exist and lasts the default time.
public sealed partial class PageMainGame
{
    /// <summary>Lays the course from the resume point and brings the camera and the fog back to their menu state.</summary>
    void ResetSceneForRun()
    {
    }

    /// <summary>Creates the chosen character on its board, the chaser and the police car for the menu and the run.</summary>
    public void CreateCharacters()
    {
        float ground = Modules.pointHeroTerrain;
        if (parentCam != null) parentCam.Transform.Position = new Vector3(0, ground, 0);

        if (Modules.mainCharacter != null)
        {
            GameObject.Destroy(Modules.mainCharacter);
            Modules.mainCharacter = null;
        }

        CancelInvoke(nameof(HideCarPolice));
        if (policeCar != null)
        {
            GameObject.Destroy(carPolice);
            carPolice = GameObject.Instantiate(policeCar, containMainGame?.Transform);
            carPolice.Transform.Position = pointPoliceCar + new Vector3(0, ground, 0);
        }

        GameObject.Destroy(createEnemyLeft);
        createEnemyLeft = null;
        if (enemyLeft == null || containMainGame == null) return;
        createEnemyLeft = GameObject.Instantiate(enemyLeft, pointStartEnemyLeft + new Vector3(0, ground, 0), Vector3.Zero,
            containMainGame.Transform);
    }

    /// <summary>The actors' part of the run start: the hero steps onto the track, the chaser sets off.</summary>
    bool BeginActorsRunStart()
    {
        pointHeroTarget = Modules.mainCharacter?.Transform.Position ?? Vector3.Zero;
        pointEnemyLeftTarget = createEnemyLeft?.Transform.Position ?? Vector3.Zero;
        return true;
    }

    /// <summary>Hands the hero and the chaser over to play.</summary>
    public void SetupCharacterPlay()
    {
    }
}
