using Brisko.Game.Core;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Content;

/// <summary>
/// Puts the course into the game scene. The main screen calls <see cref="AddToMainGame"/> once with its main camera;
/// the course is then laid by <see cref="TerrainController.ResetTerrain"/> from the main screen's reset.
/// </summary>
public static class CourseSetup
{
    /// <summary>
    /// Adds the course controller (configured with the course's scenes and tuning) and the scene look to the main
    /// camera, builds the distant backdrop and registers it as <see cref="Modules.panelFakeCity"/> when none is
    /// registered. Without a pool from the loading screen (a game scene started directly) the pool is built at once.
    /// </summary>
    public static TerrainController AddToMainGame(GameObject mainCamera, Light? sun = null)
    {
        if (Modules.poolTerrains == null || Modules.poolTerrains.IsDestroyed || Modules.poolOthers == null ||
            Modules.poolOthers.IsDestroyed)
            CoursePool.BuildNow(mainCamera.World);

        var course = mainCamera.AddComponent<TerrainController>();
        Configure(course);
        var backdrop = Backdrop.Build(null);
        if (Modules.panelFakeCity == null || Modules.panelFakeCity.IsDestroyed) Modules.panelFakeCity = backdrop;
        var look = mainCamera.AddComponent<CourseLook>();
        look.course = course;
        look.sun = sun;
        look.backdrop = backdrop;
        // The balloon flight switches it on: the fog thins and the distant city fades as the hero climbs.
        var heightFog = mainCamera.AddComponent<ChangeHeightFog>();
        heightFog.matBGFakeCity = CourseMaterials.Backdrop;
        heightFog.Enabled = false;
        look.heightFog = heightFog;
        return course;
    }

    /// <summary>The scene numbers, window sizes and speeds the course is tuned to.</summary>
    public static void Configure(TerrainController course)
    {
        course.listIndexScenesNormal = CourseContent.NormalScenes();
        course.listIndexScenesBonus = CourseContent.BonusScenes();
        course.maxShowTerrainFront = course.originMaxShowFront = CourseTuning.ShowFront;
        course.maxShowTerrainBack = course.originMaxShowBack = CourseTuning.ShowBack;
        course.numEditSpeed = CourseTuning.NumEditSpeed;
        course.destanShowMore = CourseTuning.DestanShowMore;
        var pool = Modules.poolTerrains?.GetComponent<CreatePoolTerrains>();
        if (pool != null)
            CourseValidator.ValidateScenes(pool.listSceneTerrain, course.listIndexScenesNormal,
                course.listIndexScenesBonus, course.maxShowTerrainFront, course.maxShowTerrainBack);
    }
}
