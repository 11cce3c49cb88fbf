namespace Brisko.Protocol;

/// <summary>
/// One request of the game to its service: the address setting that holds its full address, the path under a
/// service's base address, the table it names, and its form fields in the order they are sent.
/// </summary>
public sealed record ServiceRequest(string Setting, string Path, string Table, IReadOnlyList<string> Fields);
