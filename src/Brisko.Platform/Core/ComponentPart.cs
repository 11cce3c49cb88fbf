namespace Brisko.Platform;

/// <summary>
/// A group of a component's state that the component owns, kept in a small class of its own so the code that works
/// on it sees it together. A copy of a template gets its own copy of every part, with the references inside it
/// pointed at the copies like the component's own fields; a part is never shared between two components.
/// </summary>
public abstract class ComponentPart
{
}
