using System.Numerics;
using Brisko.Game.Core;
using Brisko.Game.Hero;
using Brisko.Platform;

namespace Brisko.Game.Online;

/// <summary>The player's chosen character as the result pages show it: a display copy that only plays clips.</summary>
public static class PageCharacter
{
    /// <summary>The display copies stand with their back to the course, facing the page's camera.</summary>
    static readonly Vector3 facingCamera = new(0, 180, 0);

    /// <summary>The character template whose identifier is the chosen character's; null when there is none.</summary>
    public static GameObject? ChosenTemplate()
    {
        foreach (var template in Modules.listHeroUse)
            if (template.GetComponent<HeroController>()?.idHero == Modules.codeHeroUse) return template;
        return null;
    }

    /// <summary>
    /// The leaderboard's character: after a run its stunned idle model (the template itself when it has none),
    /// from a menu the character in its menu pose playing its idle clip.
    /// </summary>
    public static GameObject? CreateStanding(GameObject parent, Vector3 position, float scale, bool afterRun)
    {
        var template = ChosenTemplate();
        if (template == null) return null;
        var stunned = afterRun ? template.GetComponent<HeroController>()?.modelIdelStun : null;
        var copy = Place(stunned ?? template, parent, position, facingCamera);
        copy.Transform.LocalScale = new Vector3(scale);
        if (stunned == null && copy.GetComponent<HeroController>() is { } hero)
        {
            hero.SetupShowMenu(2);
            hero.CallAniMenu(hero.aniIdleMenu, 1f);
        }
        return copy;
    }

    /// <summary>The new-best page's character, in its first menu pose, running.</summary>
    public static GameObject? CreateRunning(GameObject parent, Vector3 position, Vector3 euler)
    {
        var template = ChosenTemplate();
        if (template == null) return null;
        var copy = Place(template, parent, position, euler);
        if (copy.GetComponent<HeroController>() is { } hero)
        {
            hero.SetupShowMenu(1);
            hero.CallAniMenu(hero.aniRunNormal, 1f);
        }
        return copy;
    }

    public static void Remove(GameObject? character) => GameObject.Destroy(character);

    static GameObject Place(GameObject template, GameObject parent, Vector3 position, Vector3 euler)
    {
        var copy = GameObject.Instantiate(template, parent.Transform);
        copy.Transform.LocalPosition = position;
        copy.Transform.LocalEulerAngles = euler;
        copy.SetActive(true);
        return copy;
    }
}
