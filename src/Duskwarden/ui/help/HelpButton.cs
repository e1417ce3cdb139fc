namespace Duskwarden;

/// <summary>A topic button of the help list.</summary>
public sealed class HelpButton : Behaviour
{
    /// <summary>The topic it opens.</summary>
    public int helpID;
    public HelpControoler helpControoler = null!;

    public void Button() => helpControoler.InstanceText(helpID);
}
