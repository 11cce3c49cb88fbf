using Brisko.Game.Core;

namespace Brisko.Game.Hero;

// What the follow camera and the course ask of the hero, through the seams they name in core.
public sealed partial class HeroController
{
    bool ICameraSubject.HiddenFromCamera => items.hideMeshBonus;

    void IHeroOnCourse.RememberLetter(string letter, int index)
    {
        items.valueChallenge = letter;
        items.indexChallenge = index;
    }
}
