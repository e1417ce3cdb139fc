namespace Duskwarden;

/// <summary>Bone lookup in a character model by name.</summary>
public static class TransformExtension
{
    /// <summary>
    /// The descendant named <paramref name="aName"/>: a direct child first, then each child's subtree in
    /// order, so an earlier child's whole subtree is searched before a later child.
    /// </summary>
    public static Transform? FindChildByRecursive(this Transform aParent, string aName)
    {
        foreach (var child in aParent.Children)
            if (child.GameObject.Name == aName) return child;
        foreach (var child in aParent.Children)
            if (child.FindChildByRecursive(aName) is { } hit) return hit;
        return null;
    }
}
