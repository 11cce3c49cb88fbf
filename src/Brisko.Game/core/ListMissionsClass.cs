using Brisko.Platform;

namespace Brisko.Game.Core;

/// <summary>A mission item kind: the icon shown in the mission panel and the pickup model laid on the course.</summary>
public sealed class ListMissionsClass
{
    public Sprite? icon;
    public GameObject? model;
}
