/*
 * Refuses course data by throwing CourseDataException at the first problem found, so a normal
 * return means the checks passed. ValidatePool first indexes the segment templates by code,
 * passing each template's obstacles and pickups through ValidateContent, then resolves the scenes'
 * codes and variants against that index. ValidateScenes checks separately that the scenes chosen
 * for normal and bonus play exist and are long enough. It reads the scene lists without null
 * tests, so run ValidatePool on the same scenes first. Nothing is changed or kept between calls.
 */
using Brisko.Platform;

namespace Brisko.Game.WorldItems;

/// <summary>
/// Checks course data before the pool is built, so a designer's mistake is refused at load with a message that names
/// the segment, instead of leaving an empty entry the course would later try to lay.
/// </summary>
public static class CourseValidator
{
    public static void ValidatePool(IReadOnlyList<GameObject> templates, IReadOnlyList<ListCodeTerrain> scenes)
    {
        // Ordinal keys make codes case-sensitive, matching the plain string comparison the pool
        // uses to find a template.
        var byCode = new Dictionary<string, TerrainInformation>(StringComparer.Ordinal);
        for (int t = 0; t < templates.Count; t++)
        {
            var template = templates[t];
            if (template == null) throw new CourseDataException($"segment template {t} is missing");
            var info = template.GetComponent<TerrainInformation>();
            if (info == null)
                throw new CourseDataException($"segment template \"{template.Name}\" has no TerrainInformation");
            string code = info.codeTerrain;
            // The pool builds from the first template with a matching code, so a second one would
            // never be used.
            if (byCode.ContainsKey(code))
                throw new CourseDataException($"segment \"{code}\": two templates carry this code");
            // Written as a negated test so that NaN is refused too: NaN > 0 is false, which a
            // plain <= 0 check would let through.
            if (!(info.lengthTerrain > 0) || float.IsInfinity(info.lengthTerrain))
                throw new CourseDataException($"segment \"{code}\": length {info.lengthTerrain} is not positive");
            if (info.percentRan is < 0 or > 100)
                throw new CourseDataException($"segment \"{code}\": variant percentage {info.percentRan} is outside 0..100");
            ValidateContent(code, template);
            byCode[code] = info;
        }

        for (int s = 0; s < scenes.Count; s++)
        {
            // A null scene and a null code list both end here; an empty list passes, and the pool
            // gives it an empty instance list.
            var codes = scenes[s]?.listTerrain ?? throw new CourseDataException($"scene {s} has no code list");
            for (int e = 0; e < codes.Count; e++)
            {
                // A null code is looked up as "", because the dictionary throws its own exception
                // on a null key.
                if (!byCode.TryGetValue(codes[e] ?? "", out var info))
                    throw new CourseDataException(
                        $"scene {s} entry {e}: segment \"{codes[e]}\" has no template");
                // Variants are checked only after the index is complete, since a template may name
                // one that comes later in the list.
                foreach (var variant in info.listTerrainRan)
                {
                    if (!byCode.ContainsKey(variant))
                        throw new CourseDataException(
                            $"segment \"{info.codeTerrain}\": variant \"{variant}\" has no template");
                    // A variant is only ever taken from the instances of the same scene.
                    if (!codes.Contains(variant))
                        throw new CourseDataException(
                            $"scene {s} entry {e}: segment \"{info.codeTerrain}\" names variant \"{variant}\", which scene {s} does not hold");
                }
            }
        }
    }

    static void ValidateContent(string code, GameObject template)
    {
        var barriers = new List<BarrierController>();
        // Inactive objects are included because alternative content may start hidden and be
        // switched on during play.
        template.GetComponentsInChildren(barriers, includeInactive: true);
        foreach (var b in barriers)
        {
            if (b.percentShow is < 0 or > 100)
                throw new CourseDataException(
                    $"segment \"{code}\": obstacle \"{b.Name}\" show percentage {b.percentShow} is outside 0..100");
            if (b.percentPlay is < 0 or > 100)
                throw new CourseDataException(
                    $"segment \"{code}\": obstacle \"{b.Name}\" horn percentage {b.percentPlay} is outside 0..100");
            if (b.lengthBarrier < 0)
                throw new CourseDataException($"segment \"{code}\": obstacle \"{b.Name}\" has a negative length");
        }
        var items = new List<ItemInformation>();
        template.GetComponentsInChildren(items, includeInactive: true);
        foreach (var i in items)
            if (i.percentShow is < 0 or > 100)
                throw new CourseDataException(
                    $"segment \"{code}\": pickup \"{i.Name}\" show percentage {i.percentShow} is outside 0..100");
    }

    /// <summary>
    /// Every scene the course can lay must hold at least as many entries as it shows at once, or one instance
    /// would be needed twice.
    /// </summary>
    public static void ValidateScenes(IReadOnlyList<ListCodeTerrain> scenes, IReadOnlyList<int> normal,
        IReadOnlyList<int> bonus, int showFront, int showBack)
    {
        // Only the normal list must have entries; an empty bonus list passes.
        if (normal.Count == 0) throw new CourseDataException("the course has no normal scene");
        foreach (int s in normal) CheckScene(scenes, s, showFront, "normal");
        // With showBack 2, a bonus scene needs at least 3 entries.
        foreach (int s in bonus) CheckScene(scenes, s, showBack + 1, "bonus");
    }

    static void CheckScene(IReadOnlyList<ListCodeTerrain> scenes, int s, int atOnce, string kind)
    {
        // The index is checked before it is used below; a count equal to atOnce is enough.
        if (s < 0 || s >= scenes.Count) throw new CourseDataException($"{kind} scene {s} does not exist");
        int count = scenes[s].listTerrain.Count;
        if (count < atOnce)
            throw new CourseDataException(
                $"{kind} scene {s} holds {count} segments but shows {atOnce} at once");
    }
}
