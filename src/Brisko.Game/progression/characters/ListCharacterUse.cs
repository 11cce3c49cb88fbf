using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Progression;

/// <summary>The catalogue's holder: the character and board templates, in the order the hero page lists them.</summary>
public sealed class ListCharacterUse : Component
{
    public List<GameObject> listHeroUse = [];
    public List<GameObject> listSkisUse = [];

    /// <summary>The store gets the lists as soon as the holder is there, before any page or run reads them.</summary>
    protected override void Awake()
    {
        Modules.listHeroUse = listHeroUse;
        Modules.listSkisUse = listSkisUse;
    }
}
