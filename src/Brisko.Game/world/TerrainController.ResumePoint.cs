using System.Numerics;
using System.Text;
using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.WorldItems;

// The place in the course that the next menu and run resume from.
public sealed partial class TerrainController
{
    /// <summary>
    /// The resume point: (scene, entry index of the first active segment, that segment's z, the hero's ground
    /// height). A bonus scene gives (0, 0, 0, 0); an entry of −1 means no earlier segment can start a course.
    /// </summary>
    public Vector4 GetPointRunTerrain()
    {
        if (!listIndexScenesNormal.Contains(indexScenesNow)) return Vector4.Zero;

        float scene = indexScenesNow;
        float e = runCodeTerrain - maxShowTerrainFront;
        float g = HeroGround();
        listCodeTerrain = "";
        if (e < 0)
            e += GameGuide.Pending ? maxShowTerrainFront : Use(indexScenesNow)?.Count ?? 0;

        if (listShowTerrain.Count < 2)
        {
            float z = 0;
            if (listShowTerrain.Count == 1)
            {
                z = Z(listShowTerrain[0]);
                GetListCodeTerrainNow();
            }
            return new Vector4(scene, e, z, g);
        }

        var s0 = listShowInformation[0];
        var s1 = listShowInformation[1];
        float z1 = Z(listShowTerrain[1]);
        if (s0.supportMenu && (s1.supportMenu || z1 >= 0.5f * s1.lengthTerrain + destanShowMore))
        {
            GetListCodeTerrainNow();
            return new Vector4(scene, e, Z(listShowTerrain[0]), g);
        }
        if (s0.supportMenu)
        {
            GetListCodeTerrainNow();
            return new Vector4(scene, MathF.Round(e, MidpointRounding.ToEven), 0, 0);
        }

        // The hero stands on a segment that cannot start a course: go back to the nearest earlier one that can.
        var use = Use(indexScenesNow);
        int found = -1;
        if (use != null)
            for (int i = (int)MathF.Round(e, MidpointRounding.ToEven) - 1; i >= 0; i--)
            {
                var info = i < use.Count ? use.listInformation[i] : null;
                if (info != null && info.supportMenu) { found = i; break; }
            }
        return new Vector4(scene, found, 0, 0);
    }

    /// <summary>The codes of the active segments in row order, joined with ";".</summary>
    public void GetListCodeTerrainNow()
    {
        var text = new StringBuilder();
        for (int i = 0; i < listShowInformation.Count; i++)
        {
            if (i > 0) text.Append(';');
            text.Append(listShowInformation[i].codeTerrain);
        }
        listCodeTerrain = text.ToString();
    }

    static float HeroGround() => HeroProbe.GroundNear(Modules.mainCharacter);
}
