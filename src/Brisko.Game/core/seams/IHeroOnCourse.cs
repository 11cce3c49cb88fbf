



namespace Brisko.Game.Core;

/// <summary>What the course and its pickups ask of the hero running on it; the hero's component implements it.</summary>
public interface IHeroOnCourse
{
    /// <summary>Height of the ground right under the hero.</summary>
    float GetGroundNear();

    /// <summary>Keeps the challenge letter just taken and its place in the word.</summary>
    void RememberLetter(string letter, int index);
}
