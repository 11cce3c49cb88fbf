



namespace Brisko.Game.WorldItems;

/// <summary>Course data that cannot be laid: the message names the scene, entry or segment at fault.</summary>
public sealed class CourseDataException : Exception
{
    public CourseDataException(string message) : base(message) { }
}
