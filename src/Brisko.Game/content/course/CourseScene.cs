



namespace Brisko.Game.Content;

/// <summary>A scene of the course: its look and its segments in course order, variants listed with them.</summary>
public sealed class CourseScene
{
    public CourseScene(string name, CourseTheme theme, bool bonus, IReadOnlyList<SegmentRecipe> segments,
        IReadOnlyList<string> order)
    {
        Name = name;
        Theme = theme;
        Bonus = bonus;
        Segments = segments;
        Order = order;
    }

    public string Name { get; }

    public CourseTheme Theme { get; }

    /// <summary>A bonus scene makes up the bonus road; a normal one is part of the endless course.</summary>
    public bool Bonus { get; }

    /// <summary>Every segment the scene uses, its variants included.</summary>
    public IReadOnlyList<SegmentRecipe> Segments { get; }

    /// <summary>The scene's code list: the segments in course order. Variant segments are listed too, so they have
    /// instances of their own to be drawn from.</summary>
    public IReadOnlyList<string> Order { get; }
}
