using Brisko.Game.Core;
using Brisko.Game.Progression;
using static Brisko.Game.Core.Modules;

namespace Brisko.Game.WorldItems;

// Saving the place in the course that the next menu and run start from.
public static class ModulesResumePoint
{
    extension(Modules)
    {
        /// <summary>
        /// Stores the course controller's resume point and persists it. A point whose entry comes out negative (no
        /// earlier segment can start a course) is not taken: the previous one stays.
        /// </summary>
        public static void UpdateIndexRunTerrain()
        {
            var course = TerrainController.Current;
            if (course == null) return;
            var point = course.GetPointRunTerrain();
            int entry = (int)MathF.Round(point.Y, MidpointRounding.ToEven);
            if (entry < 0) return;
            indexTypeTerrain = (int)MathF.Round(point.X, MidpointRounding.ToEven);
            indexRunTerrain = entry;
            pointRunTerrain = point.Z;
            pointHeroTerrain = point.W;
            listCodeTerrain = course.listCodeTerrain;
            Modules.SaveIndexTypeTerrain();
            Modules.SaveIndexRunTerrain();
            Modules.SavePointRunTerrain();
            Modules.SavePointHeroTerrain();
            Modules.SaveCodeRunTerrain();
            // The points are saved in thousandths; the next run starts from what was saved, as a restarted game or a
            // replay of that run does, not from the finer value in memory.
            pointRunTerrain = SavedKeys.pointRunTerrain.Read();
            pointHeroTerrain = SavedKeys.pointHeroTerrain.Read();
        }
    }
}
