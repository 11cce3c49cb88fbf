namespace Brisko.Server;

/// <summary>What became of a view the game reported.</summary>
public enum ViewAnswer
{
    Counted,
    AlreadyCounted,
    Unknown,
    NotShown,
    TooEarly,
}

/// <summary>One advert's figures for one kind: how often it was put on screen and how often watched to the end.</summary>
public sealed record AdvertFigures(string Advert, string Kind, long Impressions, long Completions);
