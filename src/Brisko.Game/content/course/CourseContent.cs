using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Content;

/// <summary>
/// The whole course as data: its scenes in scene-number order. A designer adds a segment to a scene file (or a new
/// scene here); the templates, code lists and scene numbers follow from this list, and the data is checked when the
/// game loads.
/// </summary>
public static class CourseContent
{
    /// <summary>The scenes, indexed by scene number.</summary>
    public static IReadOnlyList<CourseScene> Scenes => scenes ??= [
        RailYardScene.Build(),
        CityDuskScene.Build(),
        IndustrialParkScene.Build(),
        BonusRoadScene.Build(),
    ];

    static IReadOnlyList<CourseScene>? scenes;

    public static List<int> NormalScenes()
    {
        var list = new List<int>();
        for (int i = 0; i < Scenes.Count; i++)
            if (!Scenes[i].Bonus) list.Add(i);
        return list;
    }

    public static List<int> BonusScenes()
    {
        var list = new List<int>();
        for (int i = 0; i < Scenes.Count; i++)
            if (Scenes[i].Bonus) list.Add(i);
        return list;
    }

    /// <summary>Every segment recipe once, by code; a code used by two different recipes is refused.</summary>
    public static List<SegmentRecipe> Recipes()
    {
        var byCode = new Dictionary<string, SegmentRecipe>(StringComparer.Ordinal);
        var list = new List<SegmentRecipe>();
        foreach (var scene in Scenes)
            foreach (var recipe in scene.Segments)
            {
                if (byCode.TryGetValue(recipe.Code, out var other))
                {
                    if (!ReferenceEquals(other, recipe))
                        throw new CourseDataException($"segment \"{recipe.Code}\" is described twice");
                    continue;
                }
                byCode[recipe.Code] = recipe;
                list.Add(recipe);
            }
        return list;
    }

    /// <summary>The code lists of the scenes, in scene-number order.</summary>
    public static List<ListCodeTerrain> CodeLists()
    {
        var list = new List<ListCodeTerrain>();
        foreach (var scene in Scenes) list.Add(new ListCodeTerrain(scene.Order));
        return list;
    }

    /// <summary>The theme of a scene number, or the first scene's when the number is unknown.</summary>
    public static CourseTheme ThemeOf(int scene) =>
        scene >= 0 && scene < Scenes.Count ? Scenes[scene].Theme : Scenes[0].Theme;

    /// <summary>Builds every segment template, switched off, under a new holder.</summary>
    public static (GameObject holder, List<GameObject> templates) BuildTemplates(World world)
    {
        var holder = new GameObject("CourseTemplates", world);
        holder.SetActive(false);
        var templates = new List<GameObject>();
        foreach (var recipe in Recipes()) templates.Add(SegmentFactory.Build(recipe, holder.Transform));
        return (holder, templates);
    }
}
