using Brisko.Platform;

namespace Brisko.Game.Core;

/// <summary>A challenge letter kind: the letter and the pickup model that carries it.</summary>
public sealed class ListChallengeClass
{
    public string value = "";
    public GameObject? model;
}
