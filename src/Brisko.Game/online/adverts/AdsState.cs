namespace Brisko.Game.Online;

/// <summary>Where an advert of the advert controller stands. <see cref="Created"/> is never taken.</summary>
public enum AdsState
{
    None = 0,
    Created = 1,
    Loading = 2,
    Loaded = 3,
    Error = 4,
}
