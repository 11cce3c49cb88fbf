using System.Numerics;
using Brisko.Platform;

namespace Brisko.Game.WorldItems;

/// <summary>Where a power-up or board model is attached on each character body.</summary>
public sealed class ItemAddHero : Component
{
    public List<SetupItemBody> setupItem = new();

    /// <summary>The record for a body, or null when the model has none for it.</summary>
    public SetupItemBody? For(string codeBody)
    {
        foreach (var s in setupItem)
            if (s.codeBody == codeBody) return s;
        return null;
    }
}

/// <summary>The attachment of a model on one character body: the bone and the local placement under it.</summary>
public sealed class SetupItemBody
{
    public string codeBody = "";
    public string nameBoneAdd = "";
    public Vector3 localPoint = Vector3.Zero;
    public Vector3 localAngle = Vector3.Zero;
    public Vector3 localScale = Vector3.One;
}
