using System.Reflection;
using Brisko.Game.Core;
using NetArchTest.Rules;

namespace Brisko.Game.Tests;

/// <summary>
/// The direction of the game's subsystems. Each namespace of the game may use the ones below it in
/// <see cref="Layers"/> and never one above: core at the bottom, the scene composition at the top. A subsystem that
/// must reach one above it does so through a seam declared in core (an interface such as <see cref="IRunnerCommands"/>
/// that the higher one implements), never by naming the higher one's types.
/// </summary>
public class ArchitectureTests
{
    /// <summary>Bottom to top.</summary>
    public static readonly string[] Layers =
    [
        "Brisko.Game.Core",
        "Brisko.Game.Presentation",
        "Brisko.Game.Progression",
        "Brisko.Game.WorldItems",
        "Brisko.Game.Hero",
        "Brisko.Game.Online",
        "Brisko.Game.Content",
        "Brisko.Game.Composition",
    ];

    static readonly Assembly game = typeof(Modules).Assembly;

    public static TheoryData<string> LayerNames => [.. Layers];

    [Theory]
    [MemberData(nameof(LayerNames))]
    public void A_layer_uses_no_layer_above_it(string layer)
    {
        string[] above = Layers[(Array.IndexOf(Layers, layer) + 1)..];
        if (above.Length == 0) return;

        var result = Types.InAssembly(game).That().ResideInNamespace(layer)
            .ShouldNot().HaveDependencyOnAny(above).GetResult();

        Assert.True(result.IsSuccessful, Describe(layer, above, result));
    }

    [Fact]
    public void Every_type_of_the_game_sits_in_one_of_the_layers()
    {
        var outside = game.GetTypes()
            .Where(t => t.Namespace != null && !t.Namespace.StartsWith("System", StringComparison.Ordinal)
                && !t.Namespace.StartsWith("Microsoft", StringComparison.Ordinal))
            .Where(t => !Layers.Contains(t.Namespace))
            .Select(t => t.FullName)
            .ToList();

        Assert.True(outside.Count == 0, "types outside the layers: " + string.Join(", ", outside));
    }

    // Names each offending type with the higher namespace it uses, so the message says what to move or put
    // behind a seam.
    static string Describe(string layer, string[] above, TestResult result)
    {
        if (result.IsSuccessful) return "";
        var lines = from higher in above
                    let failing = Types.InAssembly(game).That().ResideInNamespace(layer)
                        .ShouldNot().HaveDependencyOnAny(higher).GetResult().FailingTypes
                    where failing != null
                    from type in failing
                    select $"  {type.FullName} uses {higher}";
        return $"{layer} reaches above itself:\n{string.Join("\n", lines)}";
    }
}
