using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Progression;

/// <summary>One board's look for <see cref="ChangeMeshHoverboard"/>: the board's code with its mesh and material.</summary>
public sealed record SetupMeshHoverboard(string id, Mesh? mesh, Material? material);

/// <summary>
/// Makes its parent's board look like the board in use, each time it comes on: the parent takes the mesh and the
/// material of the entry whose code is <see cref="Modules.codeSkisUse"/>; with no such entry it keeps its own.
/// </summary>
public sealed class ChangeMeshHoverboard : Component
{
    public List<SetupMeshHoverboard> listHoverboard = [];

    protected override void OnEnable()
    {
        var renderer = Transform.Parent?.GameObject.GetComponent<MeshRenderer>();
        if (renderer == null) return;
        foreach (var entry in listHoverboard)
        {
            if (entry.id != Modules.codeSkisUse) continue;
            renderer.Mesh = entry.mesh;
            renderer.Material = entry.material;
            return;
        }
    }
}

/// <summary>
/// Gives any board model the look of the board in use: when it starts it puts a copy of <see cref="objectCheck"/>
/// (which carries a <see cref="ChangeMeshHoverboard"/>) under itself, which then keeps its mesh up to date.
/// </summary>
public sealed class AddChangeMesh : Component
{
    public GameObject? objectCheck;

    protected override void Start()
    {
        if (objectCheck == null) return;
        var copy = GameObject.Instantiate(objectCheck, Transform);
        copy.Name = objectCheck.Name;
        copy.SetActive(true);
    }
}
