using System.Numerics;

namespace Duskwarden;

/// <summary>The treasure chest of an encounter, built from primitive shapes; its second shape is the lid.</summary>
public static class TorejyarModel
{
    /// <summary>Where the lid goes when the chest opens ([0] local position, [1] local rotation): tipped back on its hinge.</summary>
    public static readonly Vector3[] LidOpen = [new(0, 0.95f, 0.32f), new(-70, 0, 0)];

    /// <summary>
    /// The chest's stand point ahead of the player ([0] position, [1] rotation): far enough back that
    /// the whole chest, open lid included, shows above the choice menu.
    /// </summary>
    public static readonly Vector3[] Placement = [new(0.4f, 0, 5.4f), new(0, -15, 0)];

    /// <summary>The chest is a big one: its shapes are built at this scale.</summary>
    public const float Scale = 1.5f;

    /// <summary>The chest template, to be copied for each encounter that finds one.</summary>
    public static GameObject Build() => Template.Build(() =>
    {
        var root = new GameObject("Torejyar");
        var t = root.Transform;
        t.LocalScale = new Vector3(Scale);
        Shape.Create(t, "Box", ShapeKind.Box, new Vector3(0, 0.3f, 0), new Vector3(1f, 0.6f, 0.65f), new Color(0.55f, 0.35f, 0.15f));
        Shape.Create(t, "Lid", ShapeKind.Box, new Vector3(0, 0.7f, 0), new Vector3(1.04f, 0.2f, 0.69f), new Color(0.62f, 0.4f, 0.18f));
        Shape.Create(t, "Lock", ShapeKind.Box, new Vector3(0, 0.55f, -0.34f), new Vector3(0.12f, 0.16f, 0.04f), new Color(0.9f, 0.75f, 0.25f));
        return root;
    });
}
